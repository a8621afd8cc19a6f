using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Turns a gamepad into the input the keys give: the left stick past its dead zone is the
/// movement direction (the same one WASD and the arrows give), the D-pad holds the arrows,
/// A holds Enter (which confirms a panel) and B holds Escape (the back key). A key held on the
/// keyboard stays held whatever the pad says.
/// </summary>
public static class GamepadMapping
{
    /// <summary>How far the stick must lean (0..1) before it counts; worn sticks rest a little off centre.</summary>
    public const float DeadZone = 0.25f;

    /// <summary>The movement direction of a stick reading (x right, y up, length 0 or 1).</summary>
    public static Vector2 StickDirection(float x, float y)
    {
        var lean = new Vector2(x, -y);
        float length = lean.Length();
        if (!float.IsFinite(length) || length < DeadZone) return Vector2.Zero;
        return lean / length;
    }

    /// <summary>Adds the pad's reading to the keys already set in <paramref name="input"/> this frame.</summary>
    public static void Apply(InputState input, in GamepadReading pad)
    {
        input.SetStick(StickDirection(pad.StickX, pad.StickY));
        Hold(input, Key.Enter, pad.Confirm);
        Hold(input, Key.Escape, pad.Back);
        Hold(input, Key.Up, pad.PadUp);
        Hold(input, Key.Down, pad.PadDown);
        Hold(input, Key.Left, pad.PadLeft);
        Hold(input, Key.Right, pad.PadRight);
    }

    private static void Hold(InputState input, Key key, bool pressed)
    {
        if (pressed) input.SetKey(key, true);
    }
}
