using System.Numerics;
using Grocer.Engine;

namespace Grocer.Autoplay;

/// <summary>
/// Turns the wanted ground direction into one of the eight key directions. The nearest one
/// wins unless a short step along it leaves the walkable area (a path hugging a shelf's corner
/// asks for a line the keys cannot walk exactly); then the next nearest that stays on it, up to a
/// right angle away. A direction close to the one held keeps it, so the owner does not flicker
/// between two neighbours every frame.
/// </summary>
public static class OctantPicker
{
    /// <summary>How far ahead a key direction is tried on the walkable area.</summary>
    public const float LookAhead = 0.35f;

    private const float Octant = MathF.PI / 4f;
    private const float Keep = 0.6f * Octant;

    /// <summary>The octant to hold for <paramref name="wanted"/> (x, z) from <paramref name="at"/>; -1 for none.</summary>
    public static int Pick(NavArea? area, Vector3 at, Vector2 wanted, int held)
    {
        if (wanted.LengthSquared() < 1e-8f) return -1;
        float angle = MathF.Atan2(wanted.Y, wanted.X);
        if (held >= 0 && MathF.Abs(Wrap(angle - held * Octant)) <= Keep && Walkable(area, at, held)) return held;
        int nearest = (((int)MathF.Round(angle / Octant)) % 8 + 8) % 8;
        if (Walkable(area, at, nearest)) return nearest;
        // The two neighbours, the one nearer the wanted direction first, then the right angles.
        int side = Wrap(angle - nearest * Octant) >= 0 ? 1 : -1;
        for (int i = 0; i < 4; i++)
        {
            int step = (i / 2 + 1) * (i % 2 == 0 ? side : -side);
            int o = ((nearest + step) % 8 + 8) % 8;
            if (Walkable(area, at, o)) return o;
        }

        return nearest;
    }

    private static bool Walkable(NavArea? area, Vector3 at, int octant)
    {
        if (area == null) return true;
        Vector2 d = KeyStick.DirectionOf(octant) * LookAhead;
        return area.IsWalkable(new Vector3(at.X + d.X, at.Y, at.Z + d.Y));
    }

    private static float Wrap(float a)
    {
        while (a > MathF.PI) a -= 2f * MathF.PI;
        while (a < -MathF.PI) a += 2f * MathF.PI;
        return a;
    }
}
