using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A place on the floor where a facility serves: its parts show a muted colour while the place
/// is empty and a bright one while a character stands on it. The market's <see cref="ServeMarkWatch"/>
/// has it look a few times a second (the characters in a sphere round the place, then those whose
/// feet lie on it); it only writes the colours when the answer changes.
/// </summary>
public sealed class ServeMark : Behaviour
{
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
    private bool shownBusy;

    /// <summary>Whether a character stands on the mark at the last look.</summary>
    public bool Busy => shownBusy;

    /// <summary>Whether a character stands on the mark now.</summary>
    public bool AnyoneOn()
    {
        Matrix4x4 toWorld = transform.localToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out Matrix4x4 toMark)) return false;
        Vector3 centre = toWorld.Translation;
        float scale = MathF.Max(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).Length());
        float radius = (halfSize.Length() + Reach) * scale + 0.5f;
        // Characters carry solid colliders; the facilities' trigger volumes are left out.
        gameObject.World.Physics.OverlapSphere(centre, radius, near, includeTriggers: false);
        bool on = false;
        for (int i = 0; i < near.Count && !on; i++)
        {
            if (near[i].gameObject.GetComponent<Actor>() is not { IsDestroyed: false } a) continue;
            Vector3 feet = Vector3.Transform(a.transform.position, toMark);
            on = MathF.Abs(feet.X) <= halfSize.X + Reach && MathF.Abs(feet.Z) <= halfSize.Y + Reach;
        }

        near.Clear();
        return on;
    }

    /// <summary>Looks whether anyone stands on the mark and shows the answer.</summary>
    public void Look()
    {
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
