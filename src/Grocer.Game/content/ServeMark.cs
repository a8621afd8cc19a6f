using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A place on the floor where a facility serves: its parts show a muted colour while the place
/// is empty and a bright one while a character stands on it. It looks a few times a second (the
/// characters in a sphere round the place, then those whose feet lie on it) and only writes the
/// colours when the answer changes.
/// </summary>
public sealed class ServeMark : Behaviour
{
    /// <summary>Frames between two looks.</summary>
    public const int LookEveryFrames = 6;

    /// <summary>How far past the mark's edge a character still counts as standing on it.</summary>
    public const float Reach = 0.3f;

    /// <summary>The parts that change colour; each one's idle and bright colour are at the same index.</summary>
    public MeshPart[] parts = Array.Empty<MeshPart>();

    /// <summary>The parts' colours while nobody stands on the mark.</summary>
    public Color[] idle = Array.Empty<Color>();

    /// <summary>The parts' colours while someone does.</summary>
    public Color[] bright = Array.Empty<Color>();

    /// <summary>Half the mark's width (x) and depth (z), in its own space.</summary>
    public Vector2 halfSize = new(0.5f, 0.5f);

    private readonly List<Collider> near = new();
    private int countdown;
    private bool shownBusy;

    /// <summary>Whether a character stands on the mark at the last look.</summary>
    public bool Busy => shownBusy;

    /// <summary>Sets the first look to <paramref name="frames"/> from now, so marks built together spread their looks.</summary>
    public void Stagger(int frames) => countdown = Math.Max(frames, 0) % LookEveryFrames;

    /// <summary>Whether a character stands on the mark now.</summary>
    public bool AnyoneOn()
    {
        Vector3 centre = transform.position;
        Vector3 scale = transform.lossyScale;
        float radius = (halfSize.Length() + Reach) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) + 0.5f;
        gameObject.World.Physics.OverlapSphere(centre, radius, near);
        bool on = false;
        for (int i = 0; i < near.Count && !on; i++)
        {
            if (near[i].gameObject.GetComponent<Actor>() is not { IsDestroyed: false } a) continue;
            Vector3 feet = transform.InverseTransformPoint(a.transform.position);
            on = MathF.Abs(feet.X) <= halfSize.X + Reach && MathF.Abs(feet.Z) <= halfSize.Y + Reach;
        }

        near.Clear();
        return on;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Show(false);

    /// <inheritdoc />
    protected override void Update()
    {
        if (--countdown > 0) return;
        countdown = LookEveryFrames;
        bool busy = AnyoneOn();
        if (busy != shownBusy) Show(busy);
    }

    private void Show(bool busy)
    {
        shownBusy = busy;
        Color[] colours = busy ? bright : idle;
        for (int i = 0; i < parts.Length && i < colours.Length; i++)
        {
            if (!parts[i].IsDestroyed) parts[i].Color = colours[i];
        }
    }
}
