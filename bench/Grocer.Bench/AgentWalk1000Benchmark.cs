namespace Grocer.Bench;

/// <summary>1,000 agents walking without arriving: twice the 500-agent figure means linear cost.</summary>
public class AgentWalk1000Benchmark : AgentStepBenchmark
{
    /// <summary>The 1,000-agent walk.</summary>
    public AgentWalk1000Benchmark()
        : base(1000, walkOnly: true)
    {
    }
}
