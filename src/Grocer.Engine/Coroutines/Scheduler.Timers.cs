namespace Grocer.Engine;

/// <summary>
/// Timers of the scheduler: call a parameterless method after a delay of game time, once or
/// repeatedly (at most once a frame), cancel by name, ask whether one is pending; and the delayed
/// destroys of objects, which fall due in the same pass and leave at the frame's destroy step.
/// The pass skips its walk while no timer is due and few were cancelled since the last walk, so
/// a world holding many long timers pays for them only when one falls due; finished timers go
/// back to a pool, so steady play that keeps setting timers allocates nothing for them.
/// </summary>
public sealed partial class Scheduler
{
    // Cancelled timers wait in the list until the next walk; this many force one.
    private const int SweepAfterCancels = 32;

    private readonly Stack<Timer> freeTimers = new();
    private readonly List<Timer> releasedTimers = new();
    private double earliestDue = double.PositiveInfinity;
    private int cancelledSinceSweep;

    internal void Invoke(Behaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        MessageMethod? method = MethodCache.Choose(MethodCache.Lookup(owner.GetType(), methodName), null);
        if (method is not { Parameter: null })
        {
            Log.Warning($"Invoke: {owner.GetType().Name} has no method '{methodName}' without parameters.");
            return;
        }

        Timer timer = RentTimer();
        timer.Set(owner, methodName, method, world.Time.GameSeconds + Math.Max(0f, delaySeconds), repeatSeconds);
        AddTimer(timer);
        (owner.ownTimers ??= new List<Timer>()).Add(timer);
    }

    internal void DestroyLater(GameObject target, double dueSeconds)
    {
        Timer timer = RentTimer();
        timer.Set(target, dueSeconds);
        AddTimer(timer);
    }

    internal void InvokeRepeating(Behaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        // A negative repeat would otherwise read as "once" and NaN as nothing in particular.
        if (!(repeatSeconds > 0))
        {
            Log.Warning($"InvokeRepeating: {owner.GetType().Name}.{methodName} repeats every {repeatSeconds} s; it runs once a frame. Pass a positive repeat, or use Invoke for a single call.");
            repeatSeconds = 0;
        }

        Invoke(owner, methodName, delaySeconds, repeatSeconds);
    }

    internal void CancelInvoke(Behaviour owner, string? methodName)
    {
        if (owner.ownTimers == null) return;
        foreach (Timer t in owner.ownTimers)
        {
            if (t.Cancelled || (methodName != null && t.Name != methodName)) continue;
            t.Cancelled = true;
            cancelledSinceSweep++;
        }
    }

    internal bool IsInvoking(Behaviour owner, string methodName)
    {
        if (owner.ownTimers == null) return false;
        foreach (Timer t in owner.ownTimers)
        {
            if (!t.Cancelled && t.Name == methodName) return true;
        }

        return false;
    }

    private Timer RentTimer() => freeTimers.Count > 0 ? freeTimers.Pop() : new Timer();

    private void AddTimer(Timer timer)
    {
        timers.Add(timer);
        earliestDue = Math.Min(earliestDue, timer.DueSeconds);
    }

    private void RunTimers()
    {
        double now = world.Time.GameSeconds;
        if (cancelledSinceSweep < SweepAfterCancels && !GameTime.IsDue(now, earliestDue)) return;
        timerSnapshot.Clear();
        timerSnapshot.AddRange(timers);
        foreach (Timer t in timerSnapshot)
        {
            if (t.Cancelled || t.Gone)
            {
                t.Cancelled = true;
                continue;
            }

            if (!GameTime.IsDue(now, t.DueSeconds)) continue;
            if (t.RepeatSeconds < 0) t.Cancelled = true;
            else t.DueSeconds = Math.Max(t.DueSeconds + Math.Max(t.RepeatSeconds, 1e-4), now);
            if (t.Subject != null)
            {
                world.Destroy(t.Subject);
                continue;
            }

            try
            {
                t.Method!.Invoke(t.Owner!, null);
            }
            catch (Exception e)
            {
                Log.Error($"Timer {t.Owner!.GetType().Name}.{t.Name} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }

        timerSnapshot.Clear();
        RemoveFinishedTimers();
    }

    private void RemoveFinishedTimers()
    {
        int kept = 0;
        earliestDue = double.PositiveInfinity;
        for (int i = 0; i < timers.Count; i++)
        {
            Timer t = timers[i];
            if (!t.Cancelled)
            {
                timers[kept++] = t;
                earliestDue = Math.Min(earliestDue, t.DueSeconds);
                continue;
            }

            if (t.Owner != null) MarkForPrune(t.Owner);
            releasedTimers.Add(t);
        }

        timers.RemoveRange(kept, timers.Count - kept);
        cancelledSinceSweep = 0;
        // Only once no behaviour lists them any more may the finished timers be handed out again.
        PruneOwners();
        foreach (Timer t in releasedTimers)
        {
            t.Clear();
            freeTimers.Push(t);
        }

        releasedTimers.Clear();
    }

    /// <summary>A named call on a behaviour, or the destroy of an object; pooled by the scheduler.</summary>
    internal sealed class Timer
    {
        /// <summary>The behaviour whose method is called; null for a destroy.</summary>
        public Behaviour? Owner { get; private set; }

        /// <summary>The object a destroy timer destroys.</summary>
        public GameObject? Subject { get; private set; }

        public string Name { get; private set; } = "";

        public MessageMethod? Method { get; private set; }

        /// <summary>True once what the timer acts on is destroyed: it ends without firing.</summary>
        public bool Gone => Owner is { IsDestroyed: true } || Subject is { IsDestroyed: true };

        public double DueSeconds { get; set; }

        public float RepeatSeconds { get; private set; }

        public bool Cancelled { get; set; }

        public void Set(Behaviour owner, string name, MessageMethod method, double dueSeconds, float repeatSeconds)
        {
            (Owner, Subject, Name, Method, DueSeconds, RepeatSeconds, Cancelled) = (owner, null, name, method, dueSeconds, repeatSeconds, false);
        }

        public void Set(GameObject subject, double dueSeconds)
        {
            (Owner, Subject, Name, Method, DueSeconds, RepeatSeconds, Cancelled) = (null, subject, "Destroy", null, dueSeconds, -1f, false);
        }

        // A pooled timer keeps nothing reachable.
        public void Clear()
        {
            (Owner, Subject, Method) = (null, null, null);
        }
    }
}
