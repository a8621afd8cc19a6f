namespace Grocer.Engine;

/// <summary>
/// The primitive shapes a mesh part can take. Each is centred on its offset; its size is its
/// full extent along each local axis.
/// </summary>
public enum MeshShape
{
    /// <summary>A box; size is width, height, depth.</summary>
    Box,

    /// <summary>An upright cylinder; size is diameter (x), height (y), diameter (z).</summary>
    Cylinder,

    /// <summary>A sphere or ellipsoid; size is the diameters.</summary>
    Sphere,

    /// <summary>An upright capsule with round ends; size is diameter (x, z) and total height (y).</summary>
    Capsule,

    /// <summary>A flat rectangle facing up (+Y), seen from above only; size x and z.</summary>
    Plane,
}
