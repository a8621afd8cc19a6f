using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The local-to-world matrix, kept until something it depends on changes. A change marks the
/// transform and everything below it stale; a read builds the matrix from the parent's (which it
/// brings up to date first), so each transform's matrix is built once per change, however many
/// parts and readers use it. A transform whose matrix is stale has stale descendants only, so a
/// mark stops at the first one already marked.
/// </summary>
public sealed partial class Transform
{
    private Matrix4x4 localToWorld;
    private bool localToWorldStale = true;
    private int worldVersion;

    /// <summary>
    /// A number that changes whenever this transform's place in the world may have changed (its
    /// own or any parent's position, rotation or scale, or its parent): what a cache of anything
    /// computed from the world pose compares with. Reading it brings the matrix up to date.
    /// </summary>
    internal int WorldVersion
    {
        get
        {
            if (localToWorldStale) RebuildLocalToWorld();
            return worldVersion;
        }
    }

    /// <summary>
    /// The matrix from this transform's space to the world (row vectors, System.Numerics order):
    /// local scale, rotation and position, then the parent's matrix.
    /// </summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (localToWorldStale) RebuildLocalToWorld();
            return localToWorld;
        }
    }

    private void RebuildLocalToWorld()
    {
        Matrix4x4 local = Matrix4x4.CreateScale(localScaleValue)
            * Matrix4x4.CreateFromQuaternion(localRotationValue)
            * Matrix4x4.CreateTranslation(localPositionValue);
        localToWorld = parent == null ? local : local * parent.localToWorldMatrix;
        localToWorldStale = false;
        worldVersion++;
    }

    private void Changed()
    {
        if (localToWorldStale) return;
        localToWorldStale = true;
        for (int i = 0; i < children.Count; i++) children[i].Changed();
    }
}
