using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The way an opened floor area appears: its floor comes with the area's pop, then its other
/// parts (the planks, the plant) pop up one after the other from the front, each with a puff of
/// dust. Only the parts' sizes change; the area is open and walkable from the moment it shows.
/// </summary>
public sealed class AreaReveal
{
    /// <summary>Seconds between one part and the next, and of each part's pop.</summary>
    public const float StepSeconds = 0.07f, PopSeconds = 0.22f;

    private readonly List<Tween> tweens = new();

    /// <summary>Starts the reveal of <paramref name="area"/>'s parts after <paramref name="delay"/> seconds.</summary>
    public AreaReveal(GameObject area, float delay)
    {
        List<MeshPart> parts = area.GetComponents<MeshPart>();
        if (parts.Count < 2) return;
        // The first part is the floor itself; the others follow front (-z) to back.
        MeshPart[] rest = parts.Skip(1).OrderBy(p => p.LocalOffset.Z).ThenBy(p => p.LocalOffset.X).ToArray();
        for (int k = 0; k < rest.Length; k++)
        {
            MeshPart part = rest[k];
            Vector3 size = part.Size;
            part.Size = Vector3.Zero;
            float start = delay + k * StepSeconds;
            tweens.Add(Tweens.Float(0f, 1f, PopSeconds, u => part.Size = size * Easing.Evaluate(Ease.OutBack, u))
                .SetDelay(start).SetEase(Ease.Linear).BindTo(area));
            Vector3 at = area.transform.position + new Vector3(part.LocalOffset.X, 0.1f, part.LocalOffset.Z);
            Particles.inst?.BurstLater(ParticleKind.Dust, at, start);
        }
    }

    /// <summary>Parts still popping up.</summary>
    public int Running => tweens.Count(t => t.IsActive);

    /// <summary>Ends the reveal at once with every part at its full size.</summary>
    public void Finish()
    {
        foreach (Tween t in tweens) t.Kill(complete: true);
        tweens.Clear();
    }
}
