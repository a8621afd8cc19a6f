using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The walkable area of the current scene and the agents walking on it. A scene builder hands
/// its area over with <see cref="SetArea"/>; a scene load clears it before the next scene is
/// built. Each frame (after tweens, before animation) every enabled agent keeps its object on
/// the area and walks its path. Agents do not avoid one another.
/// </summary>
public sealed class NavigationSystem
{
    private readonly World world;
    private readonly ComponentRegistry<NavAgent> agents = new(static a => ref a.navigationSlot);

    internal NavigationSystem(World world) => this.world = world;

    /// <summary>The walkable area of the scene, or null when the scene has none.</summary>
    public NavArea? Area { get; private set; }

    /// <summary>Counts area replacements; agents drop destinations of an area that was replaced.</summary>
    public int AreaVersion { get; private set; }

    /// <summary>The walkable area as a triangle list (empty without an area).</summary>
    public NavTriangles Triangles => Area?.Triangles ?? NavTriangles.Empty;

    /// <summary>Number of agents that are enabled and active.</summary>
    public int AgentCount => agents.Count;

    /// <summary>The enabled, active agents, in the order they were enabled.</summary>
    public IReadOnlyList<NavAgent> Agents => agents.Members;

    internal World World => world;

    /// <summary>Makes <paramref name="area"/> the walkable area of the scene (null: none) and bakes it.</summary>
    public void SetArea(NavArea? area)
    {
        if (ReferenceEquals(area, Area)) return;
        Area = area;
        AreaVersion++;
        _ = area?.Grid;
    }

    /// <summary>Removes the walkable area; agents stand still until a new one is set.</summary>
    public void ClearArea() => SetArea(null);

    /// <summary>A uniformly random walkable point (the origin without an area).</summary>
    public Vector3 RandomPoint(IRandomSource? random = null)
        => Area?.RandomPoint(random ?? world.Random) ?? Vector3.Zero;

    /// <summary>True when the point lies on the walkable area.</summary>
    public bool IsWalkable(Vector3 point) => Area?.IsWalkable(point) ?? false;

    /// <summary>The nearest walkable point (the point itself without an area).</summary>
    public Vector3 ClosestWalkable(Vector3 point) => Area?.ClosestWalkable(point) ?? point;

    internal void Register(NavAgent agent) => agents.Add(agent);

    internal void Unregister(NavAgent agent) => agents.Remove(agent);

    /// <summary>A scene is about to be built: its area is whatever its builder sets.</summary>
    internal void ClearForSceneLoad() => SetArea(null);

    internal void Step(float deltaSeconds)
    {
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0) deltaSeconds = 0;
        agents.Compact();
        NavArea? area = Area;
        if (area == null) return;
        _ = area.Grid;
        for (int i = 0; i < agents.SlotCount; i++)
        {
            if (agents[i] is not { } agent) continue;
            try
            {
                agent.Step(area, deltaSeconds);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"NavAgent on '{agent.Owner?.name ?? "?"}'");
            }
        }
    }
}
