using System.Runtime.CompilerServices;

namespace Grocer.Engine.Tests.Physics;

public sealed class TriggerPairListTests
{
    // Sizes on both sides of the switch to byte passes; id ranges that leave high bytes equal
    // (skipped passes) or make them differ, so every pass and the copy back are exercised.
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 100)]
    [InlineData(255, 1_000)]
    [InlineData(256, 1_000)]
    [InlineData(5_000, 20_000)]
    [InlineData(5_000, 1 << 20)]
    [InlineData(3_000, int.MaxValue)]
    public void Pairs_come_out_in_key_order_with_their_colliders_whatever_their_number(int count, int maxId)
    {
        var random = new Random(count ^ maxId);
        var keys = new HashSet<(int, int)>();
        var list = new TriggerPairList();
        while (keys.Count < count)
        {
            int a = random.Next(1, maxId), b = random.Next(1, maxId);
            if (a == b || !keys.Add((Math.Min(a, b), Math.Max(a, b)))) continue;
            list.Add(new TriggerPair(Collider(), a, Collider(), b));
        }

        var before = Enumerable.Range(0, list.Count).Select(i => list[i]).ToList();

        list.Sort();

        var expected = before.OrderBy(p => p.Key).ToList();
        Assert.Equal(expected.Select(p => p.Key), Enumerable.Range(0, list.Count).Select(i => list[i].Key));
        for (int i = 0; i < list.Count; i++)
        {
            Assert.Same(expected[i].A, list[i].A);
            Assert.Same(expected[i].B, list[i].B);
        }
    }

    // The pairs only carry the colliders; none is attached to anything.
    private static Collider Collider() => (Collider)RuntimeHelpers.GetUninitializedObject(typeof(BoxCollider));
}
