using System.Diagnostics;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>Warms a benchmark up, then times iterations and counts the bytes they allocate.</summary>
public static class Harness
{
    /// <summary>Runs one benchmark and prints mean, median, p99 and bytes per iteration.</summary>
    public static void Measure(IBenchmark benchmark, int warmup = 200, int iterations = 1000)
    {
        benchmark.Setup();
        // The boot in Setup reset the log; a measured run writes errors only.
        Log.MinimumLevel = LogLevel.Error;
        // Warm up for at least a second and a half so the JIT has swapped in optimised code.
        long warmStart = Stopwatch.GetTimestamp();
        for (int i = 0; i < warmup || Stopwatch.GetElapsedTime(warmStart).TotalSeconds < 1.5; i++) benchmark.Run();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var samples = new double[iterations];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < iterations; i++)
        {
            long start = Stopwatch.GetTimestamp();
            benchmark.Run();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(samples);
        double mean = samples.Average();
        Console.WriteLine($"{benchmark.Name,-28} mean {mean,8:F4} ms  median {samples[iterations / 2],8:F4} ms  p99 {samples[(int)(iterations * 0.99)],8:F4} ms  alloc {allocated / (double)iterations,10:F1} B/iter");
        Console.WriteLine($"{"",-28} {benchmark.Description}");
    }
}
