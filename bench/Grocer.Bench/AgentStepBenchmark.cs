using System.Numerics;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>
/// Agents walking to random points of a 60 x 60 floor with a dozen obstacles, each sent to a
/// new point when it arrives (a few path searches per frame); one iteration is one frame
/// (World.Step). The walk-only variants use agents too slow to arrive, so no search runs and
/// the figure is the per-agent frame cost alone; 500 against 1,000 shows linearity.
/// Budget: under 1 ms for 500 agents, near-zero bytes per frame.
/// </summary>
public class AgentStepBenchmark : GameBenchmark
{
    private readonly int agentCount;
    private readonly bool walkOnly;
    private World? world;

    /// <summary>The 500-agent run with re-targeting.</summary>
    public AgentStepBenchmark()
        : this(500, walkOnly: false)
    {
    }

    /// <summary>A run with the given number of agents; walk-only agents never arrive.</summary>
    protected AgentStepBenchmark(int agentCount, bool walkOnly)
    {
        this.agentCount = agentCount;
        this.walkOnly = walkOnly;
    }

    /// <inheritdoc />
    public override string Name => walkOnly ? $"nav-walk-{agentCount}" : $"nav-agents-{agentCount}";

    /// <inheritdoc />
    public override string Description => walkOnly
        ? $"one Step(1/60) with {agentCount} agents walking, no path searches; budget < {agentCount / 1000.0:F1} ms"
        : $"one Step(1/60) with {agentCount} agents re-targeted on arrival, 60x60 floor, 12 obstacles; budget < {agentCount / 500.0:F0} ms";

    /// <summary>The market-like floor: twelve shelf blocks in three rows.</summary>
    public static NavArea MakeFloor()
    {
        var area = new NavArea(0f, 0.25f, 0.3f).AddFloor(-30, -30, 30, 30);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 4; col++)
            {
                float x = -22 + col * 14;
                float z = -18 + row * 16;
                area.AddObstacle(NavRect.FromCenter(new Vector3(x, 0, z), col % 2 == 0 ? 8f : 2f, col % 2 == 0 ? 2f : 9f));
            }
        }

        return area;
    }

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot(new WorldOptions { Seed = 1234 });
        NavArea area = MakeFloor();
        world.Navigation.SetArea(area);
        for (int i = 0; i < agentCount; i++)
        {
            GameObject o = world.CreateObject("walker" + i, area.RandomPoint(world.Random));
            NavAgent agent = o.AddComponent<NavAgent>();
            agent.speed = walkOnly ? 0.001f : 3.5f;
            agent.acceleration = 8f;
            agent.angularSpeed = 280f;
            o.AddComponent<Wanderer>();
        }

        world.Step(1f / 60f);
    }

    /// <inheritdoc />
    public override void Run() => world!.Step(1f / 60f);

    private sealed class Wanderer : Behaviour
    {
        private NavAgent? agent;

        protected override void Start()
        {
            agent = GetComponent<NavAgent>();
            agent?.SetDestination(gameObject.World.Navigation.RandomPoint());
        }

        protected override void Update()
        {
            if (agent is { arrived: true }) agent.SetDestination(gameObject.World.Navigation.RandomPoint());
        }
    }
}
