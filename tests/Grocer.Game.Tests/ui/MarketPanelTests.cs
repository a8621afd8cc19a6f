/*
 * Checks the list of markets to move to and the list of their earnings against a small registry
 * that the constructor fills. A test changes a market's data, opens a panel through OPEN_PANEL,
 * turns each row into a short line of text with Describe and compares the lines, or taps a row's
 * button and follows the request, the payment or the cool-down that results. The registry and the
 * current market are static state in ScenesManager, so they are set only after the boot has run.
 * Rows follow the order of the registry, so row index n belongs to market n + 1.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The market moves and the markets' earnings over a list like the registry's: markets 1 and 2
/// open, 3 locked, 4 the lover market (its flag cleared, to show it is visited all the same), and
/// the market still being built; the owner is in market 1. Buttons are tapped with the pointer.
/// </summary>
public sealed class MarketPanelTests : IDisposable
{
    /// <summary>
    /// The world needs an owner because the collect tests read the money through Player.inst.
    /// </summary>
    private readonly HudWorld hud = new(world => MarketFixture.AddPlayer(world));

    public MarketPanelTests()
    {
        // Past the boot, whose request for market 1 would close the panels.
        hud.Run(UIBootSequenceEnd);
        // Market finds an entry by its position, so the ids must be added in order from 1 into a
        // list that is still empty.
        List<MarketData> markets = ScenesManager.marketDataList;
        markets.Add(new MarketData(1, MarketType.Normal, true));
        markets.Add(new MarketData(2, MarketType.Normal, true));
        markets.Add(new MarketData(3, MarketType.Normal, false));
        markets.Add(new MarketData(4, MarketType.Lover, true) { isUnlock = false });
        markets.Add(new MarketData(5, MarketType.NotOpen, false));
        ScenesManager.CurMarketId = 1;
    }

    // The loading panel of the boot's move has gone by 8.5 s.
    private const float UIBootSequenceEnd = 9f;

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Turns an id into a list position: Market(2) reads index 1. An id outside 1 to 5 throws.
    /// </summary>
    private static MarketData Market(int id) => ScenesManager.marketDataList[id - 1];

    /// <summary>
    /// A missing object counts as not shown. Only the object's own flag is read, so hidden parents
    /// make no difference.
    /// </summary>
    private static bool Shown(GameObject? o) => o is { activeSelf: true };

    /// <summary>
    /// Opens the panel the way the game does, waits for its fade so that it can be tapped, and
    /// fails if the manager gives no panel or one of another class.
    /// </summary>
    private T Open<T>(PanelType type) where T : Panel_Base
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, type);
        hud.Run(0.3f);
        return Assert.IsType<T>(HudWorld.Panel(type));
    }

    private static List<TRow> Rows<TRow>(Panel_Base panel) where TRow : ListItem_Base
        => panel.transform.Find(MarketPanelLayout.ListPath)!.gameObject.GetComponentsInChildren<TRow>();

    /// <summary>
    /// Presses and releases at the target's centre on screen, with a frame after each so that the
    /// input sees both as separate states. The target must be laid out and not covered by another
    /// panel.
    /// </summary>
    private void Tap(GameObject target)
    {
        Vector2 at = UIRect.Of(target)!.ScreenRect.center;
        hud.World.Input.SetPointer(at, true);
        hud.World.Step(HudWorld.Frame);
        hud.World.Input.SetPointer(at, false);
        hud.World.Step(HudWorld.Frame);
    }

    /// <summary>
    /// Puts what a row shows into words in a fixed order, so the expected strings must keep that
    /// order. Parts that should be hidden show up as extra words and fail the comparison.
    /// </summary>
    private static string Describe(ListItem_Move row)
    {
        var parts = new List<string> { row.title!.text };
        if (Shown(row.curMarket)) parts.Add("current");
        if (Shown(row.moveTo)) parts.Add("go");
        if (Shown(row.lockState)) parts.Add("lock:" + row.lockTxt!.text);
        if (Shown(row.beingBuilt)) parts.Add("building");
        if (Shown(row.heart?.gameObject)) parts.Add("heart");
        // Both background colours must match for the words to appear; a row with only one of them
        // right is reported as having neither.
        if (row.bg!.color.Equals(COLOR.UI_LOVERMARKET_BG1) && row.bg1!.color.Equals(COLOR.UI_LOVERMARKET_BG2)) parts.Add("lover colours");
        if (row.bg!.color.Equals(COLOR.UI_BUILTMARKET_BG1) && row.bg1!.color.Equals(COLOR.UI_BUILTMARKET_BG2)) parts.Add("built colours");
        if (row.icon!.color.Equals(Color.black)) parts.Add("black icon");
        return string.Join(" ", parts);
    }

    private static string Describe(ListItem_Market row)
    {
        var parts = new List<string> { row.title!.text, "money:" + row.moneyVal!.text };
        if (Shown(row.curMarket)) parts.Add("current");
        if (Shown(row.moveTo)) parts.Add("go");
        if (Shown(row.lockState)) parts.Add("lock:" + row.lockTxt!.text);
        // Needs the plain collect button and the video button together; a row that shows just one
        // of them gets no "collect".
        if (Shown(row.collectBtn) && Shown(row.ADBtn)) parts.Add("collect");
        if (Shown(row.timer)) parts.Add("timer:" + row.timerTxt!.text);
        return string.Join(" ", parts);
    }

    [Fact]
    public void Both_lists_show_each_market_as_current_visitable_locked_or_being_built()
    {
        Market(2).money = 40;
        // Opened in memory by the last market's van: still nothing to go to.
        Market(5).isUnlock = true;
        var moves = Open<Panel_Market>(PanelType.Panel_Market);
        Assert.Equal(new[]
        {
            "超市1 current",
            "超市2 go",
            "超市3 lock:完成超市2",
            "超市4 go heart lover colours",
            "建造中 building built colours black icon",
        }, Rows<ListItem_Move>(moves).Select(Describe));

        Tap(moves.transform.FindDeep(MarketPanelLayout.EarningsButtonName)!.gameObject);
        hud.Run(0.3f);
        var earnings = Assert.IsType<Panel_MarketList>(HudWorld.Panel(PanelType.Panel_MarketList));
        // A later sibling is drawn on top, so the earnings list must come after the panel it was
        // opened from.
        Assert.True(earnings.transform.GetSiblingIndex() > moves.transform.GetSiblingIndex());
        // Four lines for five markets: the one still being built has no row here, although its
        // flag was set above.
        Assert.Equal(new[]
        {
            "1号超市 - 0%已完成 money:0 current collect",
            "2号超市 - 0%已完成 money:40 go collect",
            "3号超市 - 0%已完成 money:0 lock:解锁2号超市面包车",
            // The earnings list goes by the flag alone: the lover market's is cleared here.
            "4号超市 - 0%已完成 money:0 lock:解锁3号超市面包车",
        }, Rows<ListItem_Market>(earnings).Select(Describe));
    }

    [Fact]
    public void Go_asks_the_registry_for_the_market_and_closes_both_panels()
    {
        var moves = Open<Panel_Market>(PanelType.Panel_Market);
        var earnings = Open<Panel_MarketList>(PanelType.Panel_MarketList);
        var asked = new EventRecorder(EventsName.MOVETO_MARKET);
        // Index 1 is market 2, the one open market the owner is not in.
        Tap(Rows<ListItem_Market>(earnings)[1].moveTo!);
        hud.Run(0.5f);

        // Exactly one request may have been sent, and its first argument is the market's id, not
        // its row index.
        Assert.Equal(2, Assert.Single(asked.Calls).Args[0]);
        Assert.False(moves.gameObject.activeSelf);
        Assert.False(earnings.gameObject.activeSelf);

        // The lover market is offered whatever its flag says (once the loading panel of the
        // move asked for has gone).
        hud.Run(4f);
        moves = Open<Panel_Market>(PanelType.Panel_Market);
        Tap(Rows<ListItem_Move>(moves)[3].moveTo!);
        Assert.Equal(4, asked.Calls[1].Args[0]);
    }

    [Theory]
    [InlineData(10, "收集\n10s")]
    [InlineData(75, "收集\n1m15s")]
    [InlineData(3725, "收集\n1h2m5s")]
    public void A_running_cool_down_shows_hours_minutes_and_seconds_as_they_apply(int seconds, string expected)
    {
        // Splits the seconds into hours, minutes and seconds: 3725 becomes 1, 2 and 5, and 75
        // becomes 0, 1 and 15. Leading parts that are zero are left out of the text.
        Market(2).UpdateTimer(seconds / 3600, seconds % 3600 / 60, seconds % 60);
        // Dispatches directly instead of calling Open, whose 0.3 seconds would let the countdown
        // run on before the text is read.
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_MarketList);
        ListItem_Market row = Rows<ListItem_Market>(HudWorld.Panel(PanelType.Panel_MarketList)!)[1];

        Assert.Equal(expected, row.timerTxt!.text);
        Assert.True(Shown(row.timer));
        Assert.False(Shown(row.collectBtn) || Shown(row.ADBtn));
    }

    /// <summary>
    /// An amount of zero is tried too: it still shows "+0" and the full burst of coins, and leaves
    /// the money as it was.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void A_collect_pays_the_earnings_once_with_the_coin_burst_and_a_later_collect_pays_nothing(int amount)
    {
        Market(1).money = amount;
        var earnings = Open<Panel_MarketList>(PanelType.Panel_MarketList);
        ListItem_Market row = Rows<ListItem_Market>(earnings)[0];
        int before = Player.inst!.GetMoney();

        Tap(row.collectBtn!);
        hud.Run(0.5f);
        Assert.Equal("+" + amount, earnings.addMoneyTxt!.text);
        Assert.Equal(CoinBurst.CoinCount, earnings.transform.Children.Count(c => c.name == "Coin"));
        // The coins are still flying at half a second and nothing has been paid yet; the payment
        // arrives during the next 1.5 seconds.
        Assert.Equal(before, Player.inst!.GetMoney());
        hud.Run(1.5f);
        Assert.Equal(before + amount, Player.inst!.GetMoney());
        Assert.Equal("0", row.moneyVal!.text);

        // About two seconds of the cool-down have passed already, so waiting its full length again
        // is certain to outlast it.
        hud.Run(MarketData.CollectCooldownSeconds);
        Assert.True(Shown(row.collectBtn));
        Tap(row.collectBtn!);
        hud.Run(3f);
        Assert.Equal(before + amount, Player.inst!.GetMoney());
        // No coin is left from either collect by now, so the objects of a burst do not pile up in
        // the panel.
        Assert.DoesNotContain(earnings.transform.Children, c => c.name == "Coin");
    }

    [Fact]
    public void The_cool_down_runs_on_while_the_panel_is_closed_with_one_countdown_per_row()
    {
        var earnings = Open<Panel_MarketList>(PanelType.Panel_MarketList);
        ListItem_Market row = Rows<ListItem_Market>(earnings)[0];
        Tap(row.collectBtn!);
        hud.Run(1f);
        Coroutine? countdown = row.countdown;
        Assert.NotNull(countdown);
        // Fills the open panel a second time while the cool-down runs. The same coroutine object
        // must remain, since a second one would count the row down twice.
        earnings.Init(new object[] { PanelType.Panel_MarketList });
        Assert.Same(countdown, row.countdown);

        earnings.OnClose();
        hud.Run(4f);
        Open<Panel_MarketList>(PanelType.Panel_MarketList);
        // About 5.3 seconds have passed since the tap: one before closing, four while closed and
        // 0.3 for the opening. A countdown that paused with the panel would show more.
        Assert.Equal("收集\n4s", row.timerTxt!.text);
        earnings.OnClose();
        hud.Run(5f);

        Open<Panel_MarketList>(PanelType.Panel_MarketList);
        Assert.Equal(TimeSpan.Zero, Market(1).CooldownLeft());
        // This is still the row object fetched at the start, so the check depends on the panel
        // keeping its rows from one opening to the next.
        Assert.Equal("1号超市 - 0%已完成 money:0 current collect", Describe(row));
    }
}
