/*
 * Tests the running HUD inside a simulated world: a test dispatches an event or calls a button's
 * handler, steps frames of simulated time, then reads the counter, toasts, buttons and panels back
 * from the live objects. The constructor starts the HUD, so timers that count from its start are
 * already running when a test body begins. Events go through the static EventManager, which the
 * HUD listens to. Waits are chosen to fall just before or just after the moment a change is due,
 * so a changed duration in MainUI or HudWorld can move a check to the wrong side of it.
 */
using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap with
/// others that carry the same collection name.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class MainUITests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own world
    /// and HUD, torn down by Dispose.
    /// </summary>
    private readonly HudWorld hud = new();

    public MainUITests() => hud.StartHud();

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Reads the amount back from the text on screen, not from the player. Text that is not a plain
    /// whole number, such as one with a thousands separator, makes the parse throw and the test
    /// fail.
    /// </summary>
    private int Counter => int.Parse(hud.Hud.text_money!.text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Counts each living child of the top canvas as a toast, so something else placed there would
    /// be counted too. ToList takes a snapshot: a test can keep the list and look at its toasts in
    /// later frames, while a new call leaves out those destroyed since.
    /// </summary>
    private List<GameObject> Toasts => hud.Hud.topCanvas!.Children.Select(c => c.gameObject).Where(o => !o.IsDestroyed).ToList();

    [Fact]
    public void A_toast_sent_from_an_open_panel_draws_over_the_panel_and_its_backdrop()
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Fashion);
        // Gives the panel time to fade in before the toast is sent.
        hud.Run(0.3f);
        EventManager.Dispatch(EventsName.SHOW_TOAST, "钞票不足");
        hud.World.Step(HudWorld.Frame);

        // Relies on the draw items coming in painting order: a graphic with a higher index is
        // painted later and so lies on top.
        List<Graphic> drawn = hud.World.UI.CollectDrawItems().Select(i => i.Graphic).ToList();
        Graphic message = Assert.Single(Toasts).transform.Find(ToastLayout.TextName)!.GetComponent<Text>()!;
        Graphic backdrop = HudWorld.Panel(PanelType.Panel_Fashion)!.GetComponent<Image>()!;
        Assert.True(drawn.IndexOf(message) > drawn.IndexOf(backdrop), "the toast draws after the panel");
        // IndexOf gives -1 for a graphic that is not drawn, and a drawn message would pass the
        // comparison above against that. This check rules out a missing backdrop.
        Assert.True(drawn.IndexOf(backdrop) >= 0);
    }

    [Fact]
    public void The_counter_counts_from_the_old_to_the_new_amount_within_a_fifth_of_a_second_while_the_coin_pulses()
    {
        // The event carries the old amount first, then the new one.
        EventManager.Dispatch(EventsName.MONEY_UPDATE, 1234, 1300);
        var counts = new List<int>();
        float smallest = 1f;
        // The counter and the coin's scale are sampled after each frame, and the thirteen frames
        // must cover the whole count and pulse, as both end states are checked below.
        for (int i = 0; i < 13; i++)
        {
            hud.World.Step(HudWorld.Frame);
            counts.Add(Counter);
            smallest = MathF.Min(smallest, hud.Hud.image_money!.transform.localScale.X);
        }

        // The upper bound leaves out 1300, so a counter that jumps straight to the new amount in
        // its first frame fails.
        Assert.InRange(counts[0], 1234, 1299);
        // Comparing the samples with their sorted copy shows that the counter does not step back.
        // Repeated values are allowed, so a frame may leave the number as it was.
        Assert.Equal(counts.OrderBy(c => c), counts);
        Assert.Equal(1300, counts[^1]);
        // The smallest scale starts at 1, so a coin that does not shrink fails here. Two decimals
        // leave room for frames that fall just beside the lowest point.
        Assert.Equal(MainUI.PulseScale, smallest, 2);
        Assert.Equal(Vector3.One, hud.Hud.image_money!.transform.localScale);
    }

    // The count changes the counter every frame: the digits go into the text's own buffer, so
    // counting makes no string, and the counter still reads the amount it reached.
    [Fact]
    public void Counting_to_new_amounts_makes_no_strings_and_ends_on_the_amount()
    {
        hud.Run(12f); // the boot's logo and loading panel are gone
        long allocated = 0;
        int money = 1000;
        // Rounds 0 to 2 only warm up, so that one-time allocations such as first-use caches are
        // not counted; rounds 3 to 7 are added up. The amount goes from 1000 to 1776 and keeps
        // four digits throughout.
        for (int round = 0; round < 8; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Dispatch hands its listeners an object array, which would box the two numbers. This
            // call lies inside the measured stretch, so it has to send them without allocating.
            EventManager.DispatchValues(EventsName.MONEY_UPDATE, money, money + 97);
            for (int i = 0; i < 15; i++) hud.World.Step(HudWorld.Frame);
            // Measured before the assertion below reads Counter, so that whatever reading and
            // parsing the text allocates stays out of the sum.
            if (round >= 3) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            money += 97;
            Assert.Equal(money, Counter);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_second_change_during_a_count_restarts_it_from_the_old_amount_its_event_carries()
    {
        EventManager.Dispatch(EventsName.MONEY_UPDATE, 0, 100);
        // Stops partway through the first count, so the second event arrives while the counter is
        // still moving.
        hud.Run(0.05f);
        EventManager.Dispatch(EventsName.MONEY_UPDATE, 500, 600);
        hud.World.Step(HudWorld.Frame);

        // A count that went on from where the first one stood would show less than 100 here. The
        // upper bound shows that the new count has not ended yet.
        Assert.InRange(Counter, 500, 599);
        // The coin must be below full size one frame after the second event, so the pulse is
        // running for that change as well.
        Assert.InRange(hud.Hud.image_money!.transform.localScale.X, MainUI.PulseScale, 0.99f);
        hud.Run(0.25f);
        Assert.Equal(600, Counter);
        Assert.Equal(Vector3.One, hud.Hud.image_money!.transform.localScale);
    }

    // A float cannot hold every large amount: the count must end on the amount itself, not on
    // the nearest float.
    [Fact]
    public void A_count_to_an_amount_a_float_cannot_hold_ends_showing_that_amount()
    {
        // This is 2^24 + 1, the first positive whole number a float cannot hold. It rounds to
        // 16,777,216, so a count that ended on its float value would show one too few.
        const int to = 16_777_217;
        EventManager.Dispatch(EventsName.MONEY_UPDATE, 0, to);
        hud.Run(MainUI.CountSeconds + 0.05f);

        Assert.Equal(to, Counter);
    }

    [Fact]
    public void Three_toasts_in_one_frame_rise_from_500_to_800_and_fade_together_then_go()
    {
        // The three events are sent with no frame between them, and the list is read before a
        // frame runs, so each toast must exist as soon as its event returns.
        for (int i = 0; i < 3; i++) EventManager.Dispatch(EventsName.SHOW_TOAST, "货币不足");
        List<GameObject> toasts = Toasts;
        Assert.Equal(3, toasts.Count);
        Assert.All(toasts, t => Assert.Equal(MainUI.ToastStartY, UIRect.Of(t)!.anchoredPosition.Y));
        Assert.All(toasts, t => Assert.Equal("货币不足", t.transform.Find(ToastLayout.TextName)!.GetComponent<Text>()!.text));

        hud.Run(1f);
        // Halfway through the two-second flight, the first toast's height and alpha serve as the
        // measure for the others. They are compared exactly, which works because all three started
        // in the same frame and move by the same steps.
        float y = UIRect.Of(toasts[0])!.anchoredPosition.Y, alpha = toasts[0].GetComponent<CanvasGroup>()!.alpha;
        Assert.InRange(y, MainUI.ToastStartY + 1f, MainUI.ToastEndY - 1f);
        Assert.InRange(alpha, 0.01f, 0.99f);
        Assert.All(toasts, t => Assert.Equal((y, alpha), (UIRect.Of(t)!.anchoredPosition.Y, t.GetComponent<CanvasGroup>()!.alpha)));

        // Brings the total to 2.1 seconds, just past the end of the flight.
        hud.Run(1.1f);
        Assert.Empty(Toasts);
    }

    [Fact]
    public void A_delayed_toast_stays_still_and_opaque_for_its_delay_then_rises_and_fades_for_two_seconds()
    {
        // The optional third argument is the delay in seconds.
        EventManager.Dispatch(EventsName.SHOW_TOAST, "货架已全部补充完整", 1.0f);
        GameObject toast = Assert.Single(Toasts);

        hud.Run(0.95f);
        Assert.Equal(MainUI.ToastStartY, UIRect.Of(toast)!.anchoredPosition.Y);
        Assert.Equal(1f, toast.GetComponent<CanvasGroup>()!.alpha);
        // Now 2.85 of the 3 seconds of delay and flight have passed. With a rise from 500 to 800,
        // a steady pace would have reached about 778, below the bound of 790, so the check also
        // needs a rise that runs ahead of a steady one.
        hud.Run(1.9f);
        Assert.False(toast.IsDestroyed);
        Assert.True(UIRect.Of(toast)!.anchoredPosition.Y > MainUI.ToastEndY - 10f);
        hud.Run(0.2f);
        Assert.True(toast.IsDestroyed);
    }

    [Fact]
    public void The_fund_button_shows_its_interval_after_the_start_and_again_that_long_after_each_fund_finish()
    {
        GameObject fund = hud.Hud.fundBtn!;
        Assert.Equal(HudWorld.FundInterval, hud.Hud.fundBtnInterval);
        // The two waits bracket the due time: 0.2 seconds before it the button is hidden, and 0.1
        // seconds after it the button shows. The same pair below measures the interval from the
        // finish event.
        hud.Run(HudWorld.FundInterval - 0.2f);
        Assert.False(fund.activeSelf);
        hud.Run(0.3f);
        Assert.True(fund.activeSelf);

        EventManager.Dispatch(EventsName.FundFinish);
        Assert.False(fund.activeSelf);
        hud.Run(HudWorld.FundInterval - 0.2f);
        Assert.False(fund.activeSelf);
        hud.Run(0.3f);
        Assert.True(fund.activeSelf);
    }

    [Fact]
    public void Tapping_the_fund_button_opens_the_fund_panel_with_the_fund_money()
    {
        var opens = new Support.EventRecorder(EventsName.OPEN_PANEL);
        hud.Run(HudWorld.FundInterval + 0.1f);

        // Calls the handler directly instead of using the pointer, so it works even if another
        // panel covers the button by now.
        hud.Hud.fundBtn!.GetComponent<Button>()!.onClick.Invoke();

        // Looks for the fund call among all recorded ones, because other offers may open their
        // panels during the wait. The arguments must be exactly the panel kind followed by the
        // money.
        Assert.Contains(opens.Calls, c => c.Args.SequenceEqual(new object[] { PanelType.Panel_Fund, HudWorld.FundMoney }));
        Assert.True(HudWorld.Panel(PanelType.Panel_Fund)!.gameObject.activeSelf);
    }

    [Fact]
    public void Closing_the_count_bonus_panel_without_the_reward_stops_the_offer_and_a_finish_restarts_it()
    {
        GameObject pickup = hud.Hud.count_bonus_go!;
        Assert.False(pickup.activeSelf);
        hud.Run(HudWorld.BonusInterval + 0.1f);
        Assert.True(pickup.activeSelf);

        // Stands in for the player walking into the pickup, with no movement or collision needed.
        pickup.GetComponent<CountBonus>()!.OnPlayerEnter!();
        Panel_Base panel = HudWorld.Panel(PanelType.Panel_AddCountBonus)!;
        Assert.True(panel.gameObject.activeSelf);
        panel.transform.FindDeep("Button_Close")!.GetComponent<Button>()!.onClick.Invoke();
        // Three whole intervals leave ample time for a further offer to appear, if one were still
        // scheduled.
        hud.Game.World.RunSeconds(3 * HudWorld.BonusInterval, 0.1f);
        Assert.False(pickup.activeSelf, "the pickup hid itself after its show time and is not offered again");
        // A hidden pickup could still be waiting for its next turn; this shows that no call is
        // pending at all.
        Assert.False(hud.Hud.IsInvoking(nameof(MainUI.ShowCountBounsGo)));

        EventManager.Dispatch(EventsName.COUNT_BONUS_FINISH);
        hud.Run(HudWorld.BonusInterval + 0.1f);
        Assert.True(pickup.activeSelf);
    }

    // The interstitial comes before the panel, except after it for settings and never for the
    // count-bonus pickup or the fill-shelves offer.
    [Theory]
    [InlineData(nameof(MainUI.OpenFashionPanel), PanelType.Panel_Fashion, "inter,open")]
    [InlineData(nameof(MainUI.OpenSettingsPanel), PanelType.Panel_Settings, "open,inter")]
    [InlineData(nameof(MainUI.OpenUpgradePanel), PanelType.Panel_Upgrade, "inter,open")]
    [InlineData(nameof(MainUI.OpenMarketsPanel), PanelType.Panel_Market, "inter,open")]
    [InlineData(nameof(MainUI.OpenDailyBounsPanel), PanelType.Panel_DailyBouns, "inter,open")]
    [InlineData(nameof(MainUI.OpenSignInPanel), PanelType.Panel_SignIn, "inter,open")]
    [InlineData(nameof(MainUI.OpenActivityPanel), PanelType.Panel_Activity, "inter,open")]
    [InlineData(nameof(MainUI.OpenFundPanel), PanelType.Panel_Fund, "inter,open")]
    [InlineData(nameof(MainUI.OpenAddCountBounsPanel), PanelType.Panel_AddCountBonus, "open")]
    [InlineData(nameof(MainUI.ShowFillShelvesPanel), PanelType.Panel_FillShelves, "open")]
    public void A_panel_button_asks_for_an_interstitial_in_its_place_and_opens_its_panel(string button, PanelType type, string order)
    {
        // Both callbacks below write to this one list, so it holds the order of the advert request
        // and the panel opening.
        var heard = new List<string>();
        Host.ScriptedHost host = Host.ScriptedHost.Install();
        host.Answers["showInterstitialAd"] = _ => { heard.Add("inter"); return null; };
        // Another panel kind is noted as "other", so a button that opens the wrong panel, or a
        // second one, changes the joined string and fails.
        EventManager.AddListener(EventsName.OPEN_PANEL, args => heard.Add(args[0] is PanelType t && t == type ? "open" : "other"));

        // Finds the button's method by name and calls it without arguments, so each method in the
        // table must be public and take no parameters.
        typeof(MainUI).GetMethod(button)!.Invoke(hud.Hud, null);

        Assert.Equal(order, string.Join(",", heard));
        Assert.True(HudWorld.Panel(type)!.gameObject.activeSelf);
    }

    [Fact]
    public void TopRight_shows_five_seconds_after_the_start_and_the_unlock_events_reveal_their_buttons()
    {
        Transform menu = hud.Hud.transform;
        Assert.False(menu.Find(MainUI.TopRightName)!.gameObject.activeSelf);
        // Find reaches inactive objects too, and activeSelf reads each button's own flag, so the
        // buttons are judged apart from the state of their parents.
        Assert.All(new[] { MainUI.MarketsButtonPath, MainUI.ActivityButtonPath, MainUI.UpgradeButtonPath }, p => Assert.False(menu.Find(p)!.gameObject.activeSelf));

        hud.Run(MainUI.TopRightDelaySeconds + 0.05f);
        EventManager.Dispatch(EventsName.UNLOCK_UPGRADE_MACHINE_BTN);
        Assert.True(menu.Find(MainUI.TopRightName)!.gameObject.activeSelf);
        Assert.True(menu.Find(MainUI.UpgradeButtonPath)!.gameObject.activeSelf);
        Assert.False(menu.Find(MainUI.MarketsButtonPath)!.gameObject.activeSelf);

        // One event reveals two buttons, markets and activity, while the upgrade event above
        // leaves the markets button hidden.
        EventManager.Dispatch(EventsName.UNLOCK_MARKETS_BTN);
        Assert.True(menu.Find(MainUI.MarketsButtonPath)!.gameObject.activeSelf);
        Assert.True(menu.Find(MainUI.ActivityButtonPath)!.gameObject.activeSelf);
    }

    [Fact]
    public void A_destroyed_hud_stops_hearing_each_of_the_events_it_heard()
    {
        EventsName[] heard =
        {
            EventsName.MONEY_UPDATE, EventsName.SHOW_TOAST, EventsName.FundFinish, EventsName.COUNT_BONUS_FINISH,
            EventsName.FILL_SHELVES_FINISH, EventsName.UNLOCK_MARKETS_BTN, EventsName.UNLOCK_UPGRADE_MACHINE_BTN,
        };
        // Other objects may listen to the same events, so the counts are taken first and each must
        // drop by exactly one instead of reaching zero.
        int[] before = heard.Select(EventManager.ListenerCount).ToArray();

        GameObject.Destroy(hud.Hud.gameObject);
        // Gives the destruction a frame to take effect before the listeners are counted again.
        hud.World.Step(HudWorld.Frame);

        Assert.Equal(before.Select(n => n - 1), heard.Select(EventManager.ListenerCount));
    }
}
