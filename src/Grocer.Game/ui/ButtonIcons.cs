using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The marks on buttons (<see cref="UIIcons"/> kinds): close, claim, go, drawn from rounded bars
/// turned about the icon's centre, placed in fractions of the icon's size, in one colour.
/// </summary>
internal static class ButtonIcons
{
    /// <summary>An "X" of two crossed bars.</summary>
    public static void Close(Transform t, float size, Color ink)
    {
        Bar(t, size, 0f, 0f, 0.86f, 0.22f, MathF.PI / 4f, ink);
        Bar(t, size, 0f, 0f, 0.86f, 0.22f, -MathF.PI / 4f, ink);
    }

    /// <summary>A tick: a short bar and a long one meeting at the bottom.</summary>
    public static void Check(Transform t, float size, Color ink)
    {
        Bar(t, size, -0.2f, -0.06f, 0.44f, 0.2f, -MathF.PI / 4f, ink);
        Bar(t, size, 0.13f, 0.04f, 0.76f, 0.2f, MathF.PI / 3.4f, ink);
    }

    /// <summary>A chevron pointing right, with a short shaft.</summary>
    public static void Go(Transform t, float size, Color ink)
    {
        Bar(t, size, -0.12f, 0f, 0.6f, 0.2f, 0f, ink);
        Bar(t, size, 0.1f, 0.16f, 0.5f, 0.2f, -MathF.PI / 4f, ink);
        Bar(t, size, 0.1f, -0.16f, 0.5f, 0.2f, MathF.PI / 4f, ink);
    }

    // A bar with round ends, its centre at (x, y), turned by an angle (counter-clockwise).
    private static void Bar(Transform t, float size, float x, float y, float length, float thickness, float radians, Color ink)
    {
        Image bar = UIKit.Box("Bar", t, new Vector2(0.5f), new Vector2(length * size, thickness * size), new Vector2(x * size, y * size), ink, thickness * size / 2f);
        bar.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
    }
}
