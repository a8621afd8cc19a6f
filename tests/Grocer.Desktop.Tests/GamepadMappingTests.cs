using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>The pad through the same input as the keys, fed as the program feeds it each frame.</summary>
public sealed class GamepadMappingTests
{
    private const float Frame = 1f / 60f;

    // Raw axes as the library reports them (y down) -> the walking direction (y up).
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0.1f, 0f, 0f)] // resting a little off centre: inside the dead zone
    [InlineData(0f, -0.24f, 0f, 0f)]
    [InlineData(0.3f, 0f, 1f, 0f)] // just past it: full direction
    [InlineData(0f, -1f, 0f, 1f)] // pushed away from the player: up the screen
    [InlineData(0f, 1f, 0f, -1f)]
    [InlineData(-0.6f, 0.8f, -0.6f, -0.8f)]
    [InlineData(1f, 1f, 0.70710677f, -0.70710677f)] // a square gate's corner reads longer than 1
    [InlineData(float.NaN, 0.5f, 0f, 0f)]
    public void The_left_stick_past_its_dead_zone_walks_that_way(float x, float y, float wantX, float wantY)
    {
        Vector2 direction = GamepadMapping.StickDirection(x, y);

        Assert.Equal(wantX, direction.X, 5);
        Assert.Equal(wantY, direction.Y, 5);
    }

    [Fact]
    public void The_stick_drives_the_joystick_as_the_keys_do_and_a_pad_pulled_out_stops_it()
    {
        World world = World.Boot();
        var root = new GameObject("UIRoot", world);
        root.AddComponent<Canvas>();
        Joystick stick = JoystickElement.Create(root.transform, JoystickType.FollowMove);

        Feed(world, new GamepadReading(StickX: 0f, StickY: -0.9f, false, false, false, false, false, false));
        Assert.Equal(new Vector2(0f, 1f), stick.GetDir());
        Assert.Equal(Joystick.KeyboardDistance, stick.GetDistance());
        Assert.True(stick.IsKeyboardDriven);

        // The keys win over the stick while held.
        world.Input.SetKey(Key.D, true);
        Feed(world, new GamepadReading(StickX: 0f, StickY: -0.9f, false, false, false, false, false, false));
        Assert.Equal(new Vector2(1f, 0f), stick.GetDir());
        world.Input.SetKey(Key.D, false);

        Feed(world, GamepadReading.None);
        Assert.Equal(Vector2.Zero, stick.GetDir());
        Assert.Equal(0f, stick.GetDistance());
    }

    public static TheoryData<string, GamepadReading, Key[]> Buttons => new()
    {
        { "A", new GamepadReading(0f, 0f, Confirm: true, false, false, false, false, false), new[] { Key.Enter } },
        { "B", new GamepadReading(0f, 0f, false, Back: true, false, false, false, false), new[] { Key.Escape } },
        { "D-pad up and left", new GamepadReading(0f, 0f, false, false, PadUp: true, false, PadLeft: true, false), new[] { Key.Up, Key.Left } },
        { "nothing", GamepadReading.None, Array.Empty<Key>() },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Pad_buttons_hold_their_keys_and_never_release_a_key_the_keyboard_holds(string pressed, GamepadReading pad, Key[] held)
    {
        World world = World.Boot();
        world.Input.SetKey(Key.M, true);

        GamepadMapping.Apply(world.Input, pad);

        Key[] heldNow = Enum.GetValues<Key>().Where(world.Input.GetKey).ToArray();
        Assert.True(held.Append(Key.M).Order().SequenceEqual(heldNow.Order()), pressed);
    }

    private static void Feed(World world, GamepadReading pad)
    {
        GamepadMapping.Apply(world.Input, pad);
        world.Step(Frame);
    }
}
