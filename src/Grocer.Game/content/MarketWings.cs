using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a market's wings that open later. Until its floor tile is bought a wing shows bare
/// concrete behind a striped barrier and nobody can walk in; the tile lays a wooden floor over
/// it and opens it, so the store visibly widens.
/// </summary>
public static class MarketWings
{
    private static readonly Color ConcreteColor = new(0.55f, 0.55f, 0.55f), PostColor = new(0.3f, 0.3f, 0.32f),
        TapeYellow = new(0.98f, 0.8f, 0.1f), TapeDark = new(0.15f, 0.15f, 0.15f),
        PotColor = new(0.72f, 0.36f, 0.22f), LeafColor = new(0.22f, 0.55f, 0.3f);

    /// <summary>Builds every wing of the layout closed, with its hidden tile, under the controller.</summary>
    public static void Build(World world, Transform controller, MarketLayout layout)
    {
        foreach (WingPlace wing in layout.Wings) BuildWing(world, controller, wing, layout.Look);
    }

    private static void BuildWing(World world, Transform controller, WingPlace place, MarketLook look)
    {
        NavRect wing = place.Floor;
        var centre = new Vector3((wing.MinX + wing.MaxX) / 2f, 0f, (wing.MinZ + wing.MaxZ) / 2f);
        float w = wing.MaxX - wing.MinX, d = wing.MaxZ - wing.MinZ;

        var closure = new GameObject("Closed_" + place.TileName, controller);
        Part(closure.transform, MeshShape.Box, centre + new Vector3(0f, 0.004f, 0f), new Vector3(w, 0.008f, d), ConcreteColor);
        if (place.OpenEdgeX is { } edgeX) Barrier(closure.transform, new Vector3(edgeX, 0f, wing.MinZ), new Vector3(edgeX, 0f, wing.MaxZ));
        Barrier(closure.transform, new Vector3(wing.MinX, 0f, place.OpenEdgeZ), new Vector3(wing.MaxX, 0f, place.OpenEdgeZ));

        var tile = new GameObject(place.TileName, controller);
        tile.SetActive(false);
        tile.transform.localPosition = centre;
        Part(tile.transform, MeshShape.Box, new Vector3(0f, 0.006f, 0f), new Vector3(w, 0.012f, d), look.WingFloor);
        for (float z = -d / 2f + 0.5f; z < d / 2f; z += 1f)
        {
            Part(tile.transform, MeshShape.Box, new Vector3(0f, 0.014f, z), new Vector3(w, 0.004f, 0.05f), look.WingPlank);
        }

        float potX = (place.OpenEdgeX ?? wing.MinX) < centre.X ? w / 2f - 0.6f : -w / 2f + 0.6f;
        Part(tile.transform, MeshShape.Cylinder, new Vector3(potX, 0.3f, d / 2f - 0.8f), new Vector3(0.6f, 0.6f, 0.6f), PotColor);
        Part(tile.transform, MeshShape.Sphere, new Vector3(potX, 0.95f, d / 2f - 0.8f), new Vector3(0.9f, 0.9f, 0.9f), LeafColor);
        tile.AddComponent<StoreTile>();
        AreaOpening opening = tile.AddComponent<AreaOpening>();
        opening.closure = closure;
        Vector3 a = controller.TransformPoint(new Vector3(wing.MinX, 0f, wing.MinZ)), b = controller.TransformPoint(new Vector3(wing.MaxX, 0f, wing.MaxZ));
        opening.closedFloor = new NavRect(a.X, a.Z, b.X, b.Z);
        opening.Close(world);
        UnlockSpotObject.HideTarget(tile);
    }

    // Posts a metre apart with a striped bar between them, along one edge of a closed wing.
    private static void Barrier(Transform parent, Vector3 from, Vector3 to)
    {
        Vector3 along = to - from;
        float length = along.Length();
        Vector3 step = along / length;
        bool acrossX = MathF.Abs(step.X) > 0.5f;
        for (float s = 0.3f; s <= length - 0.3f; s += 1f)
        {
            Vector3 at = from + step * s;
            Part(parent, MeshShape.Cylinder, at + new Vector3(0f, 0.4f, 0f), new Vector3(0.1f, 0.8f, 0.1f), PostColor);
            if (s + 1f > length - 0.3f) break;
            for (int k = 0; k < 4; k++)
            {
                Vector3 mid = at + step * (0.125f + 0.25f * k) + new Vector3(0f, 0.68f, 0f);
                Vector3 size = acrossX ? new Vector3(0.25f, 0.1f, 0.04f) : new Vector3(0.04f, 0.1f, 0.25f);
                Part(parent, MeshShape.Box, mid, size, k % 2 == 0 ? TapeYellow : TapeDark);
            }
        }
    }

    private static void Part(Transform o, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);
}
