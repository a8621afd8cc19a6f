using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The sign-in panel: one cell per day (past days masked, today highlighted and masked once
/// claimed) and today's gift claimed plainly or, for money, doubled by a video. The record
/// (<see cref="LevelController.signInData"/>) grants and stores; the panel redraws from it at
/// every open and after every claim. Whichever claim is made, the other is then hidden or
/// shown as taken. Without a record (no market loaded) it offers nothing.
/// </summary>
public sealed class Panel_SignIn : Panel_Popup
{
    /// <summary>The face of a claim button that can be pressed (green) and of the doubled one (yellow).</summary>
    public static readonly Color SingleColor = new(0f, 1f, 0f, 1f), DoubleColor = new(1f, 0.92156863f, 0.015686275f, 1f);

    /// <summary>The face of a claim button that shows the claim taken.</summary>
    public static readonly Color TakenColor = new(1f, 1f, 1f, 1f);

    /// <summary>The plain claim button.</summary>
    public GameObject? singleObj;

    /// <summary>The doubled claim button (a video).</summary>
    public GameObject? doubleobj;

    /// <summary>The day cells' background images, in day order.</summary>
    public List<Image> items = new();

    /// <summary>The market's sign-in record.</summary>
    public SignInData? myData;

    /// <summary>OPEN_PANEL [Panel_SignIn].</summary>
    public override void Init(object[] param)
    {
        myData = LevelController.signInData;
        OnRefresh();
    }

    /// <inheritdoc />
    public override void OnRefresh()
    {
        if (myData == null)
        {
            singleObj?.SetActive(false);
            doubleobj?.SetActive(false);
            return;
        }

        for (int i = 0; i < items.Count; i++) RefreshCell(items[i], i < myData.giftList.Count ? myData.giftList[i] : null, i);
        RefreshButtons();
        SignInLayout.Arrange(singleObj, doubleobj);
    }

    /// <summary>The plain claim.</summary>
    public void OnGetClick()
    {
        myData?.Get();
        OnRefresh();
    }

    /// <summary>The doubled claim: a video, unless today's gift was claimed.</summary>
    public void OnWatchADClick()
    {
        if (myData is { IsClaimed: false }) ShowADUI();
    }

    /// <summary>Asks for the video; only its success grants.</summary>
    public void ShowADUI() => RewardVideo.Request(AdCallBack);

    /// <summary>The video was watched: the doubled claim.</summary>
    public void AdCallBack()
    {
        myData?.GetDouble();
        OnRefresh();
    }

    /// <summary>The close button.</summary>
    public void OnCloseClick() => OnClose();

    private void RefreshCell(Image cell, GiftData? gift, int i)
    {
        Transform t = cell.transform;
        cell.gameObject.SetActive(gift != null);
        if (gift == null || myData == null) return;
        if (t.Find(SignInLayout.MoneyName)?.GetComponent<Text>() is { } money) money.text = gift.name;
        ShowIcon(t, gift);
        int today = myData.curDayIdx;
        cell.color = i == today ? COLOR.UI_GIFTITEM_CUR_BG : COLOR.UI_GIFTITEM_BG;
        t.Find(SignInLayout.MaskName)?.gameObject.SetActive(i < today || (i == today && myData.IsClaimed));
    }

    // The gift's picture when there is one; otherwise the drawn coin or hat.
    private static void ShowIcon(Transform cell, GiftData gift)
    {
        bool outfit = gift.myType == GiftType.Fashion;
        Picture? picture = UIManager.GetIcon((outfit ? PATH.FASHION_ICON : PATH.UI_ICON) + gift.icon);
        if (cell.Find(SignInLayout.ImageName)?.GetComponent<Image>() is { } image)
        {
            image.sprite = picture;
            image.gameObject.SetActive(picture != null);
        }

        cell.Find(SignInLayout.CoinName)?.gameObject.SetActive(picture == null && !outfit);
        cell.Find(SignInLayout.HatName)?.gameObject.SetActive(picture == null && outfit);
    }

    private void RefreshButtons()
    {
        if (myData == null) return;
        bool outfit = myData.CurGift?.myType == GiftType.Fashion;
        if (myData.isReceived)
        {
            Set(singleObj, true, false, TakenColor, "已领取");
            doubleobj?.SetActive(false);
        }
        else if (myData.isReceivedAD)
        {
            // An outfit gift has no doubled claim; a record that says otherwise leaves the buttons be.
            if (outfit) return;
            singleObj?.SetActive(false);
            Set(doubleobj, true, false, TakenColor, "已领取");
        }
        else
        {
            Set(singleObj, true, true, SingleColor, "领取");
            if (outfit) doubleobj?.SetActive(false);
            else Set(doubleobj, true, true, DoubleColor, "双倍领取");
        }
    }

    // A claim button's visibility, clickability, face colour and caption; a white face takes dark writing.
    private static void Set(GameObject? button, bool shown, bool clickable, Color face, string caption)
    {
        if (button == null) return;
        button.SetActive(shown);
        if (button.GetComponent<Button>() is not { } b) return;
        b.interactable = clickable;
        if (b.targetGraphic is Image image) image.color = face;
        if (button.transform.Find("Shadow")?.GetComponent<Image>() is { } shadow) shadow.color = UIKit.Shadow(face);
        Color ink = face == TakenColor ? UIPalette.Ink : Color.white;
        if (button.transform.Find("Text")?.GetComponent<Text>() is { } text)
        {
            text.text = caption;
            text.color = ink;
        }

        // The play mark shows while a video is on offer; without it the caption is centred.
        if (button.transform.Find("Play") is not { } play) return;
        play.gameObject.SetActive(clickable);
        button.transform.Find("PlayBack")?.gameObject.SetActive(clickable);
        if (button.transform.Find("Text")?.GetComponent<UIRect>() is { } rect) rect.anchoredPosition = new System.Numerics.Vector2(clickable ? SignInLayout.CaptionShift : 0f, 0f);
    }
}
