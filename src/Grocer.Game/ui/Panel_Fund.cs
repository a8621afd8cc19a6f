using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The fund offer: an amount of money for a rewarded video. Taking it or closing the panel both
/// end the offer (FundFinish), so the HUD hides its fund button and waits again; a video that
/// is not watched leaves the panel open with nothing granted.
/// </summary>
public sealed class Panel_Fund : Panel_Popup
{
    /// <summary>The amount shown.</summary>
    public Text? moneyTxt;

    /// <summary>The amount offered, from the last open.</summary>
    public int money;

    /// <summary>OPEN_PANEL [Panel_Fund, int money].</summary>
    public override void Init(object[] param)
    {
        if (param.Length > 1 && param[1] is int m)
        {
            money = m;
        }
        else
        {
            Log.Warning("Panel_Fund: the payload must be [Panel_Fund, int money]; the fund offers 0.");
            money = 0;
        }

        OnRefresh();
    }

    /// <inheritdoc />
    public override void OnRefresh()
    {
        if (moneyTxt != null) moneyTxt.text = money.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The watch button.</summary>
    public void OnAcceptClick() => ShowADUI();

    /// <summary>Asks for the video; only its success grants.</summary>
    public void ShowADUI() => RewardVideo.Request(AdCallBack);

    /// <summary>The video was watched: the owner gets the money, the offer ends, the panel closes.</summary>
    public void AdCallBack()
    {
        if (Player.inst is { IsDestroyed: false } owner) owner.AddMoney(money, true, MoneySource.Fund);
        else Log.Warning($"Panel_Fund: there is no owner to take the fund's {money}.");
        EventManager.Dispatch(EventsName.FundFinish);
        OnClose();
    }

    /// <summary>The close button: the offer ends without the money.</summary>
    public void OnCloseClick()
    {
        EventManager.Dispatch(EventsName.FundFinish);
        OnClose();
    }
}
