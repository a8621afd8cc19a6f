using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One wardrobe row: an outfit's icon and name with what it takes to get it (a price, a video
/// counter, or where it comes from), or a check mark when it is worn. The row without an outfit
/// takes the worn one off. A tap asks the wardrobe over the bus; the row listens for the
/// wardrobe's answers only while it is shown.
/// </summary>
public sealed class ListItem_Fashion : ListItem_Base
{
    /// <summary>The toast of a sign-in outfit not owned yet.</summary>
    public const string LoginToast = "暂未获得, 可通过签到获取";

    /// <summary>The source texts of outfits that are not sold.</summary>
    public const string LoginText = "签到领取", LoverText = "活动领取";

    /// <summary>The name of the row without an outfit.</summary>
    public const string NoneName = "不戴帽子";

    /// <summary>The outfit icon.</summary>
    public Image? icon;

    /// <summary>The check mark of the worn outfit.</summary>
    public Image? ok;

    /// <summary>The video offer with its counter.</summary>
    public GameObject? adPart;

    /// <summary>The price offer.</summary>
    public GameObject? buyPart;

    /// <summary>The price.</summary>
    public Text? buyPrice;

    /// <summary>Videos watched / videos needed.</summary>
    public Text? adCount;

    /// <summary>Where the outfit comes from.</summary>
    public Text? login;

    /// <summary>The outfit's name.</summary>
    public Text? nameTxt;

    /// <summary>The outfit; null for the take-off row.</summary>
    public FashionData? myData;

    private bool listening;

    /// <summary>Shows outfit <paramref name="fd"/> (null: the take-off row).</summary>
    public void Init(FashionData? fd)
    {
        myData = fd;
        Refresh();
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        ShowOk(false);
        FashionData? fd = myData;
        SetIcon(fd?.iconName ?? "none");
        if (nameTxt != null) nameTxt.text = fd?.nameCN ?? NoneName;
        if (fd == null || fd.haveBought)
        {
            Offers(buy: false, ad: false, source: null);
            ShowOk(fd == null ? Actor.curFashionId == -1 : fd.isDressed);
            return;
        }

        switch (fd.getWay)
        {
            case GetWay.Buy:
                Offers(buy: true, ad: false, source: null);
                if (buyPrice != null) buyPrice.text = fd.getWayValue.ToString(CultureInfo.InvariantCulture);
                break;
            case GetWay.Ad:
                Offers(buy: false, ad: true, source: null);
                if (adCount != null) adCount.text = fd.curValue.ToString(CultureInfo.InvariantCulture) + "/" + fd.getWayValue.ToString(CultureInfo.InvariantCulture);
                break;
            case GetWay.Login:
                Offers(buy: false, ad: false, source: LoginText);
                break;
            default:
                Offers(buy: false, ad: false, source: LoverText);
                break;
        }
    }

    /// <summary>The row's tap.</summary>
    public void OnClick()
    {
        FashionData? fd = myData;
        if (fd == null)
        {
            EventManager.Dispatch(EventsName.CHANGE_DRESS, -1);
        }
        else if (fd.haveBought)
        {
            if (!fd.isDressed && fd.id != Actor.curFashionId) EventManager.Dispatch(EventsName.CHANGE_DRESS, fd.id);
        }
        else if (fd.getWay == GetWay.Buy)
        {
            EventManager.Dispatch(EventsName.FASHION_BUY, fd.id);
        }
        else if (fd.getWay == GetWay.Ad)
        {
            ShowADUI();
        }
        else if (fd.getWay == GetWay.Login)
        {
            EventManager.Dispatch(EventsName.SHOW_TOAST, LoginToast);
        }
    }

    /// <summary>Asks for a rewarded video; only a watched one counts.</summary>
    public void ShowADUI() => RewardVideo.Request(AdCallBack);

    /// <summary>A video was watched: it counts towards the outfit, which is owned on the last one.</summary>
    public void AdCallBack()
    {
        if (myData is not { haveBought: false } fd) return;
        fd.SetCurValue(fd.curValue + 1);
        Refresh();
    }

    /// <summary>CHANGE_DRESS_SUCCESS: the check mark may have moved.</summary>
    public void OnDressChanged(object[] args) => Refresh();

    /// <summary>FASHION_BUY_SUCCESS: an outfit became owned.</summary>
    public void OnFashionBuy(object[] args) => Refresh();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (listening) return;
        listening = true;
        EventManager.AddListener(EventsName.CHANGE_DRESS_SUCCESS, OnDressChanged);
        EventManager.AddListener(EventsName.FASHION_BUY_SUCCESS, OnFashionBuy);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        EventManager.RemoveListener(EventsName.CHANGE_DRESS_SUCCESS, OnDressChanged);
        EventManager.RemoveListener(EventsName.FASHION_BUY_SUCCESS, OnFashionBuy);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => OnDisable();

    // The tick's strokes are drawn on the mark, so they go with it.
    private void ShowOk(bool shown)
    {
        if (ok == null) return;
        foreach (Graphic part in ok.gameObject.GetComponentsInChildren<Graphic>(true)) part.enabled = shown;
    }

    private void SetIcon(string iconName)
    {
        if (icon == null) return;
        Picture? picture = UIManager.GetIcon(PATH.FASHION_ICON + iconName);
        icon.sprite = picture;
        icon.enabled = picture != null;
    }

    private void Offers(bool buy, bool ad, string? source)
    {
        buyPart?.SetActive(buy);
        adPart?.SetActive(ad);
        if (login == null) return;
        login.enabled = source != null;
        if (source != null) login.text = source;
    }
}
