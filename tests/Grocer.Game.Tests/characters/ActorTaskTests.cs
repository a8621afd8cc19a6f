/*
 * Drives a worker through its delivery task and checks what makes it change step: 0 is walking to
 * a source, 1 loading, 2 walking to the facility, 3 unloading. The sources and the facility are
 * bare points, so the tests play their part, handing over goods with CharacterRig.Give and
 * destroying them to stand for unloading. Most tests start with Begin, which queues the task and
 * runs the frame that brings it to step 1. Time passes only through the rig's 0.1 s frames, so
 * checks sit slightly before and after each wait.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

/// <summary>
/// The worker's task machine with its waits: 5 s at a source, 2 s at the facility. The worker
/// starts on source A; source B lies 4 units away and the facility's input point 3 units away.
/// </summary>
public sealed class ActorTaskTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();
    private readonly Transform sourceA;
    private readonly Transform sourceB;
    private readonly Transform facility;
    private readonly Actor worker;

    public ActorTaskTests()
    {
        sourceA = rig.Point("SourceA", Vector3.Zero);
        sourceB = rig.Point("SourceB", new Vector3(4f, 0f, 0f));
        facility = rig.Point("ShelfInput", new Vector3(0f, 0f, 3f));
        // rig.Worker runs one frame, so the worker has started before it gets a task. Opening all
        // four slots matters because Give places goods on unlocked slots and fails when there are
        // too few.
        worker = rig.Worker(Vector3.Zero, slotCount: 4);
        worker.curUnlockSlotCount = 4;
        worker.UpdateUnlockSlot();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Leaves the worker loading at the first source with one frame already spent. The first source
    /// must be where the worker stands, otherwise the step would still be 0 here.
    /// </summary>
    private void Begin(int needCount, params Transform[] sources)
    {
        worker.NewTask(sources.ToList(), facility, ProductName.bread, needCount);
        rig.Step(); // the task begins, and the worker is already at its first source
        Assert.Equal(1, worker.curTask!.step);
    }

    /// <summary>
    /// Gives -1 when there is no task, so a loop waiting on a step also ends when the task does.
    /// </summary>
    private int Step => worker.curTask?.step ?? -1;

    [Theory]
    [InlineData(2, 2)] // it holds what the facility needs
    [InlineData(9, 4)] // it has no free slot left
    public void Single_source_worker_leaves_at_once_when_the_need_is_met_or_its_slots_are_full(int needCount, int given)
    {
        Begin(needCount, sourceA);
        // One second is well short of the 5 s wait, so leaving afterwards can only come from the
        // goods. In the second row 4 units fall short of the 9 needed, but they fill the four
        // slots.
        rig.Run(1f);
        CharacterRig.Give(worker, given);
        rig.Step();

        Assert.Equal(2, Step);
        Assert.Equal(facility.position, worker.curDest);
    }

    [Fact]
    public void Single_source_worker_holding_some_goods_stays_until_one_more_arrives_after_5_s()
    {
        Begin(3, sourceA);
        rig.Run(1f);
        CharacterRig.Give(worker, 1);
        rig.Run(3.8f); // 4.9 s after arriving: still loading, nothing new arrived
        Assert.Equal(1, Step);

        rig.Run(1.5f); // past 5 s, but no new unit: it still stays
        Assert.Equal(1, Step);

        // This makes 2 units of the 3 needed with slots still free, so it is the arrival of a unit
        // after the wait that sends the worker off, not a met need.
        CharacterRig.Give(worker, 1);
        rig.Step();
        Assert.Equal(2, Step);
    }

    [Fact]
    public void Single_source_worker_told_not_to_wait_leaves_on_the_next_unit_and_forgets_the_flag()
    {
        Begin(3, sourceA);
        worker.dontWait = true;
        rig.Run(1f);
        Assert.Equal(1, Step); // the flag alone does not send it away

        // One unit of three, about 1 s after arriving, would normally keep it loading; with
        // dontWait set it goes. The flag is cleared on leaving, so it does not carry over to a
        // later task.
        CharacterRig.Give(worker, 1);
        rig.Step();

        Assert.Equal(2, Step);
        Assert.False(worker.dontWait);
    }

    [Fact]
    public void Single_source_worker_holding_nothing_gives_up_5_s_after_arriving()
    {
        Begin(3, sourceA);
        rig.Run(4.9f);
        Assert.False(worker.NoTask());

        // This brings the time to about 5.2 s, past the wait. With nothing in hand there is no
        // reason to visit the facility, so the task is dropped from step 1 directly.
        rig.Run(0.3f);
        Assert.True(worker.NoTask());
        Assert.True(worker.interruptTask);
        Assert.Equal(string.Empty, worker.GetCurTaskProduct());
    }

    [Fact]
    public void Multi_source_worker_moves_on_after_a_unit_and_from_the_last_source_to_the_facility()
    {
        Begin(3, sourceA, sourceB);
        Assert.Equal("bread", worker.GetCurTaskProduct());
        rig.Run(1f);
        CharacterRig.Give(worker, 1);
        rig.Step();
        // With another source ahead, one unit of the three needed is enough to move on, and no 5 s
        // wait applies.
        Assert.Equal(0, Step);
        Assert.Equal(sourceB.position, worker.curDest);

        // At B the carried unit counts as new again (the count restarts on the way), and B is the last source.
        RunWhile(() => Step == 0);
        Assert.Equal(1, Step);
        // Arrival means coming within SourceReach, so the worker need not stand exactly on the
        // point.
        Assert.True(worker.HorizontalDistance(sourceB.position) <= Actor.SourceReach);
        rig.Step();
        Assert.Equal(2, Step);
        Assert.Equal(facility.position, worker.curDest);
    }

    [Fact]
    public void Multi_source_worker_leaves_an_empty_source_after_5_s_and_ends_after_the_last()
    {
        Begin(3, sourceA, sourceB);
        rig.Run(4.9f);
        Assert.Equal(1, Step);
        Assert.Equal(sourceA.position, worker.curDest);

        rig.Run(0.3f);
        Assert.Equal(0, Step);
        Assert.Equal(sourceB.position, worker.curDest);

        rig.Run(3f); // at B by now
        Assert.Equal(1, Step);
        // The worker reached B at some moment in the last 3 s and is still waiting. Another 5.2 s
        // covers the full wait whenever that was, and with no source left and empty hands the task
        // ends.
        rig.Run(5.2f);
        Assert.True(worker.NoTask());
    }

    /// <summary>
    /// Leaves the worker at step 3 with two units of bread. Two units meet the need of 2, so it
    /// sets off in the next frame, and the 2 s unloading wait has only just begun on return.
    /// </summary>
    private void WalkToFacility()
    {
        Begin(2, sourceA);
        CharacterRig.Give(worker, 2);
        rig.Step();
        Assert.Equal(2, Step);
        RunWhile(() => Step == 2);
        Assert.Equal(3, Step);
        Assert.Equal(0f, worker.HorizontalDistance(facility.position), 2);
    }

    /// <summary>
    /// The cap of 10 simulated seconds, about 100 frames, keeps a walk that never ends from hanging
    /// the run; the caller's next assertion fails instead.
    /// </summary>
    private void RunWhile(Func<bool> condition, float maxSeconds = 10f)
    {
        for (float t = 0; condition() && t < maxSeconds; t += CharacterRig.Frame) rig.Step();
    }

    [Fact]
    public void At_the_facility_the_task_ends_as_soon_as_the_goods_are_taken()
    {
        WalkToFacility();
        // Removing the goods by hand stands for the facility taking them. A single frame must then
        // be enough, with no 2 s wait.
        foreach (GameObject p in worker.GetProducts()) GameObject.DestroyImmediate(p);
        rig.Step();

        Assert.True(worker.NoTask());
        Assert.True(worker.interruptTask); // nothing queued: the next frame rests
    }

    [Fact]
    public void At_the_facility_goods_not_taken_within_2_s_end_the_task_with_leftovers()
    {
        WalkToFacility();
        rig.Run(1.8f);
        Assert.Equal(3, Step);
        Assert.True(worker.IsIdleCarryState());

        // 1.8 s plus 0.3 s passes the 2 s limit. Ending the task does not remove the goods, so
        // both units are still counted.
        rig.Run(0.3f);
        Assert.True(worker.NoTask());
        Assert.True(worker.interruptTask);
        Assert.Equal(2, worker.GetCountByProductName(ProductName.bread));
    }

    [Fact]
    public void Leftovers_for_the_next_task_keep_the_worker_going_without_a_bin()
    {
        Begin(2, sourceA);
        // Queued while the first task is running. It needs one unit of the same product, which the
        // two leftovers already cover.
        worker.NewTask(new List<Transform> { sourceA }, facility, ProductName.bread, 1);
        CharacterRig.Give(worker, 2);
        while (worker.curTask != null && Step != 3) rig.Step();
        rig.Run(2.2f); // the facility never takes them

        Assert.False(worker.interruptTask);
        Assert.NotNull(worker.curTask); // the next task began with the bread already carried
        // The current task counts as 1, so a total of 1 means the queue is empty: the first task
        // is gone and the second has been taken up.
        Assert.Equal(1, worker.taskQueue.Count + (worker.curTask != null ? 1 : 0));
    }

    [Fact]
    public void A_worker_with_leftovers_and_no_bin_keeps_them_and_does_not_fail()
    {
        worker.NewTask(new List<Transform> { sourceA }, facility, ProductName.milk, 1);
        // The bread does not count towards the milk task, so the worker waits in vain. The 6 s run
        // covers the 5 s wait and leaves time for what follows with the leftovers.
        CharacterRig.Give(worker, 1, "bread");
        rig.Run(6f);

        Assert.True(worker.NoTask());
        Assert.Null(worker.trashbinSlot);
        Assert.Single(worker.GetProducts());
        Assert.Empty(rig.Game.Errors);
    }

    [Fact]
    public void A_worker_done_empty_handed_walks_to_its_rest_point_and_refuses_unloading_there()
    {
        worker.restSlot = rig.Point("Rest", new Vector3(-3f, 0f, 0f));
        rig.Run(0.3f);
        // isRest is set as soon as the worker is sent to rest, isArrivedMyRestPos only once it
        // gets there. After 0.3 s it is still on its 3 unit walk.
        Assert.True(worker.isRest);
        Assert.False(worker.isArrivedMyRestPos);
        Assert.True(worker.IsRunState());

        rig.Run(3f);
        Assert.True(worker.isArrivedMyRestPos);
        Assert.Equal(0f, worker.HorizontalDistance(worker.restSlot.position), 2);
        rig.Run(0.5f);
        Assert.True(worker.IsIdleState());

        var shelf = new GameObject("Shelf", rig.World);
        FakeFacility fake = shelf.AddComponent<FakeFacility>();
        worker.PreparePut(shelf);
        Assert.Empty(fake.Puts);

        // No frame runs before the checks, so NewTask itself has to clear both rest flags.
        worker.NewTask(new List<Transform> { sourceA }, facility, ProductName.bread, 1);
        Assert.False(worker.isRest);
        Assert.False(worker.isArrivedMyRestPos);
    }

    [Fact]
    public void A_task_without_sources_or_facility_is_refused_with_a_warning()
    {
        worker.NewTask(new List<Transform>(), facility, ProductName.bread, 1);
        // The null! only silences the compiler; a real null is passed. Each refused call logs one
        // warning, hence two in all.
        worker.NewTask(new List<Transform> { sourceA }, null!, ProductName.bread, 1);

        Assert.True(worker.NoTask());
        Assert.Equal(2, rig.Game.Warnings.Count(w => w.Contains("NewTask")));
    }
}
