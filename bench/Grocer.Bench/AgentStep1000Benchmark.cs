namespace Grocer.Bench;

/// <summary>The agent frame with 1,000 agents re-targeted on arrival.</summary>
public class AgentStep1000Benchmark : AgentStepBenchmark
{
    /// <summary>The 1,000-agent run.</summary>
    public AgentStep1000Benchmark()
        : base(1000, walkOnly: false)
    {
    }
}
