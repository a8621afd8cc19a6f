using System.Numerics;
using Grocer.Engine;

namespace Grocer.Autoplay;

/// <summary>
/// Holds the movement keys a person would hold: one of the eight key directions, numbered from
/// +x (D) counting toward +z (W), or none.
/// </summary>
public sealed class KeyStick
{
    /// <summary>The octant held, or -1 for none.</summary>
    public int Held { get; private set; } = -1;

    /// <summary>The ground direction (x, z) of <paramref name="octant"/>, unit length.</summary>
    public static Vector2 DirectionOf(int octant)
    {
        float a = octant * MathF.PI / 4f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>Sets W, A, S and D in <paramref name="input"/> for <paramref name="octant"/>; -1 lets go.</summary>
    public void Apply(InputState input, int octant)
    {
        Held = octant;
        input.SetKey(Key.D, octant is 7 or 0 or 1);
        input.SetKey(Key.W, octant is 1 or 2 or 3);
        input.SetKey(Key.A, octant is 3 or 4 or 5);
        input.SetKey(Key.S, octant is 5 or 6 or 7);
    }
}
