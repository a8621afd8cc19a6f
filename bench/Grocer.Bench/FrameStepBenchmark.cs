/*
 * Measures the per-frame overhead of many tiny behaviours: Setup fills a world with them, and each
 * Run advances it by a sixtieth of a second.
 */
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>10,000 objects with one behaviour each: one frame step (budget: well under 2 ms).</summary>
public class FrameStepBenchmark : GameBenchmark
{
    private World? world;

    /// <inheritdoc />
    public override string Name => "frame-10k-behaviours";

    /// <inheritdoc />
    public override string Description => "one Step(1/60) with 10,000 objects, one small behaviour each; budget < 2 ms";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot();
        for (int i = 0; i < 10_000; i++)
        {
            new GameObject("o" + i, world).AddComponent<Spinner>();
        }

        // Stepping once here keeps the first frame after creation out of the measured runs.
        world.Step(1f / 60f);
    }

    /// <inheritdoc />
    public override void Run() => world!.Step(1f / 60f);

    private sealed class Spinner : Behaviour
    {
        protected override void Update()
        {
            // Writes the transform every frame, drifting along z rather than rotating.
            transform.localPosition += new System.Numerics.Vector3(0, 0, Clocks.DeltaSeconds);
        }
    }
}
