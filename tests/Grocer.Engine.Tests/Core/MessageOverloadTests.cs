/*
 * Checks how a method is chosen by name when overloads, base classes or missing arguments make the
 * name ambiguous. The Overloads probe offers several methods per name, and each writes its own
 * signature to Got, so the recorded text tells which one ran. Messages, timers and named
 * coroutines are each sent through it, and OneShot covers a receiver list that shrinks during
 * delivery.
 */
using System.Collections;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>Which method a message, a timer or a named coroutine picks when several share the name.</summary>
public sealed class MessageOverloadTests
{
    /// <summary>
    /// An exact type wins over object, so 3 goes to Take(int), while the double 2.5 fits only
    /// Take(object). The int 2 is widened to reach the float parameter of Speed. A null argument
    /// picks the parameterless Ping rather than Ping(string).
    /// </summary>
    public static TheoryData<string, object?, string> Messages => new()
    {
        { "Ping", null, "Ping()" },
        { "Ping", "x", "Ping(string x)" },
        { "Take", 3, "Take(int)" },
        { "Take", "s", "Take(string)" },
        { "Take", 2.5, "Take(object)" },
        { "Speed", 2, "Speed(2)" },
        { "Speed", 1.5f, "Speed(1.5)" },
        { "Hit", null, "Base.Hit()" },
        { "Hurt", 4, "Derived.Hurt(4)" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void A_message_reaches_the_overload_that_fits_its_argument_best(string message, object? argument, string expected)
    {
        World.Boot();
        var probe = new GameObject("o").AddComponent<Overloads>();

        probe.gameObject.SendMessage(message, argument);

        Assert.Equal(new[] { expected }, probe.Got);
    }

    [Fact]
    public void A_value_parameter_without_an_argument_is_not_called_with_a_made_up_value()
    {
        World.Boot();
        var probe = new GameObject("o").AddComponent<Overloads>();

        // Speed needs a float and none is given; calling it with 0 would look like a real request
        // to stop.
        probe.gameObject.SendMessage("Speed");

        Assert.Empty(probe.Got);
    }

    [Fact]
    public void Invoke_and_StartCoroutine_by_name_take_the_parameterless_overload()
    {
        World world = World.Boot();
        var probe = new GameObject("o").AddComponent<Overloads>();

        probe.Invoke("Ping", 0.05f);
        probe.StartCoroutine("Run");
        world.RunFrames(2, 0.1f);

        // Run() has no wait and records before the 0.05 s timer comes due in the first 0.1 s
        // frame.
        Assert.Equal(new[] { "Run()", "Ping()" }, probe.Got);
    }

    [Fact]
    public void A_handler_that_removes_its_own_component_does_not_cost_the_next_component_the_message()
    {
        World world = World.Boot();
        var o = new GameObject("o");
        var heard = new List<string>();
        o.AddComponent(new OneShot { Heard = heard, Label = "first" });
        o.AddComponent(new OneShot { Heard = heard, Label = "second" });
        o.AddComponent(new OneShot { Heard = heard, Label = "third" });

        o.SendMessage("Ping");

        Assert.Equal(new[] { "first", "second", "third" }, heard);
    }

    private sealed class OneShot : Behaviour
    {
        public List<string> Heard { get; set; } = new();

        public string Label { get; set; } = "";

        private void Ping()
        {
            Heard.Add(Label);
            // Removes the component during delivery. Walking the live list by index would then
            // skip the second one.
            gameObject.World.Destroy(this);
        }
    }

    private class Base : Behaviour
    {
        public List<string> Got { get; } = new();

        public virtual void Hurt(int amount) => Got.Add($"Base.Hurt({amount})");

        /// <summary>
        /// Private to the base class, so a lookup on the derived type alone does not return it; the
        /// search has to climb the hierarchy.
        /// </summary>
        private void Hit() => Got.Add("Base.Hit()");
    }

    private sealed class Overloads : Base
    {
        public override void Hurt(int amount) => Got.Add($"Derived.Hurt({amount})");

        private void Ping() => Got.Add("Ping()");

        private void Ping(string? s) => Got.Add($"Ping(string {s})");

        private void Take(object o) => Got.Add("Take(object)");

        private void Take(int i) => Got.Add("Take(int)");

        private void Take(string s) => Got.Add("Take(string)");

        private void Speed(float unitsPerSecond) => Got.Add($"Speed({unitsPerSecond})");

        private IEnumerator Run()
        {
            Got.Add("Run()");
            yield break;
        }

        private IEnumerator Run(string label)
        {
            Got.Add($"Run({label})");
            yield break;
        }
    }
}
