using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A worker's task machine and its per-frame step. A task walks to the sources in order (0),
/// loads there (1; 5 s to wait for goods), walks to the facility (2) and waits there for the
/// facility to take the goods (3; 2 s). With nothing to do the worker rests at its rest point;
/// with leftovers nobody asked for it walks to the nearest trash bin. Arrivals compare positions
/// on the ground plane only. The player, customers and thieves never run this machine.
/// </summary>
public partial class Actor
{
    /// <summary>Seconds a worker waits at a source for goods to arrive.</summary>
    public const float SourceWaitSeconds = 5f;

    /// <summary>Seconds a worker waits at the facility for it to take the goods.</summary>
    public const float FacilityWaitSeconds = 2f;

    /// <summary>Ground distance at which a worker counts as at a source.</summary>
    public const float SourceReach = 0.5f;

    /// <summary>Ground distance at which a worker counts as at the facility, the rest point or the bin.</summary>
    public const float PointReach = 0.01f;

    /// <summary>Queues a delivery task (the level controller's dispatch); the worker stops resting.</summary>
    public void NewTask(List<Transform> productSlots, Transform inputSlot, ProductName pName, int needCount)
    {
        if (productSlots == null || productSlots.Count == 0 || inputSlot == null)
        {
            Log.Warning($"NewTask on '{name}': a task needs at least one source point and the facility's input point; task ignored.");
            return;
        }

        isRest = false;
        isArrivedMyRestPos = false;
        taskQueue.Enqueue(new ActorTaskInfo(productSlots, inputSlot, pName, needCount));
    }

    /// <summary>True when no task is queued or running (an idle worker).</summary>
    public bool NoTask() => taskQueue.Count == 0 && curTask == null;

    /// <summary>The name of the running task's goods, or the empty text without a task.</summary>
    public string GetCurTaskProduct() => curTask == null ? string.Empty : TagOf(curTask.pName);

    /// <summary>A task has just become current: start walking to its first source.</summary>
    public virtual void TaskBegin()
    {
        if (curTask == null) return;
        if (IsEmpty()) SwitchToRunState();
        else SwitchToRunCarryState();
        Transform first = curTask.productSlots[0];
        if (ActorTaskInfo.IsLive(first)) SetDestination(first.position);
        else HeadForFacility(curTask); // a vanished source counts as the end of the list
    }

    /// <summary>One frame of the running task, by its step.</summary>
    public virtual void TaskUpdate()
    {
        ActorTaskInfo? task = curTask;
        if (task == null) return;
        if (!ActorTaskInfo.IsLive(task.actorInputSlot))
        {
            Log.Warning($"Task of '{name}': the facility's input point is gone; the task ends.");
            TaskFinish();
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
    public virtual void TaskFinish()
    {
        curTask = null;
        if (taskQueue.Count > 0)
        {
            if (CarriesTag(TagOf(taskQueue.Peek().pName))) return;
            if (!IsEmpty()) interruptTask = true;
        }
        else
        {
            interruptTask = true;
        }
    }

    /// <summary>Sets the navigation agent's destination again when something else changed it.</summary>
    public void CheckNavDest()
    {
        if (agent != null && agent.destination != curDest) agent.SetDestination(curDest);
    }

    /// <summary>Makes <paramref name="point"/> the destination of the actor and of its agent.</summary>
    public void SetDestination(Vector3 point)
    {
        curDest = point;
        agent?.SetDestination(point);
    }

    /// <summary>Distance to <paramref name="point"/> on the ground plane (the actor's height is replaced by the point's).</summary>
    public float HorizontalDistance(Vector3 point)
    {
        Vector3 own = transform.position;
        own.Y = point.Y;
        return Vector3.Distance(own, point);
    }

    /// <summary>The base per-frame step: start the next task, run the current one, or rest, or dump leftovers.</summary>
    protected void StepWorker()
    {
        if (!interruptTask && taskQueue.Count > 0 && curTask == null)
        {
            curTask = taskQueue.Dequeue();
            TaskBegin();
        }

        if (curTask != null) TaskUpdate();
        else if (IsEmpty()) Rest();
        else DumpLeftovers();

        if (!IsThief()) KeepMarkerFacingCamera();
    }

    private void WalkToSource(ActorTaskInfo task)
    {
        if (IsEmpty()) { if (!IsRunState()) SwitchToRunState(); }
        else if (!IsRunCarryState()) SwitchToRunCarryState();
        lastProductCount = 0;
        CheckNavDest();
        if (HorizontalDistance(curDest) > SourceReach) return;
        SwitchToIdleState();
        task.step = 1;
        task.SaveTime(this, SourceWaitSeconds);
    }

    private void LoadAtSource(ActorTaskInfo task)
    {
        if (!IsIdleCarryState() && !IsEmpty()) SwitchToIdleCarryState();
        int count = GetCountByProductName(task.pName);
        bool single = task.productSlots.Count == 1;
        if (count >= task.needCount || GetEmptySlotCount() == 0)
        {
            SwitchToRunCarryState();
            HeadForFacility(task);
        }
        else if (count > lastProductCount)
        {
            lastProductCount = count;
            if (single)
            {
                // One source: keep loading unless told not to wait or the wait is over.
                if (!dontWait && !task.IsTimeout()) return;
                dontWait = false;
                SwitchToRunCarryState();
                HeadForFacility(task);
            }
            else
            {
                dontWait = false;
                SwitchToRunCarryState();
                if (task.GetNextProductSlot() is { } next) HeadForSource(task, next);
                else HeadForFacility(task);
            }
        }
        else if (count == 0 && task.IsTimeout())
        {
            // Nothing came: an empty single source ends the task, several sources move on.
            dontWait = false;
            if (single)
            {
                TaskFinish();
                return;
            }

            SwitchToRunCarryState();
            if (task.GetNextProductSlot() is { } next) HeadForSource(task, next);
            else TaskFinish();
        }
    }

    private void WalkToFacility(ActorTaskInfo task)
    {
        if (!IsRunCarryState()) SwitchToRunCarryState();
        CheckNavDest();
        if (HorizontalDistance(curDest) > PointReach) return;
        SwitchToIdleCarryState();
        task.step = 3;
        task.SaveTime(this, FacilityWaitSeconds);
    }

    private void UnloadAtFacility(ActorTaskInfo task)
    {
        if (GetCountByProductName(task.pName) > 0)
        {
            if (!IsIdleCarryState()) SwitchToIdleCarryState();
            if (task.IsTimeout()) TaskFinish();
            return;
        }

        if (!IsIdleState()) SwitchToIdleState();
        TaskFinish();
    }

    // The timer of the current task's wait.
    private void EndTaskWait() => curTask?.EndWait();

    private void HeadForSource(ActorTaskInfo task, Transform source)
    {
        SetDestination(source.position);
        task.step = 0;
    }

    private void HeadForFacility(ActorTaskInfo task)
    {
        SetDestination(task.actorInputSlot.position);
        task.step = 2;
    }

    private void Rest()
    {
        if (taskQueue.Count > 0)
        {
            trashbinSlot = null;
            interruptTask = false;
            return;
        }

        if (restSlot == null) return;
        isRest = true;
        if (isArrivedMyRestPos) return;
        CheckNavDest();
        Vector3 rest = restSlot.position;
        if (HorizontalDistance(rest) > PointReach)
        {
            SetDestination(rest);
            SwitchToRunState();
        }
        else if (IsRunState() && HorizontalDistance(curDest) <= PointReach)
        {
            if (!IsIdleState()) SwitchToIdleState();
            isArrivedMyRestPos = true;
        }
    }

    private void DumpLeftovers()
    {
        if (trashbinSlot != null && trashbinSlot.gameObject.IsDestroyed) trashbinSlot = null;
        if (trashbinSlot == null)
        {
            // Without an enabled bin the worker holds its goods and asks again next frame.
            trashbinSlot = LevelController.Exists ? LevelController.inst!.GetNearestTrashBinSlot(transform.position) : null;
            if (trashbinSlot == null) return;
            SetDestination(trashbinSlot.position);
            SwitchToRunCarryState();
            return;
        }

        Vector3 bin = trashbinSlot.position;
        if (!IsRunCarryState())
        {
            SetDestination(bin);
            SwitchToRunCarryState();
        }

        CheckNavDest();
        if (HorizontalDistance(bin) > PointReach) return;
        if (!IsIdleState()) SwitchToIdleState();
        Log.Error("Worker arrive Trashbin slot!!");
    }

    private bool CarriesTag(string productTag)
    {
        foreach (Slot s in slots)
        {
            if (s.Product is { } p && p.CompareTag(productTag)) return true;
        }

        return false;
    }
}
