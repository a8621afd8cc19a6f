/*
 * Checks the curved flight of goods between slots, first as plain geometry and then in a running
 * world where it must not allocate. The allocation tests play the same round many times: early
 * rounds fill the pools, then the thread's allocation counter is read before and after ten more.
 * Each round has to run enough frames for its units to land, because the next one starts from
 * where they lie.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class ArcMoveTests
{
    public static TheoryData<string, Vector3, Vector3, Vector3> Paths => new()
    {
        // The mid point lies half-way along and half the distance up.
        { "level", new Vector3(4f, 0f, 0f), Vector3.Zero, new Vector3(2f, 2f, 0f) },
        { "slanted", new Vector3(0f, 3f, 4f), Vector3.Zero, new Vector3(0f, 1.5f + 2.5f, 2f) },
        { "straight up", new Vector3(0f, -2f, 0f), Vector3.Zero, new Vector3(0f, 0f, 0f) },
        // No length: no direction, so the mid point is the start and nothing is divided by zero.
        { "in place", new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f) },
        { "a hair apart", new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f + 5e-6f), new Vector3(1f, 2f + 2.5e-6f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void The_arc_starts_at_the_unit_rises_by_half_the_distance_midway_and_ends_at_the_slot(string what, Vector3 from, Vector3 to, Vector3 mid)
    {
        // For the slanted path the length of (0, 3, 4) is 5, so the mid point is (0, 1.5, 2)
        // raised by 2.5. Going straight up from -2 to 0 it is -1 raised by 1, which is 0.
        Vector3[] path = ArcMove.GetLocalPath(from, to);

        Assert.Equal(3, path.Length);
        Assert.Equal(from, path[0]);
        Assert.Equal(to, path[2]);
        // One NaN or infinite part carries into the sum, so a single test covers the three. It
        // matters for the near-zero lengths, where a division could blow up.
        Assert.True(Vector3.Distance(mid, path[1]) < 1e-5f && float.IsFinite(path[1].X + path[1].Y + path[1].Z), $"{what}: {path[1]}");
    }

    [Fact]
    public void Units_arcing_between_slots_in_steady_play_land_home_and_allocate_nothing()
    {
        World world = World.Boot();
        Transform a = new GameObject("a", world).transform;
        Transform b = new GameObject("b", world).transform;
        b.position = new Vector3(3f, 0f, 1f);
        Transform[] units = Enumerable.Range(0, 6).Select(i => new GameObject("u" + i, a).transform).ToArray();
        void Round(Transform to)
        {
            // Unit i waits i staggers before it leaves, as in a real put, so several arcs are in
            // the air at different stages.
            for (int i = 0; i < units.Length; i++) ArcMove.Start(units[i], to, ArcMove.PutStaggerSeconds * i);
            world.RunFrames(30, 1f / 60f);
        }

        // Until every pooled tween that ever carries an arc has its path's buffers.
        for (int i = 0; i < 20; i++) Round(i % 2 == 0 ? b : a);
        // This counter covers the current thread and only grows, so garbage collection during the
        // rounds can't hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Round(i % 2 == 0 ? b : a);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The last round has i = 9, which is odd, so the units must have come home to a, exactly
        // on its origin.
        Assert.All(units, u => Assert.Equal((a, Vector3.Zero), (u.parent, u.localPosition)));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_carriers_puts_in_steady_play_close_up_its_column_and_allocate_nothing()
    {
        World world = World.Boot();
        List<Slot> Column(string name, float x)
        {
            var slots = new List<Slot>();
            for (int i = 0; i < 4; i++)
            {
                var o = new GameObject(name + i, world);
                o.transform.position = new Vector3(x, 0.3f * i, 0f);
                slots.Add(o.AddComponent<Slot>());
                // Links each slot to the one above it, the chain along which the column closes up;
                // the top slot has no link.
                if (i > 0) slots[i - 1].up = slots[i];
            }

            return slots;
        }

        // The carried column starts full with four units and the shelf empty, so a put has a free
        // place at the bottom of the shelf.
        List<Slot> carry = Column("carry", 0f), shelf = Column("shelf", 3f);
        var units = new List<GameObject>();
        for (int i = 0; i < 4; i++) units.Add(new GameObject("u" + i, carry[i].transform));
        var put = new List<GameObject>(1);
        var closeUps = new CallPool<Slot>(ArcMove.CloseUp);
        int turned = 0;
        // Made once outside the round, as are the list and the pool; creating them inside would
        // show up as allocations of the test and not of the put.
        Action onLast = () => turned++;
        void Round()
        {
            // The lowest unit goes and the column closes up behind it; the unit comes back on top.
            put.Clear();
            // Taken anew in each round, since closing up brings a different unit to the lowest
            // slot.
            put.Add(carry[0].Product!);
            ArcMove.PutInto(put, shelf, closeUps, onLast);
            world.RunFrames(40, 1f / 60f);
            // After the 40 frames the other three have moved down and carry[3] is free. Putting
            // the unit there leaves the shelf empty and the column full, as the next round needs.
            shelf[0].Product!.transform.SetParent(carry[3].transform, false);
        }

        for (int i = 0; i < 20; i++) Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // 20 warm-up rounds and 10 measured ones, with the last-unit callback run once in each.
        Assert.Equal(30, turned);
        Assert.All(carry, s => Assert.False(s.IsEmpty));
        Assert.Equal(0, allocated);
    }
}
