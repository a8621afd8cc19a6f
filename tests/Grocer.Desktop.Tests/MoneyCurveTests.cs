/*
 * Feeds MoneyCurve simulated frames and checks which points it keeps for each market's line. Most
 * tests enter a market with one Sample call, then let Play advance the clock and return the time
 * really reached, which later samples and expectations build on. The last test takes the longer
 * path: a RunRecorder steps through two markets, Write turns it into JSON, and the curve and
 * unlock times are read from there.
 */
using System.Text.Json;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

public sealed class MoneyCurveTests
{
    private const double Frame = 1.0 / 60;

    // Plays whole frames from `from` to `to` seconds in one market, the money being the seconds
    // passed times `rate`, and returns the time reached.
    private static double Play(MoneyCurve curve, double from, double to, int market, long rate)
    {
        double t = from;
        // Adding 1/60 over and over drifts, so the sum may stop a hair short of the end; the small
        // margin keeps that from playing one frame too many.
        while (t < to - 1e-9)
        {
            t += Frame;
            // A fresh copy in each pass, so the lambda keeps this frame's time however late it is
            // called, while t moves on.
            double now = t;
            curve.Sample(now, market, () => (long)(now * rate), (long)(now * rate));
        }

        return t;
    }

    /// <summary>
    /// Boundaries are multiples of ten on the run's clock, not ten seconds after entering: from 3.5
    /// the next point is at 10, not 13.5.
    /// </summary>
    [Theory]
    [InlineData(0.0, 25.0, new[] { 0.0, 10, 20 })]
    [InlineData(3.5, 30.0, new[] { 3.5, 10, 20, 30 })]
    [InlineData(9.99, 10.02, new[] { 9.99, 10 })]
    public void A_point_lands_on_entering_and_on_each_ten_second_boundary(double start, double end, double[] expected)
    {
        var curve = new MoneyCurve();
        curve.Sample(start, 1, () => 5, 5);
        Play(curve, start, end, 1, 1);

        double[] times = curve.Lines[1].Select(p => p.Seconds).ToArray();
        Assert.Equal(expected.Length, times.Length);
        // A point carries the time of a frame near the boundary, so it may be off by up to one
        // frame: from 9.99 the next frame is at about 10.007.
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i], times[i], Frame);
    }

    [Fact]
    public void The_open_markets_line_ends_at_the_runs_end_and_its_money_even_on_a_boundary()
    {
        var curve = new MoneyCurve();
        curve.Sample(0, 1, () => 0, 0);
        double end = Play(curve, 0, 20, 1, 2);

        (double Seconds, long Money)[] points = curve.PointsOf(1, end, 999).ToArray();
        (double Seconds, long Money)[] later = curve.PointsOf(1, end + 4, 1234).ToArray();

        // The line already has points at 0, 10 and 20. Asked at that last moment, it still gives
        // three, the final one showing 999; asked four seconds later, it gains a fourth at the new
        // end.
        Assert.Equal(3, points.Length);
        Assert.Equal((end, 999L), points[^1]);
        Assert.Equal(4, later.Length);
        Assert.Equal((end + 4, 1234L), later[^1]);
        Assert.Equal(points[1], later[1]);
    }

    [Fact]
    public void A_market_change_closes_the_old_line_with_its_last_money_and_starts_the_new_one_there()
    {
        var curve = new MoneyCurve();
        curve.Sample(0, 1, () => 0, 0);
        double left = Play(curve, 0, 15, 1, 10);
        curve.Sample(left + Frame, 0, () => -1, null); // the loading screen: no market, no owner
        double entered = left + (2 * Frame);
        curve.Sample(entered, 2, () => 777, 777);
        double back = Play(curve, entered, 31, 2, 0);
        curve.Sample(back + Frame, 1, () => 42, 42);

        List<(double Seconds, long Money)> one = curve.Lines[1], two = curve.Lines[2];
        // Market 1 has points at 0 and 10, so index 2 is the closing one, at about 15 s. It holds
        // the money of the last frame played there, not the -1 of the loading screen.
        Assert.Equal(left, one[2].Seconds, 6);
        Assert.Equal((long)(left * 10), one[2].Money);
        Assert.Equal((entered, 777L), two[0]);
        Assert.Equal(new[] { 20.0, 30.0 }, two.Skip(1).Take(2).Select(p => Math.Round(p.Seconds)));
        Assert.Equal(back, two[^1].Seconds, 6);
        // Coming back to market 1 continues its existing line, and the times must still ascend
        // across the gap.
        Assert.Equal((back + Frame, 42L), one[^1]);
        Assert.Equal(one.Select(p => p.Seconds).Order(), one.Select(p => p.Seconds));
    }

    [Fact]
    public void The_report_lists_each_markets_points_and_the_unlocks_paid_with_their_times()
    {
        World world = World.Boot();
        using var recorder = new RunRecorder(world, new ReportLog(), 1);
        ScenesManager.CurMarketId = 0;
        // 90 frames make 1.5 s in market 0, the time expected both for the unlock and, to one
        // decimal, for market 1's first point.
        for (int i = 0; i < 90; i++) recorder.Step((float)Frame);
        var spot = new GameObject("Spot_Shelf", world).AddComponent<SceneObjectUnlock>();
        spot.target = new GameObject("Shelf_Tomato", world);
        EventManager.DispatchIfHeard(EventsName.SPOT_PAID, spot);
        // The same spot is reported twice, yet the report must list it once, under its target's
        // name rather than the spot's own.
        EventManager.DispatchIfHeard(EventsName.SPOT_PAID, spot);
        ScenesManager.CurMarketId = 1;
        for (int i = 0; i < 700; i++) recorder.Step((float)Frame);

        JsonElement report = Write(recorder);

        JsonElement paid = report.GetProperty("unlockTimes").GetProperty("0");
        Assert.Equal(1.5, Assert.Single(paid.EnumerateObject(), p => p.Name == "Shelf_Tomato").Value.GetDouble(), 2);
        JsonElement[] points = report.GetProperty("moneyCurve").GetProperty("1").EnumerateArray().ToArray();
        // 700 more frames bring the clock to about 13.2 s: one point on entering, one at the 10 s
        // boundary and one at the run's end.
        Assert.Equal(new[] { 1.5, 10, Math.Round(recorder.Seconds, 1) }, points.Select(p => Math.Round(p[0].GetDouble(), 1)));
        Assert.All(points, p => Assert.Equal(2, p.GetArrayLength()));
        Assert.Equal(report.GetProperty("money").GetInt64(), points[^1][1].GetInt64());
    }

    private static JsonElement Write(RunRecorder recorder)
    {
        using var buffer = new MemoryStream();
        // The writer has to be disposed before the buffer is read, as it may still hold text it
        // has not written to the stream.
        using (var json = new Utf8JsonWriter(buffer))
        {
            RunReport.WriteTo(json, recorder);
        }

        // Clone gives an element that no longer depends on the parsed document.
        return JsonDocument.Parse(buffer.ToArray()).RootElement.Clone();
    }
}
