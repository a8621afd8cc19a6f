/*
 * Checks the running statistics kept for frame times: FrameTimeSummary alone, then FrameStats,
 * which fills such summaries while frames are added. Percentiles follow the nearest-rank rule, so
 * the 99th of four samples is the fourth, and they are held to half a percent rather than to exact
 * equality. FrameStats takes seconds and reports milliseconds, and it must neither count its first
 * SkippedFrames frames nor allocate as the run grows.
 */
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

[Collection(Grocer.Desktop.Tests.AllocationCollection.Name)]
public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(new double[0], 0, 0)]
    [InlineData(new double[] { 16 }, 16, 16)]
    [InlineData(new double[] { 10, 20, 30, 40 }, 25, 40)]
    [InlineData(new double[] { 0, 0, 0 }, 0, 0)]
    [InlineData(new double[] { 250_000, 16 }, 125_008, 250_000)]
    public void Mean_and_99th_percentile_of_frame_times(double[] samples, double mean, double p99)
    {
        var summary = new FrameTimeSummary();
        foreach (double s in samples) summary.Add(s);

        Assert.Equal(mean, summary.Mean, 3);
        Assert.Equal(p99, summary.Percentile(0.99), 3);
    }

    [Fact]
    public void The_99th_percentile_of_a_hundred_frames_ignores_the_single_worst()
    {
        var summary = new FrameTimeSummary();
        for (int i = 1; i <= 100; i++) summary.Add(i);

        Assert.Equal(99, summary.Percentile(0.99), 99 * 0.005);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.9)]
    [InlineData(0.99)]
    [InlineData(0.999)]
    public void Percentiles_of_a_long_uneven_run_are_within_half_a_percent_of_the_exact_ones(double q)
    {
        // Mostly 16.7 ms frames with jitter, and a tail of stalls up to half a second.
        var random = new Random(7);
        var samples = new double[200_000];
        var summary = new FrameTimeSummary();
        for (int i = 0; i < samples.Length; i++)
        {
            double jitter = 16.7 + random.NextDouble() * 3 - 1.5;
            samples[i] = random.NextDouble() < 0.03 ? 20 + Math.Pow(random.NextDouble(), 3) * 480 : jitter;
            summary.Add(samples[i]);
        }

        Array.Sort(samples);
        // Nearest rank in the sorted samples, one-based and turned into an index: q = 0.5 of
        // 200,000 gives rank 100,000, index 99,999.
        double exact = samples[(int)Math.Ceiling(q * samples.Length) - 1];
        Assert.Equal(exact, summary.Percentile(q), exact * 0.005);
        Assert.Equal(samples.Average(), summary.Mean, 1e-9);
    }

    [Fact]
    public void Frame_statistics_stay_in_constant_space_over_a_long_run()
    {
        var stats = new FrameStats();
        // These frames run before the allocation counter is read, so one-time costs of the first
        // calls stay out of the measurement.
        for (int i = 0; i < 1000; i++) stats.Add(0.016, 0.004);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 2_000_000; i++) stats.Add(0.016 + (i % 7) * 0.001, 0.004);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated < 1024, $"two million frames allocated {allocated} bytes");
        // 2,001,000 frames were added; the 30 fewer reported here are the skipped start-up frames,
        // so this text changes with SkippedFrames.
        Assert.Contains("over 2000970 frames", stats.Describe(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_start_up_frames_are_left_out_of_the_summary()
    {
        var stats = new FrameStats();
        for (int i = 0; i < FrameStats.SkippedFrames; i++) stats.Add(2.0, 1.5);
        for (int i = 0; i < 10; i++) stats.Add(0.020, 0.005);

        Assert.Equal(10, stats.Interval.Count);
        // Had one 2.0 s start-up frame been counted, the maximum would read 2000 instead of 20.
        Assert.Equal(20, stats.Interval.Percentile(1), 3);
        Assert.Equal(5, stats.Busy.Mean, 3);
    }
}
