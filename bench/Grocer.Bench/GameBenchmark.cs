using BenchmarkDotNet.Attributes;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>
/// One measured operation: a fixture built once (not measured), then one iteration run many times.
/// BenchmarkDotNet times <see cref="Iteration"/> after its warm-up; <see cref="Name"/> is the name
/// used on the command line and shown in the results' "Case" column.
/// </summary>
public abstract class GameBenchmark
{
    /// <summary>Name used on the command line.</summary>
    public abstract string Name { get; }

    /// <summary>What one iteration does, and the budget it must stay under.</summary>
    public abstract string Description { get; }

    /// <summary>Builds the fixture (not measured).</summary>
    public abstract void Setup();

    /// <summary>One measured iteration.</summary>
    public abstract void Run();

    /// <summary>Builds the fixture; the boot in it reset the log, and a measured run writes errors only.</summary>
    [GlobalSetup]
    public void GlobalSetup()
    {
        Setup();
        Log.MinimumLevel = LogLevel.Error;
    }

    /// <summary>The measured iteration.</summary>
    [Benchmark]
    public void Iteration() => Run();
}
