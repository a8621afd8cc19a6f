using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A worker's task queue, its four-step machine and its per-frame step. A task walks to the
/// sources in order (0), loads there (1; 5 s to wait for goods), walks to the facility (2) and
/// waits there for the facility to take the goods (3; 2 s). With nothing to do the worker rests
/// at its rest point; with leftovers nobody asked for it walks to the nearest trash bin.
/// Arrivals compare positions on the ground plane only. The player, customers and thieves never
/// run this machine. The steps go through the actor's virtual task operations, so a subclass that
/// replaces one is heard.
/// </summary>
public sealed class TaskRunner
{
    /// <summary>Seconds a worker waits at a source for goods to arrive.</summary>
    public const float SourceWaitSeconds = 5f;

    /// <summary>Seconds a worker waits at the facility for it to take the goods.</summary>
    public const float FacilityWaitSeconds = 2f;

    /// <summary>Ground distance at which a worker counts as at a source.</summary>
    public const float SourceReach = 0.5f;

    /// <summary>Ground distance at which a worker counts as at the facility, the rest point or the bin.</summary>
    public const float PointReach = 0.01f;

    private readonly Actor actor;
    private readonly CarryStack stack;
    private readonly ActorAnimation pose;
    private Transform? announcedBin; // the bin whose arrival was last told

    // Finished tasks, made new again by the next NewTask.
    private readonly Stack<ActorTaskInfo> spare = new();

    /// <summary>The machine of <paramref name="actor"/>, loading into its stack and posing it.</summary>
    public TaskRunner(Actor actor, CarryStack stack, ActorAnimation pose)
    {
        this.actor = actor;
        this.stack = stack;
        this.pose = pose;
    }

    /// <summary>Tasks waiting to run, first in first out.</summary>
    public Queue<ActorTaskInfo> Queue { get; } = new();

    /// <summary>The running task, or null.</summary>
    public ActorTaskInfo? Current { get; set; }

    /// <summary>Units of the task's goods carried at the last check of the loading step.</summary>
    public int LastProductCount { get; set; }

    /// <summary>True when no task is queued or running (an idle worker).</summary>
    public bool NoTask => Queue.Count == 0 && Current == null;

    /// <summary>Queues a delivery task (the level controller's dispatch); the worker stops resting.</summary>
    public void NewTask(List<Transform> productSlots, Transform inputSlot, ProductName pName, int needCount)
    {
        if (productSlots == null || productSlots.Count == 0 || inputSlot == null)
        {
            Log.Warning($"NewTask on '{actor.name}': a task needs at least one source point and the facility's input point; task ignored.");
            return;
        }

        actor.isRest = false;
        actor.isArrivedMyRestPos = false;
        // The task keeps a copy of the sources, so the dispatcher can refill its own list.
        ActorTaskInfo task = spare.Count > 0
            ? spare.Pop().Reuse(productSlots, inputSlot, pName, needCount)
            : new ActorTaskInfo(new List<Transform>(productSlots), inputSlot, pName, needCount);
        Queue.Enqueue(task);
    }

    /// <summary>A task has just become current: start walking to its first source.</summary>
    public void Begin()
    {
        if (Current == null) return;
        if (stack.IsEmpty) pose.ToRun();
        else pose.ToRunCarry();
        Transform first = Current.productSlots[0];
        if (ActorTaskInfo.IsLive(first)) actor.SetDestination(first.position);
        else HeadForFacility(Current); // a vanished source counts as the end of the list
    }

    /// <summary>One frame of the running task, by its step.</summary>
    public void Update()
    {
        ActorTaskInfo? task = Current;
        if (task == null) return;
        if (!ActorTaskInfo.IsLive(task.actorInputSlot))
        {
            Log.Warning($"Task of '{actor.name}': the facility's input point is gone; the task ends.");
            actor.TaskFinish();
            return;
        }

        switch (task.step)
        {
            case 0: WalkToSource(task); break;
            case 1: LoadAtSource(task); break;
            case 2: WalkToFacility(task); break;
            default: UnloadAtFacility(task); break;
        }
    }

    /// <summary>Ends the running task; leftovers that the next task cannot use send the worker to a bin first.</summary>
    public void Finish()
    {
        if (Current != null) spare.Push(Current);
        Current = null;
        if (Queue.Count > 0)
        {
            if (stack.Carries(Actor.TagOf(Queue.Peek().pName))) return;
            if (!stack.IsEmpty) actor.interruptTask = true;
        }
        else
        {
            actor.interruptTask = true;
        }
    }

    /// <summary>The base per-frame step: start the next task, run the current one, or rest, or dump leftovers.</summary>
    public void Step()
    {
        if (!actor.interruptTask && Queue.Count > 0 && Current == null)
        {
            Current = Queue.Dequeue();
            actor.TaskBegin();
        }

        if (Current != null) actor.TaskUpdate();
        else if (stack.IsEmpty) Rest();
        else DumpLeftovers();
    }

    /// <summary>The current task's wait is over (the worker's timer ran).</summary>
    public void EndWait() => Current?.EndWait();

    private void WalkToSource(ActorTaskInfo task)
    {
        if (stack.IsEmpty) { if (!pose.IsRun) pose.ToRun(); }
        else if (!pose.IsRunCarry) pose.ToRunCarry();
        LastProductCount = 0;
        KeepDestination();
        if (actor.HorizontalDistance(actor.curDest) > SourceReach) return;
        pose.ToIdle();
        task.step = 1;
        task.SaveTime(actor, SourceWaitSeconds);
    }

    private void LoadAtSource(ActorTaskInfo task)
    {
        if (!pose.IsIdleCarry && !stack.IsEmpty) pose.ToIdleCarry();
        int count = stack.CountTagged(Actor.TagOf(task.pName), unlockedOnly: true);
        bool single = task.productSlots.Count == 1;
        if (count >= task.needCount || stack.EmptyCount == 0)
        {
            pose.ToRunCarry();
            HeadForFacility(task);
        }
        else if (count > LastProductCount)
        {
            LastProductCount = count;
            if (single)
            {
                // One source: keep loading unless told not to wait or the wait is over.
                if (!actor.dontWait && !task.IsTimeout()) return;
                actor.dontWait = false;
                pose.ToRunCarry();
                HeadForFacility(task);
            }
            else
            {
                actor.dontWait = false;
                pose.ToRunCarry();
                if (task.GetNextProductSlot() is { } next) HeadForSource(task, next);
                else HeadForFacility(task);
            }
        }
        else if (count == 0 && task.IsTimeout())
        {
            // Nothing came: an empty single source ends the task, several sources move on.
            actor.dontWait = false;
            if (single)
            {
                actor.TaskFinish();
                return;
            }

            pose.ToRunCarry();
            if (task.GetNextProductSlot() is { } next) HeadForSource(task, next);
            else actor.TaskFinish();
        }
    }

    private void WalkToFacility(ActorTaskInfo task)
    {
        if (!pose.IsRunCarry) pose.ToRunCarry();
        KeepDestination();
        if (actor.HorizontalDistance(actor.curDest) > PointReach) return;
        pose.ToIdleCarry();
        task.step = 3;
        task.SaveTime(actor, FacilityWaitSeconds);
    }

    private void UnloadAtFacility(ActorTaskInfo task)
    {
        if (stack.CountTagged(Actor.TagOf(task.pName), unlockedOnly: true) > 0)
        {
            if (!pose.IsIdleCarry) pose.ToIdleCarry();
            if (task.IsTimeout()) actor.TaskFinish();
            return;
        }

        if (!pose.IsIdle) pose.ToIdle();
        actor.TaskFinish();
    }

    // Sets the agent's destination again when something else changed it.
    private void KeepDestination()
    {
        if (actor.agent is { } agent && agent.destination != actor.curDest) agent.SetDestination(actor.curDest);
    }

    private void HeadForSource(ActorTaskInfo task, Transform source)
    {
        actor.SetDestination(source.position);
        task.step = 0;
    }

    private void HeadForFacility(ActorTaskInfo task)
    {
        actor.SetDestination(task.actorInputSlot.position);
        task.step = 2;
    }

    private void Rest()
    {
        if (Queue.Count > 0)
        {
            actor.trashbinSlot = null;
            actor.interruptTask = false;
            return;
        }

        if (actor.restSlot == null) return;
        actor.isRest = true;
        if (actor.isArrivedMyRestPos) return;
        KeepDestination();
        Vector3 rest = actor.restSlot.position;
        if (actor.HorizontalDistance(rest) > PointReach)
        {
            actor.SetDestination(rest);
            pose.ToRun();
        }
        else if (pose.IsRun && actor.HorizontalDistance(actor.curDest) <= PointReach)
        {
            if (!pose.IsIdle) pose.ToIdle();
            actor.isArrivedMyRestPos = true;
        }
    }

    private void DumpLeftovers()
    {
        if (actor.trashbinSlot != null && actor.trashbinSlot.gameObject.IsDestroyed) actor.trashbinSlot = null;
        if (actor.trashbinSlot == null)
        {
            announcedBin = null;
            // Without an enabled bin the worker holds its goods and asks again next frame.
            actor.trashbinSlot = LevelController.Exists ? LevelController.inst!.GetNearestTrashBinSlot(actor.transform.position) : null;
            if (actor.trashbinSlot == null) return;
            actor.SetDestination(actor.trashbinSlot.position);
            pose.ToRunCarry();
            return;
        }

        Vector3 bin = actor.trashbinSlot.position;
        if (!pose.IsRunCarry)
        {
            actor.SetDestination(bin);
            pose.ToRunCarry();
        }

        KeepDestination();
        if (actor.HorizontalDistance(bin) > PointReach) return;
        if (!pose.IsIdle) pose.ToIdle();
        // Arriving is the normal way to the bin, whose trigger then takes the goods: a line once
        // per arrival, not an error every frame the worker waits there.
        if (announcedBin == actor.trashbinSlot) return;
        announcedBin = actor.trashbinSlot;
        Log.Info("Worker arrive Trashbin slot!!");
    }
}
