using System.Numerics;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>
/// A busy market floor: agents with sphere colliders walk to random points (re-targeted on
/// arrival) among box trigger volumes. One iteration is one frame of exactly one fixed step
/// (Step(0.02)): trigger detection plus a frame of agent movement.
/// Budget: well under 2 ms for 500 agents and 200 triggers; the doubled run shows linearity.
/// </summary>
public class MarketWorldBenchmark : GameBenchmark
{
    private readonly int agentCount;
    private readonly int triggerCount;
    private World? world;

    /// <summary>500 agents, 200 triggers.</summary>
    public MarketWorldBenchmark()
        : this(500, 200)
    {
    }

    /// <summary>A run with the given numbers of agents and trigger volumes.</summary>
    protected MarketWorldBenchmark(int agentCount, int triggerCount)
    {
        this.agentCount = agentCount;
        this.triggerCount = triggerCount;
    }

    /// <inheritdoc />
    public override string Name => $"market-{agentCount}-agents-{triggerCount}-triggers";

    /// <inheritdoc />
    public override string Description => $"one Step(0.02): one fixed step of triggers + agent movement, {agentCount} agents, {triggerCount} triggers; budget < 2 ms at 500/200";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot(new WorldOptions { Seed = 99 });
        // Doubling the load doubles the floor too, so the density (and overlaps per agent) stays put.
        float half = 30f * MathF.Sqrt(agentCount / 500f);
        var area = new NavArea(0f, 0.25f, 0.3f).AddFloor(-half, -half, half, half);
        world.Navigation.SetArea(area);
        for (int i = 0; i < triggerCount; i++)
        {
            GameObject volume = world.CreateObject("volume" + i, area.RandomPoint(world.Random));
            BoxCollider box = volume.AddComponent<BoxCollider>();
            box.size = new Vector3(2f, 2f, 2f);
            box.isTrigger = true;
            volume.AddComponent<Counter>();
        }

        for (int i = 0; i < agentCount; i++)
        {
            GameObject o = world.CreateObject("walker" + i, area.RandomPoint(world.Random));
            o.AddComponent<SphereCollider>().radius = 0.4f;
            NavAgent agent = o.AddComponent<NavAgent>();
            agent.speed = 3.5f;
            agent.acceleration = 8f;
            o.AddComponent<Wanderer>();
        }

        world.Step(0.02f);
    }

    /// <inheritdoc />
    public override void Run() => world!.Step(0.02f);

    private sealed class Counter : Behaviour
    {
        public int Inside { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Inside++;

        protected override void OnTriggerExit(Collider other) => Inside--;
    }

    private sealed class Wanderer : Behaviour
    {
        private NavAgent? agent;

        protected override void Start() => agent = GetComponent<NavAgent>();

        protected override void Update()
        {
            if (agent != null && (!agent.hasPath || agent.arrived)) agent.SetDestination(World.Current.Navigation.RandomPoint());
        }
    }
}
