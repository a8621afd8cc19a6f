/*
 * Checks the JSON run report by feeding in frame timings or game events and reading the written
 * fields back. Events reach the report through a RunRecorder, which has to exist before they are
 * dispatched, while frame figures come from a FrameStats passed to the writer. Both paths end in
 * the Write helper, which returns the parsed root element.
 */
using System.Text.Json;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

public sealed class RunReportTests
{
    private readonly World world = World.Boot();

    [Fact]
    public void A_window_run_reports_its_whole_frames_and_draw_calls()
    {
        var frames = new FrameStats();
        // The skipped opening frames get extreme values, a full second and 500 draw calls, so
        // counting even one would push the averages below well off.
        for (int i = 0; i < FrameStats.SkippedFrames; i++)
        {
            frames.AddDrawn(500, 1);
            frames.Add(1.0, 0.5);
        }

        for (int i = 0; i < 100; i++)
        {
            frames.AddDrawn(i % 2 == 0 ? 10 : 12, 20_000);
            // Ninety-nine frames of 16 ms and one of 50 ms give a mean of (1584 + 50) / 100 =
            // 16.34, and the single slow frame shows in the maximum but not in p99.
            frames.Add(i == 99 ? 0.050 : 0.016, 0.004);
        }

        JsonElement report = Write(frames);

        JsonElement render = report.GetProperty("renderMs");
        Assert.Equal(16.34, render.GetProperty("mean").GetDouble(), 3);
        // The percentiles may be off by half a percent, 0.08 ms here, while the mean and maximum
        // are compared to three decimals.
        Assert.Equal(16, render.GetProperty("p50").GetDouble(), 16 * 0.005);
        Assert.Equal(16, render.GetProperty("p99").GetDouble(), 16 * 0.005);
        Assert.Equal(50, render.GetProperty("max").GetDouble(), 3);
        Assert.Equal(11, report.GetProperty("drawCalls").GetDouble(), 3);
        Assert.Equal(20_000, frames.VerticesPerFrame, 3);
    }

    [Fact]
    public void A_run_that_draws_nothing_leaves_the_window_fields_out()
    {
        var frames = new FrameStats();
        // Frames are timed but AddDrawn is never called, which is what makes this run count as
        // undrawn.
        for (int i = 0; i < 100; i++) frames.Add(0.016, 0.004);

        JsonElement headless = Write(null);
        JsonElement undrawn = Write(frames);

        Assert.False(headless.TryGetProperty("renderMs", out _));
        Assert.False(headless.TryGetProperty("drawCalls", out _));
        Assert.False(undrawn.TryGetProperty("renderMs", out _));
        // A field that must be present shows that the report was written, so the missing ones are
        // not due to empty output.
        Assert.True(headless.TryGetProperty("frameMs", out _));
    }

    [Fact]
    public void The_report_counts_machine_level_ups_and_each_panel_opened()
    {
        using var recorder = new RunRecorder(world, new ReportLog(), 1);

        EventManager.DispatchIfHeard(EventsName.PANEL_OPENED, PanelType.Panel_Upgrade);
        EventManager.DispatchIfHeard(EventsName.PANEL_OPENED, PanelType.Panel_Upgrade);
        // A payload that is not a PanelType must be passed over without an entry of its own or an
        // exception.
        EventManager.DispatchIfHeard(EventsName.PANEL_OPENED, "not a panel");
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP_SUCCESS, 1);
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP_SUCCESS, 1);
        JsonElement report = Write(null, recorder);

        Assert.Equal(2, report.GetProperty("machineLevelUps").GetInt32());
        Assert.Equal("{\"Panel_Upgrade\":2}", report.GetProperty("panelsOpened").GetRawText());
    }

    [Fact]
    public void The_report_counts_the_cash_machine_payouts_and_lists_each_market_entered_in_order()
    {
        using var recorder = new RunRecorder(world, new ReportLog(), 1);
        foreach (int market in new[] { 1, 2, 1 })
        {
            // SCENE_LOADED carries no market, so the current id has to be set before it is
            // dispatched.
            Game.ScenesManager.CurMarketId = market;
            Game.EventManager.Dispatch(Game.EventsName.SCENE_LOADED);
            Game.EventManager.DispatchIfHeard(Game.EventsName.ATM_REWARD_PAID, 200);
        }

        JsonElement report = Write(null, recorder);

        // Payouts are counted, not added up: three of 200 report 3. The markets are visits in
        // order, so market 1 appears twice.
        Assert.Equal(3, report.GetProperty("atmRewards").GetInt32());
        Assert.Equal(new[] { 1, 2, 1 }, report.GetProperty("marketsEntered").EnumerateArray().Select(e => e.GetInt32()));
    }

    [Fact]
    public void The_report_counts_the_goods_checked_out_by_kind_and_drops_those_of_a_checkout_that_never_ended()
    {
        using var recorder = new RunRecorder(world, new ReportLog(), 1);
        CashierDesk first = new GameObject("Desk_1", world).AddComponent<CashierDesk>(), second = new GameObject("Desk_2", world).AddComponent<CashierDesk>();
        void Pack(CashierDesk desk, params string[] goods)
        {
            foreach (string g in goods) EventManager.Dispatch(EventsName.GOODS_PACKED, desk, g);
        }

        Pack(first, "flower_Rose"); // its shopper left before paying: no checkout over for it
        Pack(first, "Tomato", "Tomato");
        Pack(second, "flowerBouquet");
        Pack(first, "egg");
        // The first desk has packed four goods but checks out 3, so the rose, packed earliest, is
        // dropped and two tomatoes and an egg remain. The second desk's bouquet was packed in
        // between and must stay with its own checkout.
        EventManager.Dispatch(EventsName.CHECKOUT_OVER, first, 3, 7);
        EventManager.Dispatch(EventsName.CHECKOUT_OVER, second, 1, 15);
        JsonElement report = Write(null, recorder);

        Assert.Equal("{\"Tomato\":2,\"egg\":1,\"flowerBouquet\":1}", report.GetProperty("goodsSoldByKind").GetRawText());
        // The total and the split by kind must agree: 3 + 1 goods sold, and 2 + 1 + 1 by kind.
        Assert.Equal(report.GetProperty("goodsSold").GetInt32(), report.GetProperty("goodsSoldByKind").EnumerateObject().Sum(p => p.Value.GetInt32()));
    }

    /// <summary>
    /// Without a recorder from the caller, a fresh one that has heard no events is made and
    /// disposed here; a caller's own is left for the caller to dispose. A null window stands for a
    /// headless run.
    /// </summary>
    private JsonElement Write(FrameStats? window, RunRecorder? run = null)
    {
        using var owned = run == null ? new RunRecorder(world, new ReportLog(), 1) : null;
        RunRecorder recorder = run ?? owned!;
        using var buffer = new MemoryStream();
        // The writer must be disposed before the buffer is read, as that flushes the JSON still
        // held in it.
        using (var json = new Utf8JsonWriter(buffer))
        {
            RunReport.WriteTo(json, recorder, null, window);
        }

        return JsonDocument.Parse(buffer.ToArray()).RootElement.Clone();
    }
}
