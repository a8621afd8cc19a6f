/*
 * Walks an owner and a shopper through a sliding door and checks when it opens, when it closes and
 * what a pass allocates. Put places a person in the door's volume or away from it, and Step then
 * advances game time so that the door can react. The timed test works from absolute moments after
 * its start, so each step is the difference between the wanted moment and the clock. The
 * allocation test warms the door up first and then measures several windows.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class DoorSlidingTests
{
    private static readonly Vector3 InDoor = new(0f, 0f, -0.8f), InDoorToo = new(1f, 0f, 0.8f);

    // Game seconds (from the first entry) at which the owner leaves, the shopper enters and the shopper leaves.
    public static TheoryData<string, float, float, float> Passings => new()
    {
        { "together", 1f, 0f, 3f },
        { "the second comes after the first left", 1f, 2f, 4f },
        { "the second comes after the first left and the close came", 1f, 3.5f, 6f },
    };

    [Theory]
    [MemberData(nameof(Passings))]
    public void Two_people_passing_the_door_it_closes_2_s_after_the_last_has_left(string passing, float ownerLeaves, float shopperEnters, float shopperLeaves)
    {
        using SideRig rig = SideRig.Create(root => SlidingDoorModel.Build(root, "Door", Vector3.Zero, 4f));
        DoorSliding door = rig.Controller.transform.Find("Door")!.GetComponent<DoorSliding>()!;
        float t0 = Clocks.GameSeconds;
        var plan = new List<(float At, Action Do)>
        {
            (0f, () => rig.Put(rig.Owner, InDoor)),
            (ownerLeaves, () => rig.Put(rig.Owner, SideRig.Away)),
            (shopperEnters, () => rig.Put(rig.Shopper, InDoorToo)),
            (shopperLeaves, () => rig.Put(rig.Shopper, SideRig.Away + new Vector3(4f, 0f, 0f))),
        };

        var openAt = new List<bool>();
        // OrderBy is stable, so in the first case the two entries at 0 keep the plan's order. The
        // second case runs owner in at 0, owner out at 1, shopper in at 2, shopper out at 4.
        foreach ((float at, Action act) in plan.OrderBy(p => p.At))
        {
            rig.Step(t0 + at - Clocks.GameSeconds);
            act();
            rig.Step(0.05f);
            openAt.Add(door.isOpen);
        }

        // The fourth reading falls just after the last departure and is left to the timed checks
        // below.
        Assert.All(openAt.Take(3), Assert.True);
        rig.Step(t0 + shopperLeaves + 1.9f - Clocks.GameSeconds);
        Assert.True(door.isOpen, passing);
        Assert.Equal(0f, door.left!.localScale.X, 3);

        // The last check stood at 1.9 s after the last departure; 0.7 s more makes 2.6 s, enough
        // for the 2 s wait and for the leaves to grow back from scale 0 to 1.
        rig.Step(0.7f);
        Assert.True(door.isClose, passing);
        Assert.Equal((1f, 1f), (door.left!.localScale.X, door.right!.localScale.X));
    }

    [Fact]
    public void A_volume_that_is_nobody_overlapping_the_door_does_not_open_it()
    {
        using SideRig rig = SideRig.Create(root =>
        {
            SlidingDoorModel.Build(root, "Door", Vector3.Zero, 4f);
            BoxCollider other = new GameObject("Spot", root).AddComponent<BoxCollider>();
            other.isTrigger = true;
            other.size = new Vector3(2f, 2f, 2f);
        });
        rig.Step(1f);

        DoorSliding door = rig.Controller.transform.Find("Door")!.GetComponent<DoorSliding>()!;
        Assert.False(door.isOpen);
        // The empty list shows that the trigger box was not even counted as a visitor.
        Assert.Empty(door.targetList);
    }

    // Shoppers pass the doors all day: once warm, an open and a close allocate nothing. The
    // quietest of a few windows counts, as tests running beside this one share the pools.
    [Fact]
    public void Opening_and_closing_in_steady_play_allocates_nothing()
    {
        using SideRig rig = SideRig.Create(root => SlidingDoorModel.Build(root, "Door", Vector3.Zero, 4f));
        DoorSliding door = rig.Controller.transform.Find("Door")!.GetComponent<DoorSliding>()!;
        int opened = 0;
        void Pass()
        {
            rig.Put(rig.Owner, InDoor);
            rig.Step(0.6f);
            if (door.isOpen) opened++;
            rig.Put(rig.Owner, SideRig.Away);
            rig.Step(3f);
        }

        for (int i = 0; i < 3; i++) Pass();
        long quietest = long.MaxValue;
        for (int w = 0; w < 4; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 3; i++) Pass();
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        // Three warm-up passes and four windows of three make 15. The count proves that the door
        // opened in every pass, so a zero reading can't come from a door that stood still.
        Assert.Equal(15, opened);
        Assert.True(door.isClose);
        Assert.Equal(0, quietest);
    }
}
