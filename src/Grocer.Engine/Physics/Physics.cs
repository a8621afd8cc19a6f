using System.Numerics;

namespace Grocer.Engine;

/// <summary>Shortcuts to the current world's physics.</summary>
public static class Physics
{
    /// <summary>Fills the list with the colliders overlapping the sphere; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, bool includeTriggers = true)
        => World.Current.Physics.OverlapSphere(center, radius, results, includeTriggers);
}
