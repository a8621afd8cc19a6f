using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A money reward: the gift for entering a new market, or the earnings while the player was
/// away, which a video doubles. Closing the panel takes the money; the video, when watched, takes
/// twice the money instead. One open pays once, whichever control pays first.
/// </summary>
public sealed class Panel_Reward : Panel_Popup
{
    /// <summary>The titles and tips of the two kinds.</summary>
    public const string NewMarketTitle = "开设新店", NewMarketTips = "欢迎来到您的新商城!\n这是您的奖励: ",
        LoginTitle = "老板, 欢迎回来!", LoginTips = "当您离开时, 营业额为: ";

    /// <summary>Why the panel pays.</summary>
    public RewardType mType;

    /// <summary>The amount, from the last open.</summary>
    public int mMoney;

    /// <summary>Text of child "Text_Title".</summary>
    public Text? title;

    /// <summary>Text of child "Text_Tips".</summary>
    public Text? tips;

    /// <summary>Text of child "Text_money".</summary>
    public Text? money;

    /// <summary>Child "btnGroup/ButtonVedio": the doubling video, offered for the earnings while away.</summary>
    public GameObject? btnVedio;

    /// <summary>The plain claim button beside the video one; it sits in the middle when the video is not offered.</summary>
    public UIRect? btnGet;

    private bool paid;

    /// <summary>OPEN_PANEL [Panel_Reward, RewardType (or its int value), int money].</summary>
    public override void Init(object[] param)
    {
        if (param is [_, RewardType or int, int m, ..])
        {
            mType = param[1] is RewardType type ? type : (RewardType)(int)param[1];
            mMoney = Math.Max(0, m);
        }
        else
        {
            Log.Warning("Panel_Reward: the payload must be [Panel_Reward, RewardType, int money]; it pays 0.");
            mType = RewardType.NewMarket;
            mMoney = 0;
        }

        paid = false;
        OnRefresh();
    }

    /// <inheritdoc />
    public override void OnRefresh()
    {
        bool login = mType == RewardType.Login;
        if (title != null) title.text = login ? LoginTitle : NewMarketTitle;
        if (tips != null) tips.text = login ? LoginTips : NewMarketTips;
        if (money != null) money.text = mMoney.ToString(CultureInfo.InvariantCulture);
        btnVedio?.SetActive(login);
        if (btnGet != null) btnGet.anchoredPosition = new System.Numerics.Vector2(login ? RewardLayout.GetButtonBesideX : 0f, btnGet.anchoredPosition.Y);
    }

    /// <summary>The close and claim controls: the money once, then the panel closes.</summary>
    public void CloseBtnClick()
    {
        Pay(1);
        OnClose();
    }

    /// <summary>The video control: its success pays twice the money and closes.</summary>
    public void VedioBtnClick() => ShowADUI();

    /// <summary>Asks for the video; a video not watched leaves the panel as it was.</summary>
    public void ShowADUI() => RewardVideo.Request(() =>
    {
        Pay(2);
        OnClose();
    });

    // Pays <times> the amount, once per open; a new market's gift is owed no more.
    private void Pay(int times)
    {
        if (paid) return;
        paid = true;
        if (mType == RewardType.NewMarket && ScenesManager.CurMarket is { } md)
        {
            md.isNewMarket = false;
            md.SaveData();
        }

        if (Player.inst is not { IsDestroyed: false } owner)
        {
            Log.Warning($"Panel_Reward: there is no owner to take the reward of {mMoney}.");
            return;
        }

        owner.AddMoney(mMoney, true, mType == RewardType.Login ? MoneySource.TimeAway : MoneySource.Gift);
        if (times > 1) owner.AddMoney(mMoney * (times - 1), true, MoneySource.Video);
        RewardClaims.Tell(mType == RewardType.NewMarket ? RewardClaims.NewMarket : times > 1 ? RewardClaims.TimeAwayDouble : RewardClaims.TimeAway);
    }
}
