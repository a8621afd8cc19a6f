/*
 * Feeds key input to a booted world and records, through a component's Update, what Controls
 * reports on each frame as held and as newly down.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Input;

public sealed class InputStateTests
{
    [Fact]
    public void A_pressed_key_is_down_and_held_for_exactly_one_frame()
    {
        World world = World.Boot();
        var seen = new List<(bool Held, bool Down)>();
        new GameObject("o").AddComponent(new KeyWatcher { Seen = seen });

        // The press is queued before any frame runs, so the first Update sees both flags and the
        // next two see neither.
        world.Input.PressKey(Key.Escape);
        world.RunFrames(3, 0.1f);

        Assert.Equal(new[] { (true, true), (false, false), (false, false) }, seen);
    }

    [Fact]
    public void A_key_the_program_holds_after_a_press_stays_held()
    {
        World world = World.Boot();
        var seen = new List<(bool Held, bool Down)>();
        new GameObject("o").AddComponent(new KeyWatcher { Seen = seen });

        world.Input.PressKey(Key.Escape);
        // Holding outlasts the press, but down is still reported once: (true, true), then (true,
        // false).
        world.Input.SetKey(Key.Escape, true);
        world.RunFrames(2, 0.1f);

        Assert.Equal(new[] { (true, true), (true, false) }, seen);
    }

    private sealed class KeyWatcher : Behaviour
    {
        public List<(bool Held, bool Down)> Seen { get; set; } = new();

        protected override void Update() => Seen.Add((Controls.GetKey(Key.Escape), Controls.GetKeyDown(Key.Escape)));
    }
}
