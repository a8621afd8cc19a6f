using System.Numerics;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>
/// Trigger volumes under load: 200 trigger boxes (facility volumes, some turned) and 500 solid
/// spheres (characters) wandering over a 100 x 100 floor; one iteration moves every sphere and
/// runs one frame of exactly one fixed step. Budget: well under 1 ms, no allocation.
/// Larger variants keep the density (the floor grows with the count), so their cost per
/// collider shows whether the step stays linear.
/// </summary>
public class TriggerStepBenchmark : GameBenchmark
{
    private readonly int boxCount;
    private readonly int sphereCount;
    private readonly float floorSide;
    private readonly List<Mover> movers = new();
    private World? world;
    private long steps;
    private long enters;
    private long stays;
    private long exits;

    /// <summary>The base load: 200 boxes and 500 spheres on 100 x 100.</summary>
    public TriggerStepBenchmark()
        : this(200, 500)
    {
    }

    /// <summary>A load of the given size at the base load's density.</summary>
    protected TriggerStepBenchmark(int boxCount, int sphereCount)
    {
        this.boxCount = boxCount;
        this.sphereCount = sphereCount;
        floorSide = 100f * MathF.Sqrt((boxCount + sphereCount) / 700f);
    }

    /// <inheritdoc />
    public override string Name => "trigger-step-700";

    /// <inheritdoc />
    public override string Description
    {
        get
        {
            double perStep = steps == 0 ? 0 : 1.0 / steps;
            return $"{boxCount} trigger boxes + {sphereCount} moving spheres on {floorSide:F0} x {floorSide:F0}, one fixed step; "
                + $"per step: {world?.Physics.OverlapCount ?? 0} overlaps, {enters * perStep:F1} enters, {stays * perStep:F1} stays, {exits * perStep:F1} exits; budget < 1 ms, 0 B";
        }
    }

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot();
        var random = new Random(7);
        for (int i = 0; i < boxCount; i++)
        {
            GameObject box = world.CreateObject("box" + i, RandomPoint(random));
            BoxCollider c = box.AddComponent<BoxCollider>();
            c.isTrigger = true;
            c.size = new Vector3(1 + 3 * (float)random.NextDouble(), 2, 1 + 3 * (float)random.NextDouble());
            if (i % 4 == 0) box.transform.eulerAngles = new Vector3(0, 360 * (float)random.NextDouble(), 0);
            box.AddComponent<Counter>();
        }

        for (int i = 0; i < sphereCount; i++)
        {
            GameObject ball = world.CreateObject("ball" + i, RandomPoint(random));
            ball.AddComponent<SphereCollider>().radius = 0.3f + 0.2f * (float)random.NextDouble();
            float angle = MathF.Tau * (float)random.NextDouble();
            movers.Add(new Mover(ball.transform, new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * (1 + 2 * (float)random.NextDouble())));
        }

        world.Step(GameTime.FixedStepSeconds);
    }

    /// <inheritdoc />
    public override void Run()
    {
        World w = world!;
        for (int i = 0; i < movers.Count; i++) movers[i] = movers[i].Advance(floorSide);
        w.Step(GameTime.FixedStepSeconds);
        (int e, int s, int x) = w.Physics.LastStepCounts;
        steps++;
        enters += e;
        stays += s;
        exits += x;
    }

    private Vector3 RandomPoint(Random random)
        => new((float)random.NextDouble() * floorSide, 0, (float)random.NextDouble() * floorSide);

    private readonly record struct Mover(Transform Transform, Vector3 Velocity)
    {
        public Mover Advance(float side)
        {
            Vector3 p = Transform.localPosition + Velocity * GameTime.FixedStepSeconds;
            Vector3 v = Velocity;
            if (p.X < 0 || p.X > side) v.X = -v.X;
            if (p.Z < 0 || p.Z > side) v.Z = -v.Z;
            Transform.localPosition = p;
            return new Mover(Transform, v);
        }
    }

    private sealed class Counter : Behaviour
    {
        private int inside;

        protected override void OnTriggerEnter(Collider other) => inside++;

        protected override void OnTriggerExit(Collider other) => inside--;
    }
}
