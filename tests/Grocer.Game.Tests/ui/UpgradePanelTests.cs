/*
 * Checks the upgrade panel through what its rows draw and which events leave it. A test builds
 * machine records, opens the panel by a dispatched event, hands the records over and lets the HUD
 * run, then reads the row children or clicks a button. Purchases are not carried out here: a click
 * is only seen as a request event, and a completed purchase is imitated by changing the record and
 * dispatching the success event. xUnit constructs the class anew for each test case, so the HUD
 * and the owner's money do not carry over.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The upgrade panel on the UI root (no market: the tests hand it the machines' records), with
/// a bare owner whose money the tests set.
/// </summary>
public sealed class UpgradePanelTests : IDisposable
{
    private readonly HudWorld hud = new();
    private readonly Player owner;

    public UpgradePanelTests()
    {
        owner = MarketFixture.AddPlayer(hud.World);
        hud.StartHud();
    }

    public void Dispose() => hud.Dispose();

    /// <summary>
    /// Levels count from zero, and costs[i] is the price of leaving level i. The defaults therefore
    /// pair two prices with three levels, whose values are 4, 6 and 8; at index 2 no price is left.
    /// </summary>
    private static ProducerData Machine(int id, bool unlocked = true, int levelIdx = 0, int[]? costs = null, int levels = 3)
        => new(id, "机器" + id, "breadIcon", levelIdx, unlocked, (costs ?? new[] { 100, 200 }).ToList(), Enumerable.Range(0, levels).Select(i => 4 + 2 * i).ToList());

    /// <summary>
    /// The panel is looked up only after the open event has been dispatched, and it gets its
    /// records before the HUD runs for 0.3. A test may call this again after closing the panel to
    /// show another set of machines.
    /// </summary>
    private Panel_Upgrade Open(params ProducerData[] machines)
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Upgrade);
        var panel = (Panel_Upgrade)HudWorld.Panel(PanelType.Panel_Upgrade)!;
        panel.ShowMachines(machines);
        hud.Run(0.3f);
        return panel;
    }

    private static ListItem_Upgrade Row(Panel_Upgrade panel, int k) => panel.content!.GetChild(k).GetComponent<ListItem_Upgrade>()!;

    /// <summary>
    /// Flattens a row to name|cost|top|icon so one string comparison covers it all. A hidden cost
    /// or top object leaves its field empty, and an icon colour other than black reads as "white".
    /// </summary>
    private static string Drawn(ListItem_Upgrade row)
        => $"{row.nameTxt!.text}|{(row.costObj!.activeSelf ? "cost " + row.costTxt!.text : "")}|{(row.finishObj!.activeSelf ? "top" : "")}|{(row.icon!.color == Color.black ? "black" : "white")}";

    public static TheoryData<bool, int, int[], string> Rows => new()
    {
        { true, 0, new[] { 100, 200 }, "机器1 - 等级1|cost 100||white" },
        { true, 1, new[] { 100, 200 }, "机器1 - 等级2|cost 200||white" },
        { true, 2, new[] { 100, 200 }, "机器1 - 等级3||top|white" },
        // A level without a price cannot be bought: the row shows the top mark, not a price of -1.
        { true, 0, Array.Empty<int>(), "机器1 - 等级1||top|white" },
        { true, 1, new[] { 100 }, "机器1 - 等级2||top|white" },
        { false, 0, new[] { 100, 200 }, "???|||black" },
        { false, 2, new[] { 100, 200 }, "???|||black" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_shows_name_and_level_with_the_price_or_the_top_mark_and_a_locked_machine_as_a_silhouette(bool unlocked, int levelIdx, int[] costs, string drawn)
    {
        Panel_Upgrade panel = Open(Machine(1, unlocked, levelIdx, costs));

        Assert.Equal(drawn, Drawn(Row(panel, 0)));
        Assert.Empty(hud.Game.Errors);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(101, true)]
    public void The_level_up_button_asks_for_the_level_when_the_money_covers_the_price_and_toasts_otherwise(int money, bool asks)
    {
        owner.money = money;
        var requests = new EventRecorder(EventsName.MACHINE_LEVEL_UP);
        var toasts = new EventRecorder(EventsName.SHOW_TOAST);
        Panel_Upgrade panel = Open(Machine(1), Machine(7));

        // Clicks the second row, so the expected argument 7 can only be that machine's id, not its
        // row index 1 or the first machine's id.
        Row(panel, 1).transform.Find(UpgradeLayout.CostName + "/" + UpgradeLayout.LevelUpButtonName)!.GetComponent<Button>()!.onClick.Invoke();

        // SingleOrDefault throws on a second call, and with no call it yields a default entry
        // whose Args is null, which is what the null expectation matches.
        Assert.Equal(asks ? new object[] { 7 } : null, requests.Calls.SingleOrDefault().Args);
        Assert.Equal(asks ? null : new object[] { "货币不足" }, toasts.Calls.SingleOrDefault().Args);
        Assert.Equal(money, owner.money);
    }

    [Fact]
    public void The_toast_for_short_money_draws_above_the_open_panel()
    {
        Panel_Upgrade panel = Open(Machine(1));
        // Money is left at the owner's starting amount, which has to be below the price of 100 for
        // the toast to appear.
        Row(panel, 0).OnLvUpClick();
        hud.Run(0.1f);

        List<Graphic> drawn = hud.World.UI.CollectDrawItems().Select(i => i.Graphic).ToList();
        // A missing toast gives -1, which cannot exceed the card's index, so the assertion fails
        // then too.
        int toast = drawn.FindIndex(g => g is Text { text: "货币不足" });
        int card = drawn.FindLastIndex(g => g.transform.IsChildOf(panel.transform));
        Assert.True(toast > card, $"toast drawn at {toast}, the panel's last part at {card}");
    }

    [Fact]
    public void Buying_the_last_level_switches_that_row_to_the_top_mark_and_no_other_row_redraws()
    {
        ProducerData first = Machine(1, levelIdx: 1), second = Machine(2);
        Panel_Upgrade panel = Open(first, second);
        second.curSlotLevelIdx = 1; // changed beneath its row: only a redraw would show it

        // The record must change before the event, because the row redraws from it; the event
        // carries only the machine id.
        first.curSlotLevelIdx = 2;
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP_SUCCESS, 1);

        Assert.Equal("机器1 - 等级3||top|white", Drawn(Row(panel, 0)));
        Assert.Equal("机器2 - 等级1|cost 100||white", Drawn(Row(panel, 1)));
    }

    [Fact]
    public void A_market_with_three_machines_after_one_with_five_reuses_three_rows_and_keeps_two_hidden_and_deaf()
    {
        Panel_Upgrade panel = Open(Enumerable.Range(1, 5).Select(id => Machine(id)).ToArray());
        ListItem_Upgrade[] made = Enumerable.Range(0, 5).Select(k => Row(panel, k)).ToArray();
        panel.OnClose();
        hud.Run(0.3f);
        Assert.All(made, r => Assert.False(r.gameObject.activeSelf));

        // Level index 1 differs from the first opening, so the names below prove that reused rows
        // were bound to the new records.
        ProducerData[] next = Enumerable.Range(1, 3).Select(id => Machine(id, levelIdx: 1)).ToArray();
        Open(next);

        Assert.Equal(5, panel.content!.childCount);
        Assert.Equal(made, Enumerable.Range(0, 5).Select(k => Row(panel, k)));
        Assert.Equal(new[] { true, true, true, false, false }, made.Select(r => r.gameObject.activeSelf));
        Assert.Equal(new[] { "机器1 - 等级2", "机器2 - 等级2", "机器3 - 等级2" }, made.Take(3).Select(r => r.nameTxt!.text));
        // The content fits the three shown rows.
        Assert.Equal(3 * UpgradeLayout.RowSize.Y + 2 * UpgradeLayout.RowGap, panel.content.GetComponent<UIRect>()!.rect.height - 22f, 1);

        // The hidden fifth row still holds machine 5's old record. Were it still listening, the
        // event for id 5 would redraw its name as 等级3.
        made[4].myData!.curSlotLevelIdx = 2;
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP_SUCCESS, 5);
        Assert.Equal("机器5 - 等级1", made[4].nameTxt!.text);
    }
}
