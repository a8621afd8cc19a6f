/*
 * Checks how an actor counts, lists, opens and closes up the goods in its column of slots. The rig
 * builds a worker with stacked slots, and a test places goods by parenting tagged objects to them,
 * so no task has to run first. Set-ups that depend on locking assign curUnlockSlotCount and then
 * call UpdateUnlockSlot, which carries the number over to the slots. xUnit creates a new instance
 * for each case, so no rig is shared between cases.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

public sealed class ActorStackTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Goods_on_a_locked_slot_are_not_carried_for_loading_but_can_still_be_taken()
    {
        Actor worker = rig.Worker(Vector3.Zero, slotCount: 4);
        worker.curUnlockSlotCount = 2;
        worker.UpdateUnlockSlot();
        GameObject bottom = CharacterRig.Product(worker.slots[0], "milk");
        // Slot 3 lies above the two open slots, so the bread is on the worker but outside its
        // usable stack.
        GameObject locked = CharacterRig.Product(worker.slots[3], "bread");

        Assert.False(worker.IsEmpty());
        Assert.Equal(1, worker.GetEmptySlotCount());
        Assert.Equal(new[] { worker.slots[1] }, worker.GetEmptySlots());
        // Counting by name skips the locked slot and gives 0, while GetProducts and
        // GetProductsByTag below still return the bread.
        Assert.Equal(0, worker.GetCountByProductName(ProductName.bread));
        Assert.Equal(new[] { bottom, locked }, worker.GetProducts());
        Assert.Equal(new[] { locked }, worker.GetProductsByTag("bread"));

        // DestroyImmediate takes effect without a frame. Only the locked bread is left, and
        // IsEmpty ignores it.
        GameObject.DestroyImmediate(bottom);
        Assert.True(worker.IsEmpty());
    }

    [Fact]
    public void Goods_by_tag_come_top_of_the_stack_first()
    {
        Actor worker = rig.Worker(Vector3.Zero, slotCount: 4);
        worker.curUnlockSlotCount = 4;
        worker.UpdateUnlockSlot();
        GameObject first = CharacterRig.Product(worker.slots[0], "egg");
        CharacterRig.Product(worker.slots[1], "milk");
        GameObject third = CharacterRig.Product(worker.slots[2], "egg");

        // This order is the reverse of GetProducts, which lists from the bottom slot up.
        Assert.Equal(new[] { third, first }, worker.GetProductsByTag("egg"));
        Assert.Equal(2, worker.GetCountByProductName(ProductName.egg));
    }

    [Theory]
    [InlineData(4, 2, 7, 3, 3)] // one more slot opens and is counted
    [InlineData(4, 4, 7, 4, 4)] // every slot open: nothing changes
    [InlineData(6, 3, 3, 3, 4)] // more slots than the cap: a slot opens but the count stops at the cap
    public void UnlockOneSlot_opens_the_first_locked_slot_and_counts_up_to_the_cap(int slotCount, int unlocked, int max, int expectedCount, int expectedOpen)
    {
        Actor worker = rig.Worker(Vector3.Zero, slotCount: slotCount);
        worker.maxSlotCount = max;
        worker.curUnlockSlotCount = unlocked;
        worker.UpdateUnlockSlot();

        worker.UnlockOneSlot();

        Assert.Equal(expectedCount, worker.curUnlockSlotCount);
        Assert.Equal(expectedOpen, worker.slots.Count(s => s.IsUnlock));
        // The count alone would also pass with a hole in the column, so this pins the open slots
        // to the lowest ones: in the first row slots 0 to 2.
        Assert.All(worker.slots.Take(expectedOpen), s => Assert.True(s.IsUnlock));
    }

    [Fact]
    public void CheckOrder_closes_a_gap_up_a_column_one_place_per_frame()
    {
        Actor worker = rig.Worker(Vector3.Zero, slotCount: 4);
        GameObject a = CharacterRig.Product(worker.slots[1]);
        GameObject b = CharacterRig.Product(worker.slots[2]);
        GameObject c = CharacterRig.Product(worker.slots[3]);
        Vector3 aWorld = a.transform.position;

        // Slot 0 is empty and pulls down only its direct neighbour a, through the up link set by
        // the rig. Slot 1 can take b only after a's move has completed.
        worker.slots[0].CheckOrder();
        Assert.Same(worker.slots[0].transform, a.transform.parent);
        Assert.Equal(aWorld, a.transform.position); // re-parented where it was, not yet moving
        Assert.Same(worker.slots[2].transform, b.transform.parent);

        rig.Step(); // the zero-length move completes: the gap moves up
        Assert.Same(worker.slots[1].transform, b.transform.parent);
        Assert.Same(worker.slots[3].transform, c.transform.parent);

        rig.Run(0.5f);
        Assert.Equal(new[] { a, b, c }, worker.GetProducts());
        Assert.True(worker.slots[3].IsEmpty);
        Assert.All(new[] { a, b, c }, p => Assert.True(p.transform.localPosition.Length() < 1e-4f));
    }

    [Fact]
    public void CheckOrder_leaves_a_full_slot_and_a_top_slot_alone()
    {
        Actor worker = rig.Worker(Vector3.Zero, slotCount: 2);
        GameObject low = CharacterRig.Product(worker.slots[0]);
        GameObject high = CharacterRig.Product(worker.slots[1]);

        worker.slots[0].CheckOrder();
        // The rig gives the last slot no up link, so this call has no neighbour to pull from.
        worker.slots[1].CheckOrder();
        rig.Run(0.5f);

        Assert.Same(worker.slots[0].transform, low.transform.parent);
        Assert.Same(worker.slots[1].transform, high.transform.parent);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PreparePut_answers_the_facility_unless_resting(bool resting, bool answered)
    {
        Actor worker = rig.Worker(Vector3.Zero);
        worker.isRest = resting;
        var facility = new GameObject("Shelf", rig.World);
        FakeFacility fake = facility.AddComponent<FakeFacility>();

        // SendMessage finds PreparePut by its name at run time, so renaming the method would not
        // show up as a compile error here.
        worker.gameObject.SendMessage("PreparePut", facility);

        Assert.Equal(answered, worker.isTweening);
        Assert.Equal(answered ? new[] { worker } : Array.Empty<Actor>(), fake.Puts);
    }
}
