using System.Numerics;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>1,000 objects, each on an endless yoyo move: one frame step (budget: under 0.5 ms, 0 B allocated).</summary>
public class TweenStepBenchmark : GameBenchmark
{
    private World? world;

    /// <inheritdoc />
    public override string Name => "tween-1k-yoyo";

    /// <inheritdoc />
    public override string Description => "one Step(1/60) with 1,000 running endless yoyo move tweens on 1,000 objects; budget < 0.5 ms, 0 B";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot();
        for (int i = 0; i < 1_000; i++)
        {
            GameObject o = world.CreateObject("o" + i, new Vector3(i % 40, 0, i / 40));
            o.transform.TweenMove(o.transform.position + new Vector3(0, 1f + i % 3, 0.5f), 0.5f + (i % 7) * 0.1f)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo);
        }

        // Let the tiered compiler finish with the step code, so the figures are for steady play.
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < 1_000; i++) world.Step(1f / 60f);
            Thread.Sleep(200);
        }
    }

    /// <inheritdoc />
    public override void Run() => world!.Step(1f / 60f);
}
