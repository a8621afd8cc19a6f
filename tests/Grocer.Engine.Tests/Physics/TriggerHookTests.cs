using System.Numerics;

namespace Grocer.Engine.Tests.Physics;

/// <summary>
/// Trigger calls go only to behaviours whose type has the hook, and to every one of those: one
/// added after the collider, a disabled one, one that gets the hook from a base class, one on
/// either side, one with only some of the hooks.
/// </summary>
public sealed class TriggerHookTests : TriggerFixture
{
    public static TheoryData<string> Listeners => new()
    {
        "added after the collider", "disabled", "hook from a generic base", "on the trigger's side",
        "added after the overlap began",
    };

    [Theory]
    [MemberData(nameof(Listeners))]
    public void Every_behaviour_with_the_hooks_hears_enter_stay_and_exit(string listener)
    {
        GameObject box = Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = World.CreateObject("ball", Vector3.Zero);
        ball.AddComponent<SphereCollider>();
        ball.AddComponent<Silent>();
        GameObject heard = listener == "on the trigger's side" ? box : ball;
        string other = heard == box ? "ball" : "box";
        if (listener == "added after the overlap began") Steps(2);
        JournalBase recorder = listener == "hook from a generic base" ? heard.AddComponent<InheritedHooks>() : heard.AddComponent<AllHooks>();
        recorder.enabled = listener != "disabled";

        int from = listener == "added after the overlap began" ? 3 : 1;
        Steps(3 - from + 1);
        ball.transform.position = new Vector3(9, 0, 0);
        Steps(2);

        List<string> expected = [.. Overlap(other, 1, 3, 4)];
        Assert.Equal(expected.Where(c => StepOf(c) >= from), recorder.Calls);
    }

    [Theory]
    [InlineData("enter")]
    [InlineData("stay")]
    [InlineData("exit")]
    public void A_behaviour_with_one_hook_hears_only_that_one(string kind)
    {
        Box("box", Vector3.Zero, new Vector3(2, 2, 2));
        GameObject ball = World.CreateObject("ball", Vector3.Zero);
        ball.AddComponent<SphereCollider>();
        JournalBase recorder = kind switch
        {
            "enter" => ball.AddComponent<EnterOnly>(),
            "stay" => ball.AddComponent<StayOnly>(),
            _ => ball.AddComponent<ExitOnly>(),
        };

        Steps(3);
        ball.transform.position = new Vector3(9, 0, 0);
        Steps(2);

        Assert.Equal(Overlap("box", 1, 3, 4).Where(c => c.StartsWith(kind + " ", StringComparison.Ordinal)), recorder.Calls);
    }

    private static int StepOf(string call) => int.Parse(call[(call.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A behaviour that writes down the trigger calls its subclasses pass on.</summary>
    public abstract class JournalBase : Behaviour
    {
        public List<string> Calls { get; } = new();

        protected void Write(string kind, Collider other)
            => Calls.Add($"{kind} {other.name} {(int)Math.Round(gameObject.World.Time.FixedSeconds / GameTime.FixedStepSeconds)}");
    }

    /// <summary>Has every trigger hook.</summary>
    public sealed class AllHooks : JournalBase
    {
        protected override void OnTriggerEnter(Collider other) => Write("enter", other);

        protected override void OnTriggerStay(Collider other) => Write("stay", other);

        protected override void OnTriggerExit(Collider other) => Write("exit", other);
    }

    /// <summary>The hooks live in a generic base; the type itself declares none.</summary>
    public abstract class HooksBase<T> : JournalBase
    {
        protected override void OnTriggerEnter(Collider other) => Write("enter", other);

        protected override void OnTriggerStay(Collider other) => Write("stay", other);

        protected override void OnTriggerExit(Collider other) => Write("exit", other);
    }

    /// <summary>Gets every hook from its base.</summary>
    public sealed class InheritedHooks : HooksBase<int>
    {
    }

    public sealed class EnterOnly : JournalBase
    {
        protected override void OnTriggerEnter(Collider other) => Write("enter", other);
    }

    public sealed class StayOnly : JournalBase
    {
        protected override void OnTriggerStay(Collider other) => Write("stay", other);
    }

    public sealed class ExitOnly : JournalBase
    {
        protected override void OnTriggerExit(Collider other) => Write("exit", other);
    }

    /// <summary>Has an Update but no trigger hook: the calls pass it by.</summary>
    public sealed class Silent : Behaviour
    {
        protected override void Update()
        {
        }
    }
}
