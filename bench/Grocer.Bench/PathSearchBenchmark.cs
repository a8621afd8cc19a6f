using Grocer.Engine;
using System.Numerics;

namespace Grocer.Bench;

/// <summary>One path search between random points of the 60 x 60 benchmark floor (240 x 240 cells). Budget: under 1 ms, no allocation.</summary>
public class PathSearchBenchmark : GameBenchmark
{
    private readonly List<Vector3> corners = new(64);
    private NavArea? area;
    private SeededRandom? random;

    /// <inheritdoc />
    public override string Name => "nav-path-search";

    /// <inheritdoc />
    public override string Description => "one FindPath between random points, 60x60 floor at 0.25 cells, 12 obstacles; budget < 1 ms";

    /// <inheritdoc />
    public override void Setup()
    {
        area = AgentStepBenchmark.MakeFloor();
        area.Bake();
        random = new SeededRandom(99);
    }

    /// <inheritdoc />
    public override void Run() => area!.FindPath(area.RandomPoint(random!), area.RandomPoint(random!), corners);
}
