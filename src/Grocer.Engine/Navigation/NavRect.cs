using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// An axis-aligned rectangle on the ground (XZ) plane: a floor piece or an obstacle footprint
/// of a walkable area. Rotated footprints are not supported; give their bounding rectangle.
/// </summary>
public readonly struct NavRect
{
    /// <summary>Makes a rectangle from two opposite corners, in any order.</summary>
    public NavRect(float x1, float z1, float x2, float z2)
    {
        MinX = MathF.Min(x1, x2);
        MaxX = MathF.Max(x1, x2);
        MinZ = MathF.Min(z1, z2);
        MaxZ = MathF.Max(z1, z2);
    }

    /// <summary>Smallest x.</summary>
    public float MinX { get; }

    /// <summary>Smallest z.</summary>
    public float MinZ { get; }

    /// <summary>Largest x.</summary>
    public float MaxX { get; }

    /// <summary>Largest z.</summary>
    public float MaxZ { get; }

    /// <summary>Extent along x.</summary>
    public float Width => MaxX - MinX;

    /// <summary>Extent along z.</summary>
    public float Depth => MaxZ - MinZ;

    /// <summary>Area on the ground plane.</summary>
    public float Area => Width * Depth;

    /// <summary>True when every coordinate is a finite number.</summary>
    public bool IsFinite => float.IsFinite(MinX) && float.IsFinite(MinZ) && float.IsFinite(MaxX) && float.IsFinite(MaxZ);

    /// <summary>A rectangle of the given size centred on a point (its Y is ignored).</summary>
    public static NavRect FromCenter(Vector3 center, float sizeX, float sizeZ)
        => new(center.X - sizeX * 0.5f, center.Z - sizeZ * 0.5f, center.X + sizeX * 0.5f, center.Z + sizeZ * 0.5f);

    /// <summary>The rectangle grown by <paramref name="margin"/> on every side.</summary>
    public NavRect Grow(float margin) => new(MinX - margin, MinZ - margin, MaxX + margin, MaxZ + margin);

    /// <summary>True when the point lies inside or on the border.</summary>
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>True when the interiors of the two rectangles overlap (touching edges do not count).</summary>
    public bool OverlapsInterior(NavRect other)
        => MinX < other.MaxX && other.MinX < MaxX && MinZ < other.MaxZ && other.MinZ < MaxZ;

    /// <inheritdoc />
    public override string ToString() => $"[{MinX}, {MinZ} .. {MaxX}, {MaxZ}]";
}
