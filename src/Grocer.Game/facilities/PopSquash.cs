using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The squash of a popping target: its own mesh parts go wide and low, then tall and narrow, and
/// settle, while its object's scale pops as before. Only the parts' sizes and offsets change, so
/// its trigger volume and its children (slots, stand points) keep the shapes the game relies on.
/// </summary>
public sealed class PopSquash
{
    /// <summary>How far the squash goes at most (share of the size).</summary>
    public const float Depth = 0.22f;

    private readonly MeshPart[] parts;
    private readonly Vector3[] sizes, offsets;

    /// <summary>The squash of the parts on <paramref name="target"/> itself, as they are now.</summary>
    public PopSquash(GameObject target)
    {
        parts = target.GetComponents<MeshPart>().ToArray();
        sizes = new Vector3[parts.Length];
        offsets = new Vector3[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            sizes[i] = parts[i].Size;
            offsets[i] = parts[i].LocalOffset;
        }
    }

    /// <summary>The stretch at <paramref name="u"/> (0..1) of the pop: positive is wide and low; 0 at both ends.</summary>
    public static float At(float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return Depth * MathF.Sin(MathF.Tau * u) * (1f - u);
    }

    /// <summary>The factors the squash at <paramref name="u"/> scales a part's size and offset by.</summary>
    public static Vector3 Factors(float u)
    {
        float q = At(u);
        return new Vector3(1f + q, 1f - q, 1f + q);
    }

    /// <summary>Shapes the parts for <paramref name="u"/>; at 1 they are back as they were.</summary>
    public void Apply(float u)
    {
        Vector3 f = u >= 1f ? Vector3.One : Factors(u);
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].IsDestroyed) continue;
            parts[i].Size = sizes[i] * f;
            parts[i].LocalOffset = offsets[i] * f;
        }
    }
}
