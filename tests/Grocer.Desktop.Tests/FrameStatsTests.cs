using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(new float[0], 0, 0)]
    [InlineData(new float[] { 16 }, 16, 16)]
    [InlineData(new float[] { 10, 20, 30, 40 }, 25, 40)]
    public void Mean_and_99th_percentile_of_frame_times(float[] samples, double mean, double p99)
    {
        var (m, p) = FrameStats.Summarise(samples);

        Assert.Equal(mean, m, 3);
        Assert.Equal(p99, p, 3);
    }

    [Fact]
    public void The_99th_percentile_of_a_hundred_frames_ignores_the_single_worst()
    {
        float[] samples = Enumerable.Range(1, 100).Select(i => (float)i).ToArray();

        Assert.Equal(99, FrameStats.Summarise(samples).P99, 3);
    }
}
