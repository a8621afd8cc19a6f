/*
 * Follows the fund, count-bonus and fill-shelves offers from the tap on a button to the events,
 * money and panel state that result. Tapping the video button sends a request to the scripted
 * host, which only records it; the test then plays the host's part by calling the success or
 * failure method on SDKManager, so it decides when and how often an answer comes. The HUD runs
 * throughout, since it owns the timers that bring an offer back after its finish event.
 */
using System.Globalization;
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Host;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The three video offers, clicked through their real buttons (found by name, pressed and
/// released at their centre on screen), with a host that answers each video when told to.
/// </summary>
public sealed class OfferPanelTests : IDisposable
{
    // The id a host sends back with its answer.
    private const string AnswerId = "1";

    private readonly HudWorld hud = new(world => MarketFixture.AddPlayer(world));
    private readonly ScriptedHost host;

    public OfferPanelTests()
    {
        hud.StartHud();
        host = ScriptedHost.Install();
    }

    public void Dispose() => hud.Dispose();

    private static Player Owner => Player.inst!;

    private static SDKManager Bridge => SDKManager.Instance!;

    private int VideoRequests => host.Methods.Count(m => m == "showRewardVideoAd");

    private void Tap(GameObject target) => hud.Tap(target);

    private void Tap(Panel_Base panel, string button) => hud.Tap(panel, button);

    /// <summary>
    /// A closing panel stays active until its fade ends, so the active flag alone would still call
    /// it open. The cast needs a Panel_Popup and throws for any other panel.
    /// </summary>
    private static bool IsOpen(Panel_Base panel) => panel.gameObject.activeSelf && !((Panel_Popup)panel).IsClosing;

    // The offer events in the order they were sent, each with its payload.
    private static List<string> RecordOfferEvents()
    {
        // The four listeners share one list, which keeps the order between different events. A
        // watched fill-shelves video, for example, gives "FILL_SHELVES_FINISH[True]" and then the
        // toast with its text and delay, while an event without arguments ends in "[]".
        var sent = new List<string>();
        foreach (EventsName e in new[] { EventsName.FundFinish, EventsName.COUNT_BONUS_FINISH, EventsName.FILL_SHELVES_FINISH, EventsName.SHOW_TOAST })
        {
            EventManager.AddListener(e, args => sent.Add(e + "[" + string.Join(",", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture))) + "]"));
        }

        return sent;
    }

    /// <summary>
    /// Each row gives the panel, the button, the answer to the video, the events expected, whether
    /// the panel closes and the money gained. Failed videos leave the panel open, yet for
    /// fill-shelves the finish event is sent all the same. Closing the count bonus sends no event,
    /// unlike closing the other two.
    /// </summary>
    [Theory]
    [InlineData(PanelType.Panel_Fund, "Button_Video", "watched", "FundFinish[]", true, HudWorld.FundMoney)]
    [InlineData(PanelType.Panel_Fund, "Button_Video", "failed", "", false, 0)]
    [InlineData(PanelType.Panel_Fund, "Button_Close", "", "FundFinish[]", true, 0)]
    [InlineData(PanelType.Panel_AddCountBonus, "Button_Video", "watched", "COUNT_BONUS_FINISH[]", true, 0)]
    [InlineData(PanelType.Panel_AddCountBonus, "Button_Video", "failed", "", false, 0)]
    [InlineData(PanelType.Panel_AddCountBonus, "Button_Close", "", "", true, 0)]
    [InlineData(PanelType.Panel_FillShelves, "Button_Video", "watched", "FILL_SHELVES_FINISH[True] SHOW_TOAST[货架已全部补充完整,1]", true, 0)]
    [InlineData(PanelType.Panel_FillShelves, "Button_Video", "failed", "FILL_SHELVES_FINISH[]", false, 0)]
    [InlineData(PanelType.Panel_FillShelves, "Button_Close", "", "FILL_SHELVES_FINISH[]", true, 0)]
    public void An_offer_panel_sends_its_events_grants_only_for_a_watched_video_and_closes_as_its_button_says(
        PanelType type, string button, string video, string expected, bool closes, int gained)
    {
        // The fund money goes along for all three kinds, but only the fund's watched row expects
        // it to be paid.
        EventManager.Dispatch(EventsName.OPEN_PANEL, type, HudWorld.FundMoney);
        Panel_Base panel = HudWorld.Panel(type)!;
        hud.Run(0.3f);
        int money = Owner.GetMoney();
        // Recording starts after the panel has opened, so only what the tap and the answer cause
        // is listed.
        List<string> sent = RecordOfferEvents();

        Tap(panel, button);
        // The request must go out with the tap itself, and an empty video value marks the close
        // rows, which must send none.
        Assert.Equal(video == "" ? 0 : 1, VideoRequests);
        // Money is checked between request and answer as well, so a grant on the tap alone would
        // fail.
        Assert.Equal(money, Owner.GetMoney());
        if (video == "watched") Bridge.OnShowVideoSuccessed(AnswerId);
        if (video == "failed") Bridge.OnShowVideoFailed(AnswerId);
        hud.Run(0.3f);

        Assert.Equal(expected, string.Join(" ", sent));
        Assert.Equal(money + gained, Owner.GetMoney());
        // The two checks agree in each row: after closing, the panel is inactive, and after a
        // failed video it is active and not on its way to closing.
        Assert.Equal(!closes, IsOpen(panel));
        Assert.Equal(!closes, panel.gameObject.activeSelf);
    }

    [Fact]
    public void The_fund_taken_for_a_watched_video_is_added_once_and_its_button_comes_back_an_interval_later()
    {
        hud.Run(HudWorld.FundInterval + 0.1f);
        // The fill-shelves offer opened first (its interval is shorter) and covers the HUD.
        Tap(HudWorld.Panel(PanelType.Panel_FillShelves)!, "Button_Close");
        hud.Run(0.3f);
        GameObject fundButton = hud.Hud.fundBtn!;
        int money = Owner.GetMoney();

        Tap(fundButton);
        var panel = Assert.IsType<Panel_Fund>(HudWorld.Panel(PanelType.Panel_Fund));
        Assert.Equal(HudWorld.FundMoney.ToString(CultureInfo.InvariantCulture), panel.moneyTxt!.text);
        hud.Run(0.3f);
        Tap(panel, "Button_Video");
        Bridge.OnShowVideoSuccessed(AnswerId);
        // The host answers the same request twice; the second answer must add nothing.
        Bridge.OnShowVideoSuccessed(AnswerId);
        hud.Run(0.3f);

        Assert.Equal(money + HudWorld.FundMoney, Owner.GetMoney());
        Assert.Equal((money + HudWorld.FundMoney).ToString(CultureInfo.InvariantCulture), hud.Hud.text_money!.text);
        Assert.False(panel.gameObject.activeSelf);
        Assert.False(fundButton.activeSelf);
        // The interval runs from the first answer. With the 0.3 seconds above, this wait ends 0.3
        // before the button is due, and the next one ends 0.1 after.
        hud.Run(HudWorld.FundInterval - 0.6f);
        Assert.False(fundButton.activeSelf);
        hud.Run(0.4f);
        Assert.True(fundButton.activeSelf);
    }

    [Fact]
    public void A_failed_fill_shelves_video_restarts_the_offer_timer_and_leaves_the_panel_open_and_closing_it_restarts_the_timer_once_more()
    {
        int opens = 0;
        // Counts openings of this one panel only, so the HUD's other offers do not disturb the
        // number.
        EventManager.AddListener(EventsName.OPEN_PANEL, args => opens += args[0] is PanelType.Panel_FillShelves ? 1 : 0);
        var finishes = new EventRecorder(EventsName.FILL_SHELVES_FINISH);
        hud.Run(HudWorld.FillShelvesInterval + 0.3f);
        Panel_Base panel = HudWorld.Panel(PanelType.Panel_FillShelves)!;
        Assert.Equal(1, opens);

        Tap(panel, "Button_Video");
        Bridge.OnShowVideoFailed(AnswerId);
        hud.Run(1f);
        // An empty argument list tells a failed or closed offer from a watched one, whose event
        // carries True.
        Assert.Empty(Assert.Single(finishes.Calls).Args);
        Assert.True(IsOpen(panel));

        Tap(panel, "Button_Close");
        hud.Run(0.3f);
        Assert.False(panel.gameObject.activeSelf);
        Assert.Equal(2, finishes.Count);
        Assert.Empty(finishes.Calls[1].Args);

        // Both restarts end within one interval; reopening restarts nothing.
        hud.Run(HudWorld.FillShelvesInterval);
        // One opening came from the first timer and one from each of the two restarts, the failed
        // video's and the close button's.
        Assert.Equal(3, opens);
        Assert.True(panel.gameObject.activeSelf);
        // The panel stays open here without being answered or closed, so no finish event comes and
        // no timer starts again.
        hud.Run(2 * HudWorld.FillShelvesInterval);
        Assert.Equal(3, opens);
    }
}
