/*
 * Reads the thread's allocation counter around five minutes of MoneyCurve samples at 60 frames a
 * second.
 */
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

[Collection(AllocationCollection.Name)]
public sealed class MoneyCurveAllocationTests
{
    /// <summary>
    /// Kept in a field so that creating the delegate is not counted.
    /// </summary>
    private static readonly Func<long> Money = static () => 100;

    [Fact]
    public void Sampling_frames_and_their_boundaries_allocates_nothing_until_a_line_has_to_grow()
    {
        var curve = new MoneyCurve();
        // Two samples before the count let the market's line be created first.
        curve.Sample(0, 1, Money, 100);
        curve.Sample(1.0 / 60, 1, Money, 100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 2; i < 60 * 300; i++) curve.Sample(i / 60.0, 1, Money, 100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The last sample is at 17999 / 60 = 299.98 s, so the points are those at 0, 10, ... 290.
        Assert.Equal(30, curve.Lines[1].Count);
    }
}
