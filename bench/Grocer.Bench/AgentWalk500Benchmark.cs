namespace Grocer.Bench;

/// <summary>500 agents walking without arriving: the per-agent frame cost, no path searches.</summary>
public class AgentWalk500Benchmark : AgentStepBenchmark
{
    /// <summary>The 500-agent walk.</summary>
    public AgentWalk500Benchmark()
        : base(500, walkOnly: true)
    {
    }
}
