using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds the tutorial as a scene root: "Tutorial" with its <see cref="TutorialController"/> and,
/// hidden below it, "TutorialLine": the line drawer, a pool of flat amber dashes, a dotted ring
/// and a turning diamond, all plain mesh parts bright enough to read from the game camera.
/// </summary>
public static class TutorialGuideModel
{
    /// <summary>Names of the controller's and the line's objects.</summary>
    public const string RootName = "Tutorial", LineName = "TutorialLine";

    /// <summary>Dashes in the pool: enough for the longest way across a market.</summary>
    public const int DashCount = 56;

    /// <summary>How high the floor pieces lie (clear of the floor tiles) and where the diamond floats.</summary>
    public const float FloorLift = 0.04f, DiamondHeight = 1.7f;

    /// <summary>The guide's colours: the dashes and diamond, the ring, the line drawer.</summary>
    public static readonly Color DashColor = new(1f, 0.82f, 0.18f), RingColor = new(1f, 0.9f, 0.35f), LineColor = new(1f, 0.96f, 0.6f, 0.55f);

    /// <summary>Builds the tutorial at the scene root of <paramref name="world"/> and returns its controller.</summary>
    public static TutorialController Build(World world)
    {
        var root = new GameObject(RootName, world);
        var line = new GameObject(LineName, root.transform);
        WorldLine drawer = line.AddComponent<WorldLine>();
        drawer.width = 0.08f;
        drawer.color = LineColor;
        TutorialGuidePieces pieces = line.AddComponent<TutorialGuidePieces>();
        for (int i = 0; i < DashCount; i++)
        {
            var dash = new GameObject("Dash" + i, line.transform);
            dash.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.32f, 0.03f, TutorialGuidePieces.DashLength), DashColor);
            pieces.dashes.Add(dash.transform);
        }

        pieces.ring = BuildRing(line.transform);
        pieces.diamond = BuildDiamond(line.transform);
        line.AddComponent<TutorialLine>();
        line.SetActive(false);
        return root.AddComponent<TutorialController>();
    }

    // Twelve short bars round a circle: a ring the floor shows through.
    private static Transform BuildRing(Transform parent)
    {
        var ring = new GameObject("Ring", parent);
        const int bars = 12;
        const float radius = 0.7f;
        for (int i = 0; i < bars; i++)
        {
            float angle = i * MathF.Tau / bars;
            MeshPart bar = ring.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius), new Vector3(0.26f, 0.03f, 0.12f), RingColor);
            bar.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle + (MathF.PI / 2f));
        }

        ring.AddComponent<MeshPart>().Set(MeshShape.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.01f, 1.1f), new Color(1f, 0.85f, 0.2f, 0.3f));
        return ring.transform;
    }

    // A cube stood on its corner, with a small stem pointing down at the target.
    private static Transform BuildDiamond(Transform parent)
    {
        var diamond = new GameObject("Diamond", parent);
        MeshPart gem = diamond.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.4f), DashColor);
        gem.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.6155f) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        diamond.AddComponent<MeshPart>().Set(MeshShape.Sphere, new Vector3(0f, -0.42f, 0f), new Vector3(0.14f), RingColor);
        return diamond.transform;
    }
}
