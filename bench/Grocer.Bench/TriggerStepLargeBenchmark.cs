namespace Grocer.Bench;

/// <summary>Twice the trigger load (400 boxes, 1,000 spheres) at the same density: cost should double.</summary>
public class TriggerStepLargeBenchmark : TriggerStepBenchmark
{
    /// <summary>400 boxes and 1,000 spheres on about 141 x 141.</summary>
    public TriggerStepLargeBenchmark()
        : base(400, 1000)
    {
    }

    /// <inheritdoc />
    public override string Name => "trigger-step-1400";
}
