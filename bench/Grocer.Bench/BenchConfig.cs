using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

namespace Grocer.Bench;

/// <summary>
/// How the benchmarks are measured: BenchmarkDotNet's own warm-up, outlier removal and 99.9 %
/// confidence intervals, the memory diagnoser (bytes allocated per iteration), and the median and
/// 95th percentile beside the mean. The full job runs each benchmark in a process of its own with
/// iterations of 250 ms until the interval is tight; the quick job runs them in this process with
/// 3 warm-up and 8 measured iterations of 100 ms, for a look within a minute or two.
/// </summary>
public static class BenchConfig
{
    /// <summary>The configuration for the full or the quick job.</summary>
    public static IConfig Create(bool quick)
    {
        Job job = quick
            ? Job.Default.WithId("Quick").WithToolchain(InProcessEmitToolchain.Instance)
                .WithLaunchCount(1).WithWarmupCount(3).WithIterationCount(8).WithIterationTime(TimeInterval.FromMilliseconds(100))
            : Job.Default.WithId("Full").WithIterationTime(TimeInterval.FromMilliseconds(250));
        return ManualConfig.Create(DefaultConfig.Instance)
            .AddJob(job)
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddColumn(new CaseColumn(), StatisticColumn.Median, StatisticColumn.P95)
            .WithOptions(ConfigOptions.JoinSummary);
    }
}
