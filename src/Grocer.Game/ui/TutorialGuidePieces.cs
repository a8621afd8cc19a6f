using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The floor part of the tutorial's guide: a pool of flat dashes laid from the owner to the
/// target, spaced evenly and crawling towards the target so the way reads at a glance, and a
/// ring with a bobbing, turning diamond over the target. The pieces are children built by
/// <see cref="TutorialGuideModel"/>; this only places them.
/// </summary>
public sealed class TutorialGuidePieces : Behaviour
{
    /// <summary>Distance between dash starts, a dash's length and the crawl speed (units per second).</summary>
    public const float Spacing = 0.7f, DashLength = 0.4f, CrawlSpeed = 1.4f;

    /// <summary>The floor left clear around the owner and before the ring.</summary>
    public const float OwnerGap = 0.6f, TargetGap = 0.55f;

    /// <summary>The dashes, the ring and the diamond (set by the model builder).</summary>
    public readonly List<Transform> dashes = new();

    /// <summary>The ring on the floor at the target.</summary>
    public Transform? ring;

    /// <summary>The diamond over the target.</summary>
    public Transform? diamond;

    /// <summary>Dashes laid in the last frame.</summary>
    public int LaidCount { get; private set; }

    /// <summary>Lays the dashes from <paramref name="owner"/> to <paramref name="target"/> (floor points) at time <paramref name="seconds"/>.</summary>
    public void Lay(Vector3 owner, Vector3 target, float seconds)
    {
        Vector3 along = target - owner;
        float length = along.Length();
        Vector3 dir = length > 1e-4f ? along / length : Vector3.UnitZ;
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(dir.X, dir.Z));
        float shift = (seconds * CrawlSpeed) % Spacing;
        float end = length - TargetGap;
        int laid = 0;
        for (int i = 0; i < dashes.Count; i++)
        {
            float start = OwnerGap + shift + (i * Spacing) - Spacing;
            float a = Math.Max(start, OwnerGap), b = Math.Min(start + DashLength, end);
            Transform dash = dashes[i];
            bool show = b - a > 0.05f;
            if (dash.gameObject.activeSelf != show) dash.gameObject.SetActive(show);
            if (!show) continue;
            dash.position = owner + (dir * ((a + b) / 2f)) + new Vector3(0f, TutorialGuideModel.FloorLift, 0f);
            dash.rotation = turn;
            dash.localScale = new Vector3(1f, 1f, (b - a) / DashLength);
            laid++;
        }

        LaidCount = laid;
        float pulse = 1f + (0.12f * MathF.Sin(seconds * 5f));
        if (ring != null)
        {
            ring.position = target + new Vector3(0f, TutorialGuideModel.FloorLift, 0f);
            ring.localScale = new Vector3(pulse, 1f, pulse);
        }

        if (diamond != null)
        {
            diamond.position = target + new Vector3(0f, TutorialGuideModel.DiamondHeight + (0.18f * MathF.Sin(seconds * 3f)), 0f);
            diamond.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, seconds * 2f);
        }
    }
}
