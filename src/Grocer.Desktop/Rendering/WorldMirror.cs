using System.Numerics;

namespace Grocer.Desktop;

/// <summary>
/// Converts the engine's world frame to the graphics library's.
///
/// The engine is left-handed (Y up, +Z forward, +X right); the library is right-handed. Every
/// position and direction handed to the library has its X negated, and every model matrix M is
/// conjugated by the mirror S = diag(-1, 1, 1) as S·M·S. The unit shapes (box, cylinder, sphere,
/// plane) are symmetric in X, so S·M·S draws exactly the mirrored surface, and because its
/// determinant equals M's the triangle winding and back-face culling stay as they are. With the
/// camera looking toward +Z, +X then lands on the right of the screen, as the engine expects.
/// </summary>
internal static class WorldMirror
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    /// <summary>A world position or direction in the library's frame.</summary>
    public static Vector3 Point(Vector3 engine) => new(-engine.X, engine.Y, engine.Z);

    /// <summary>
    /// An engine model matrix (System.Numerics row-vector order) as the library's matrix
    /// (column-vector order, so transposed).
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 engine) => Matrix4x4.Transpose(Mirror * engine * Mirror);
}
