using System.Reflection;

namespace Grocer.Engine;

/// <summary>
/// Timers of the scheduler: call a parameterless method after a delay of game time, once or
/// repeatedly (at most once a frame), cancel by name, ask whether one is pending; and the delayed
/// destroys of objects, which fall due in the same pass and leave at the frame's destroy step.
/// </summary>
public sealed partial class Scheduler
{
    internal void Invoke(Behaviour owner, string methodName, float delaySeconds, float repeatSeconds)
    {
        MethodInfo? method = MethodCache.Choose(MethodCache.Lookup(owner.GetType(), methodName), null);
        if (method == null || method.GetParameters().Length != 0)
        {
            Log.Warning($"Invoke: {owner.GetType().Name} has no method '{methodName}' without parameters.");
            return;
        }

        var timer = new Timer(owner, methodName, method, world.Time.GameSeconds + Math.Max(0f, delaySeconds), repeatSeconds);
        timers.Add(timer);
        (owner.ownTimers ??= new List<Timer>()).Add(timer);
    }

    internal void DestroyLater(GameObject target, double dueSeconds) => timers.Add(new Timer(target, dueSeconds));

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
            if (methodName == null || t.Name == methodName) t.Cancelled = true;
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

    private void RunTimers()
    {
        double now = world.Time.GameSeconds;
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
                t.Method!.Invoke(t.Owner, null);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                Log.Error($"Timer {t.Owner!.GetType().Name}.{t.Name} threw {e.InnerException.GetType().Name}: {e.InnerException.Message}\n{e.InnerException.StackTrace}");
            }
        }

        RemoveFinishedTimers();
    }

    private void RemoveFinishedTimers()
    {
        int kept = 0;
        for (int i = 0; i < timers.Count; i++)
        {
            Timer t = timers[i];
            if (!t.Cancelled) timers[kept++] = t;
            else if (t.Owner != null) MarkForPrune(t.Owner);
        }

        timers.RemoveRange(kept, timers.Count - kept);
        PruneOwners();
    }

    /// <summary>A named call on a behaviour, or the destroy of an object.</summary>
    internal sealed class Timer
    {
        public Timer(Behaviour owner, string name, MethodInfo method, double dueSeconds, float repeatSeconds)
        {
            Owner = owner;
            Name = name;
            Method = method;
            DueSeconds = dueSeconds;
            RepeatSeconds = repeatSeconds;
        }

        public Timer(GameObject subject, double dueSeconds)
        {
            Subject = subject;
            Name = "Destroy";
            DueSeconds = dueSeconds;
            RepeatSeconds = -1f;
        }

        /// <summary>The behaviour whose method is called; null for a destroy.</summary>
        public Behaviour? Owner { get; }

        /// <summary>The object a destroy timer destroys.</summary>
        public GameObject? Subject { get; }

        public string Name { get; }

        public MethodInfo? Method { get; }

        /// <summary>True once what the timer acts on is destroyed: it ends without firing.</summary>
        public bool Gone => Owner is { IsDestroyed: true } || Subject is { IsDestroyed: true };

        public double DueSeconds { get; set; }

        public float RepeatSeconds { get; }

        public bool Cancelled { get; set; }
    }
}
