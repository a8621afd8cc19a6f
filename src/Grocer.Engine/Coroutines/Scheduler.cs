using System.Collections;
using System.Reflection;

namespace Grocer.Engine;

/// <summary>
/// Coroutines and timers of one world. A coroutine's first part runs when it is started;
/// later parts run in the scheduler pass of the frame (after update), or at the end of the frame
/// when it waits for that. Timers call a named method after a delay of game time, once or repeatedly.
/// Time comparisons allow slack (see <see cref="GameTime.IsDue"/>), so a 0.5 s wait in 0.1 s frames
/// ends on frame 5, and a minute's wait in 0.02 s frames on frame 3000.
/// Each behaviour also lists its own coroutines and timers, so stopping or cancelling those of one
/// behaviour (as every destroy does) costs what it owns, not what the whole world runs.
/// </summary>
public sealed partial class Scheduler
{
    private readonly World world;
    private readonly List<Coroutine> coroutines = new();
    private readonly List<Timer> timers = new();
    private readonly List<Coroutine> coroutineSnapshot = new();
    private readonly List<Timer> timerSnapshot = new();
    private readonly List<Behaviour> ownersToPrune = new();

    internal Scheduler(World world) => this.world = world;

    /// <summary>Number of running coroutines.</summary>
    public int CoroutineCount => coroutines.Count;

    /// <summary>Number of pending timers.</summary>
    public int TimerCount => timers.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator? routine, string? name)
    {
        var coroutine = new Coroutine(owner, routine, name);
        if (routine == null)
        {
            string what = name == null ? "the iterator given is null" : $"'{name}' returned null";
            Log.Warning($"StartCoroutine on {owner.GetType().Name}: {what}; nothing started.");
            return coroutine;
        }

        if (owner.IsDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"StartCoroutine: '{owner.gameObject.name}' is inactive or destroyed; coroutine {coroutine.Name} not started.");
            coroutine.IsDone = true;
            return coroutine;
        }

        coroutines.Add(coroutine);
        (owner.ownCoroutines ??= new List<Coroutine>()).Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    internal Coroutine? StartByName(Behaviour owner, string methodName, object? argument)
    {
        MessageMethod? method = MethodCache.Choose(MethodCache.Lookup(owner.GetType(), methodName), argument);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.Method.ReturnType))
        {
            Log.Warning($"StartCoroutine: {owner.GetType().Name} has no coroutine method '{methodName}'.");
            return null;
        }

        var routine = (IEnumerator?)MethodCache.Call(method, owner, argument);
        return Start(owner, routine, methodName);
    }

    internal void Stop(Coroutine? coroutine)
    {
        if (coroutine == null) return;
        coroutine.IsDone = true;
    }

    internal void StopByName(Behaviour owner, string name)
    {
        if (owner.ownCoroutines == null) return;
        foreach (Coroutine c in owner.ownCoroutines)
        {
            if (c.Name == name) c.IsDone = true;
        }
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.ownCoroutines == null) return;
        foreach (Coroutine c in owner.ownCoroutines) c.IsDone = true;
    }

    internal void RunDue()
    {
        RunTimers();
        RunCoroutines(endOfFrame: false);
    }

    internal void RunEndOfFrame() => RunCoroutines(endOfFrame: true);

    private void RunCoroutines(bool endOfFrame)
    {
        coroutineSnapshot.Clear();
        coroutineSnapshot.AddRange(coroutines);
        foreach (Coroutine c in coroutineSnapshot)
        {
            if (c.IsDone) continue;
            if (c.Owner.IsDestroyed || !c.Owner.gameObject.activeInHierarchy)
            {
                c.IsDone = true;
                continue;
            }

            if (endOfFrame != (c.Wait == Coroutine.WaitKind.EndOfFrame)) continue;
            if (IsReady(c)) Advance(c);
        }

        RemoveFinishedCoroutines();
    }

    // One pass over the world's list; each owner that lost one prunes its own list once.
    private void RemoveFinishedCoroutines()
    {
        int kept = 0;
        for (int i = 0; i < coroutines.Count; i++)
        {
            Coroutine c = coroutines[i];
            if (c.IsDone) MarkForPrune(c.Owner);
            else coroutines[kept++] = c;
        }

        coroutines.RemoveRange(kept, coroutines.Count - kept);
        PruneOwners();
    }

    private void MarkForPrune(Behaviour owner)
    {
        if (owner.pruneScheduled) return;
        owner.pruneScheduled = true;
        ownersToPrune.Add(owner);
    }

    private void PruneOwners()
    {
        foreach (Behaviour owner in ownersToPrune)
        {
            owner.pruneScheduled = false;
            owner.ownCoroutines?.RemoveAll(static c => c.IsDone);
            owner.ownTimers?.RemoveAll(static t => t.Cancelled);
        }

        ownersToPrune.Clear();
    }

    private bool IsReady(Coroutine c) => c.Wait switch
    {
        Coroutine.WaitKind.NextFrame => world.Time.FrameCount >= c.ResumeFrame,
        Coroutine.WaitKind.GameSeconds => GameTime.IsDue(world.Time.GameSeconds, c.WaitUntilSeconds),
        Coroutine.WaitKind.RealSeconds => GameTime.IsDue(world.Time.RealSeconds, c.WaitUntilSeconds),
        Coroutine.WaitKind.EndOfFrame => true,
        Coroutine.WaitKind.Coroutine => c.WaitingFor == null || c.WaitingFor.IsDone,
        Coroutine.WaitKind.Condition => SafeCondition(c),
        _ => true,
    };

    private static bool SafeCondition(Coroutine c)
    {
        try
        {
            return c.Condition == null || c.Condition() != c.ConditionWhile;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Wait condition of coroutine {c.Name}");
            return true;
        }
    }

    // A NaN wait would never fall due and hang the coroutine for good.
    private static double WaitLength(float seconds, Coroutine c)
    {
        if (!float.IsNaN(seconds)) return seconds;
        Log.Warning($"Coroutine {c.Owner.GetType().Name}.{c.Name} waits NaN seconds; it waits none. Check the wait's length.");
        return 0;
    }

    // Runs the coroutine until its next real wait; nested iterators run inline.
    private void Advance(Coroutine c)
    {
        while (!c.IsDone)
        {
            IEnumerator top = c.Frames.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Coroutine {c.Owner.GetType().Name}.{c.Name} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                c.IsDone = true;
                return;
            }

            if (!more)
            {
                c.Frames.Pop();
                if (c.Frames.Count == 0) c.IsDone = true;
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    c.Frames.Push(nested);
                    continue;
                case Coroutine other:
                    c.Wait = Coroutine.WaitKind.Coroutine;
                    c.WaitingFor = other;
                    if (other.IsDone) continue;
                    return;
                case WaitForSeconds w:
                    c.Wait = Coroutine.WaitKind.GameSeconds;
                    c.WaitUntilSeconds = world.Time.GameSeconds + WaitLength(w.Seconds, c);
                    return;
                case WaitForSecondsRealtime w:
                    c.Wait = Coroutine.WaitKind.RealSeconds;
                    c.WaitUntilSeconds = world.Time.RealSeconds + WaitLength(w.Seconds, c);
                    return;
                case WaitForEndOfFrame:
                    c.Wait = Coroutine.WaitKind.EndOfFrame;
                    return;
                case WaitUntil u:
                    c.Wait = Coroutine.WaitKind.Condition;
                    c.Condition = u.Condition;
                    c.ConditionWhile = false;
                    if (SafeCondition(c)) continue;
                    return;
                case WaitWhile u:
                    c.Wait = Coroutine.WaitKind.Condition;
                    c.Condition = u.Condition;
                    c.ConditionWhile = true;
                    if (SafeCondition(c)) continue;
                    return;
                default:
                    c.Wait = Coroutine.WaitKind.NextFrame;
                    c.ResumeFrame = world.Time.FrameCount + 1;
                    return;
            }
        }
    }
}
