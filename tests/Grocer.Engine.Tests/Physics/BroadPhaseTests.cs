/*
 * Holds the physics world's grid to the answer of a plain comparison. One test scatters seeded
 * random spheres and boxes, runs a single step, and checks the trigger calls and the overlap count
 * against BruteForcePairs, which tests the shapes directly; its rows vary the cell size from far
 * below to far above the objects' sizes. The other test checks that a bad cell size leaves the
 * setting at 2.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.Physics;

public sealed class BroadPhaseTests : TriggerFixture
{
    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(2f, 2)]
    [InlineData(7.5f, 3)]
    [InlineData(1000f, 4)]
    public void The_grid_finds_exactly_the_pairs_a_full_comparison_finds_each_once(float cellSize, int seed)
    {
        World.Physics.CellSize = cellSize;
        var random = new Random(seed);
        var objects = new List<GameObject>();
        for (int i = 0; i < 160; i++)
        {
            var position = new Vector3(Next(random, -30, 30), Next(random, -1, 1), Next(random, -30, 30));
            bool trigger = random.NextDouble() < 0.4;
            GameObject o = random.NextDouble() < 0.5
                ? Sphere("s" + i, position, Next(random, 0.1f, 2f), trigger)
                : Box("b" + i, position, new Vector3(Next(random, 0.2f, 6), Next(random, 0.2f, 3), Next(random, 0.2f, 6)), trigger);
            o.transform.eulerAngles = new Vector3(Next(random, 0, 40), Next(random, 0, 360), 0);
            objects.Add(o);
        }

        // Volumes far larger than a cell take the path kept for oversized colliders.
        objects.Add(Box("wide", new Vector3(0, 0, 3), new Vector3(300, 1, 4)));
        objects.Add(Box("long", new Vector3(-5, 0, 0), new Vector3(3, 1, 300)));

        StepOnce();

        SortedSet<string> expected = BruteForcePairs(objects);
        var reported = new List<string>();
        foreach (GameObject o in objects)
        {
            // A call reads like "enter b12 1", so the second word is the other object; names must
            // therefore contain no spaces.
            foreach (string call in CallsOf(o)) reported.Add(PairName(o.name, call.Split(' ')[1]));
        }

        Assert.True(expected.Count > 40, $"the scene should be busy, has {expected.Count} pairs");
        Assert.Equal(expected.Count, World.Physics.OverlapCount);
        // Both sides hear one enter each: every pair twice, nothing else.
        Assert.Equal(expected.SelectMany(p => new[] { p, p }).Order(StringComparer.Ordinal), reported.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_cell_size_that_is_not_positive_is_refused_with_a_warning(float size)
    {
        World.Physics.CellSize = size;

        // NaN needs its own row because it fails every ordering comparison: a guard written as
        // "size <= 0" would let it through.
        Assert.Equal(2f, World.Physics.CellSize);
        Assert.Contains(Logs.At(LogLevel.Warning), m => m.Contains("CellSize", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starting j after i visits each pair once and skips an object against itself. Two solid
    /// colliders make no pair; at least one must be a trigger.
    /// </summary>
    private SortedSet<string> BruteForcePairs(List<GameObject> objects)
    {
        var pairs = new SortedSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < objects.Count; i++)
        {
            for (int j = i + 1; j < objects.Count; j++)
            {
                Collider a = objects[i].GetComponent<Collider>()!, b = objects[j].GetComponent<Collider>()!;
                if ((a.isTrigger || b.isTrigger) && a.ComputeShape().Overlaps(b.ComputeShape())) pairs.Add(PairName(objects[i].name, objects[j].name));
            }
        }

        return pairs;
    }

    /// <summary>
    /// Ordinal order gives both sides' reports the same name: "s3" hearing "b12" and "b12" hearing
    /// "s3" both become "b12|s3".
    /// </summary>
    private static string PairName(string a, string b) => string.CompareOrdinal(a, b) < 0 ? $"{a}|{b}" : $"{b}|{a}";

    private static float Next(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
