using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Picks a random point on the scene's walkable area from its triangle list: three consecutive
/// indices from a random start (not necessarily one triangle, so the point may fall between
/// triangles of the list) blended by two random weights. A scene aid: no game code uses it.
/// </summary>
public sealed class NavMeshRandomPoint : Component
{
    /// <summary>A random point near the walkable area; the object's own position when there is no area.</summary>
    public Vector3 GetRandomLocation()
    {
        World world = gameObject.World;
        NavTriangles triangles = world.Navigation.Triangles;
        int[] indices = triangles.Indices;
        if (indices.Length < 3)
        {
            Log.Warning($"NavMeshRandomPoint on '{name}': the scene has no walkable area; returning the object's own position.");
            return transform.position;
        }

        // The start runs over 0 .. count - 4; a list of a single triangle can only start at 0.
        int a = world.Random.Range(0, Math.Max(indices.Length - 3, 1));
        Vector3 v0 = triangles.Vertices[indices[a]];
        Vector3 v1 = triangles.Vertices[indices[a + 1]];
        Vector3 v2 = triangles.Vertices[indices[a + 2]];
        float r1 = world.Random.Range(0f, 1f);
        float r2 = world.Random.Range(0f, 1f);
        return Vector3.Lerp(Vector3.Lerp(v0, v1, r1), v2, r2);
    }
}
