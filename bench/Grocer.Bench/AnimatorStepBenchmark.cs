/*
 * Times one world step over 1,000 animators that share a single controller, with Run flipping the
 * parameters of a staggered group before each step so that the switching work is spread evenly
 * over the frames.
 */
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>1,000 characters switching between run and idle: one frame step (budget: under 1 ms, no allocation).</summary>
public class AnimatorStepBenchmark : GameBenchmark
{
    private readonly List<Animator> animators = new();
    private World? world;
    private int frame;

    /// <inheritdoc />
    public override string Name => "animation-1k-characters";

    /// <inheritdoc />
    public override string Description => "one frame step with 1,000 character animators, a switch every 30 frames each, with a clip event; budget < 1 ms, 0 B";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot();
        AnimatorController controller = CharacterAnimator.CreateController();
        // Added once to the shared controller, so it serves all the animators; the string matches
        // the Footstep method in Feet, so rename the two together.
        controller.FindState("Run")!.AddEventAtNormalizedTime(0.5f, "Footstep");
        for (int i = 0; i < 1000; i++)
        {
            var o = new GameObject("c" + i, world);
            o.AddComponent<Feet>();
            Animator a = o.AddComponent<Animator>();
            a.controller = controller;
            animators.Add(a);
        }
    }

    /// <inheritdoc />
    public override void Run()
    {
        frame++;
        for (int i = 0; i < animators.Count; i++)
        {
            // The index offsets the phase: at frame 1 only animators 29, 59, up to 989 pass, 33 of
            // the 1,000.
            if ((frame + i) % 30 != 0) continue;
            Animator a = animators[i];
            bool idle = a.IsInState("Idle");
            // The two flags are written as opposites, so neither keeps a stale value from the
            // previous switch.
            a.SetBool("Idle_Run", idle);
            a.SetBool("Any_Idle", !idle);
        }

        world!.Step(1f / 60f);
    }

    private sealed class Feet : Behaviour
    {
        public int Steps { get; private set; }

        private void Footstep() => Steps++;
    }
}
