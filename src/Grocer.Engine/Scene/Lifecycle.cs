using System.Buffers;

namespace Grocer.Engine;

/// <summary>
/// Calls the lifecycle steps of every behaviour of a world (see <see cref="Behaviour"/>).
/// The per-frame passes walk only the behaviours whose type overrides that pass's hook
/// (<see cref="FrameHooks"/>), in the order they joined.
/// Passes walk a pooled snapshot array (passes may nest: an update can pause the game), so objects made or destroyed during a pass are safe:
/// new behaviours join from the next pass, destroyed ones are skipped at once.
/// Every call is guarded: an exception is logged with its stack trace and the pass goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World world;
    private readonly ComponentRegistry<Behaviour> live = new(static b => ref b.lifecycleSlot);
    private readonly ComponentRegistry<Behaviour> fixedUpdates = new(static b => ref b.fixedUpdateSlot);
    private readonly ComponentRegistry<Behaviour> updates = new(static b => ref b.updateSlot);
    private readonly ComponentRegistry<Behaviour> lateUpdates = new(static b => ref b.lateUpdateSlot);
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<Behaviour> pendingAwake = new();
    private int buildDepth;

    public Lifecycle(World world) => this.world = world;

    public int LiveCount => live.Count;

    /// <summary>Starts a build: behaviours added until the matching end wake together.</summary>
    public void BeginBuild() => buildDepth++;

    /// <summary>Ends a build; the outermost end wakes everything added during it, in order.</summary>
    public void EndBuild()
    {
        if (buildDepth == 0) return;
        buildDepth--;
        if (buildDepth > 0) return;
        Behaviour[] batch = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (Behaviour b in batch) b.lifecycleState &= ~LifecycleState.AwakePending;
        foreach (Behaviour b in batch) Wake(b);
    }

    public void Added(Behaviour b)
    {
        live.Add(b);
        FrameHooks.Hook hooks = b.hooks;
        if ((hooks & FrameHooks.Hook.FixedUpdate) != 0) fixedUpdates.Add(b);
        if ((hooks & FrameHooks.Hook.Update) != 0) updates.Add(b);
        if ((hooks & FrameHooks.Hook.LateUpdate) != 0) lateUpdates.Add(b);
        if (buildDepth > 0)
        {
            pendingAwake.Add(b);
            b.lifecycleState |= LifecycleState.AwakePending;
        }
        else
        {
            Wake(b);
        }
    }

    public void ActiveChanged(GameObject o, bool active)
    {
        // Hooks may add or remove components: walk a pooled copy, so showing and hiding allocates nothing.
        IReadOnlyList<Component> components = o.Components;
        int count = components.Count;
        if (count == 0) return;
        Component[] snapshot = ArrayPool<Component>.Shared.Rent(count);
        for (int i = 0; i < count; i++) snapshot[i] = components[i];
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (snapshot[i] is Behaviour b) ActiveChanged(o, b, active);
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
    }

    private void ActiveChanged(GameObject o, Behaviour b, bool active)
    {
        if (b.IsDestroyed || Has(b, LifecycleState.Destroying)) return;
        if (active)
        {
            if (Has(b, LifecycleState.Awoken)) RefreshEnabled(b);
            else if (!Has(b, LifecycleState.AwakePending)) Wake(b);
            return;
        }

        // A hook before this one may have shown the object again (that call put every
        // behaviour right), so each step checks the object as it is now.
        if (Has(b, LifecycleState.Enabled) && !b.isActiveAndEnabled)
        {
            b.lifecycleState &= ~LifecycleState.Enabled;
            Call(b, Step.Disable);
        }

        // Coroutines end with the object's activity at once: a quick re-show must not find them running.
        if (!o.activeInHierarchy) world.Scheduler.StopAll(b);
    }

    public void RefreshEnabled(Behaviour b)
    {
        // A behaviour in its teardown stays off, whatever its hooks switch.
        if (Has(b, LifecycleState.Destroying)) return;
        if (!Has(b, LifecycleState.Awoken))
        {
            if (b.isActiveAndEnabled && !Has(b, LifecycleState.AwakePending)) Wake(b);
            return;
        }

        bool want = b.isActiveAndEnabled;
        if (want == Has(b, LifecycleState.Enabled)) return;
        if (want)
        {
            Enable(b);
        }
        else
        {
            b.lifecycleState &= ~LifecycleState.Enabled;
            Call(b, Step.Disable);
        }
    }

    public void Destroying(Behaviour b)
    {
        // A hook that destroys again (its object, its parent) must not replay the teardown.
        if (IsTearingDown(b)) return;
        b.lifecycleState |= LifecycleState.Destroying;
        if (Has(b, LifecycleState.Enabled))
        {
            b.lifecycleState &= ~LifecycleState.Enabled;
            Call(b, Step.Disable);
        }

        if (Has(b, LifecycleState.Awoken)) Call(b, Step.Destroy);
        b.IsDestroyed = true;
        live.Remove(b);
        fixedUpdates.Remove(b);
        updates.Remove(b);
        lateUpdates.Remove(b);
        world.Scheduler.StopAll(b);
        world.Scheduler.CancelInvoke(b, null);
    }

    public void RunStarts()
    {
        // Starts may enable more behaviours; run until none is left, within reason.
        for (int round = 0; round < 8 && pendingStart.Count > 0; round++)
        {
            int count = pendingStart.Count;
            Behaviour?[] snapshot = Rent(count);
            pendingStart.CopyTo(snapshot!);
            pendingStart.Clear();
            for (int i = 0; i < count; i++)
            {
                Behaviour b = snapshot[i]!;
                if (Has(b, LifecycleState.Started) || !b.isActiveAndEnabled) continue;
                b.lifecycleState |= LifecycleState.Started;
                Call(b, Step.Start);
            }

            Release(snapshot, count);
        }
    }

    public void RunUpdates() => RunPass(updates, Step.Update);

    public void RunFixedUpdates() => RunPass(fixedUpdates, Step.FixedUpdate);

    public void RunLateUpdates() => RunPass(lateUpdates, Step.LateUpdate);

    public void NotifyPause(bool paused)
    {
        Behaviour?[] snapshot = TakeSnapshot(live, out int count);
        for (int i = 0; i < count; i++)
        {
            if (snapshot[i] is not { } b || b.IsDestroyed || !Has(b, LifecycleState.Awoken)) continue;
            try { b.RunApplicationPause(paused); }
            catch (Exception e) { LogFailure(e, b, "OnApplicationPause"); }
        }

        Release(snapshot, count);
    }

    public void NotifyQuit()
    {
        Behaviour?[] snapshot = TakeSnapshot(live, out int count);
        for (int i = 0; i < count; i++)
        {
            if (snapshot[i] is not { } b || b.IsDestroyed || !Has(b, LifecycleState.Awoken)) continue;
            try { b.RunApplicationQuit(); }
            catch (Exception e) { LogFailure(e, b, "OnApplicationQuit"); }
        }

        Release(snapshot, count);
    }

    public void Compact()
    {
        live.Compact();
        fixedUpdates.Compact();
        updates.Compact();
        lateUpdates.Compact();
        pendingStart.RemoveAll(static b => b.IsDestroyed);
    }

    private void Wake(Behaviour b)
    {
        if (b.IsDestroyed || Has(b, LifecycleState.Destroying | LifecycleState.Awoken)) return;
        if (b.Owner is not { activeInHierarchy: true }) return;
        b.lifecycleState |= LifecycleState.Awoken;
        Call(b, Step.Awake);
        if (!b.IsDestroyed && b.isActiveAndEnabled && !Has(b, LifecycleState.Enabled)) Enable(b);
    }

    private void Enable(Behaviour b)
    {
        b.lifecycleState |= LifecycleState.Enabled;
        Call(b, Step.Enable);
        if (!Has(b, LifecycleState.Started)) pendingStart.Add(b);
    }

    private static void RunPass(ComponentRegistry<Behaviour> members, Step step)
    {
        Behaviour?[] snapshot = TakeSnapshot(members, out int count);
        bool announce = CachePrefetch.Worth(count);
        for (int i = 0; i < count; i++)
        {
            if (announce) AnnounceAhead(snapshot, i, count);
            if (snapshot[i] is not { } b || !Has(b, LifecycleState.Started) || !b.isActiveAndEnabled) continue;
            Call(b, step);
        }

        Release(snapshot, count);
    }

    // The behaviour some visits ahead, then (once it is at hand) its object and what its hooks read.
    private static void AnnounceAhead(Behaviour?[] snapshot, int i, int count)
    {
        const int ahead = CachePrefetch.Ahead;
        if (i + ahead < count) CachePrefetch.Lines(snapshot[i + ahead]);
        if (i + ahead / 2 < count && snapshot[i + ahead / 2] is { } b)
        {
            CachePrefetch.Lines(b.Owner);
            CachePrefetch.Lines3(b.frameReadFirst);
            CachePrefetch.Lines3(b.frameReadSecond);
        }
    }

    /// <summary>True once the behaviour's teardown began (or it is gone).</summary>
    public static bool IsTearingDown(Behaviour b) => b.IsDestroyed || Has(b, LifecycleState.Destroying);

    // Any of the given flags.
    private static bool Has(Behaviour b, LifecycleState flags) => (b.lifecycleState & flags) != 0;

    private static Behaviour?[] TakeSnapshot(ComponentRegistry<Behaviour> members, out int count)
    {
        count = members.SlotCount;
        Behaviour?[] snapshot = Rent(count);
        members.CopyTo(snapshot);
        return snapshot;
    }

    private static Behaviour?[] Rent(int count) => ArrayPool<Behaviour?>.Shared.Rent(Math.Max(count, 16));

    // The pool is shared by the whole process: a snapshot returned with its entries would keep
    // destroyed behaviours, and through them old worlds, reachable. Only the used part is cleared.
    private static void Release(Behaviour?[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        ArrayPool<Behaviour?>.Shared.Return(snapshot, clearArray: false);
    }

    private static void Call(Behaviour b, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Awake: b.RunAwake(); break;
                case Step.Enable: b.RunOnEnable(); break;
                case Step.Start: b.RunStart(); break;
                case Step.FixedUpdate: b.RunFixedUpdate(); break;
                case Step.Update: b.RunUpdate(); break;
                case Step.LateUpdate: b.RunLateUpdate(); break;
                case Step.Disable: b.RunOnDisable(); break;
                case Step.Destroy: b.RunOnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            LogFailure(e, b, step.ToString());
        }
    }

    private static void LogFailure(Exception e, Behaviour b, string step)
    {
        string owner = b.Owner?.name ?? "?";
        Log.Error($"{b.GetType().Name}.{step} on '{owner}' threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    private enum Step
    {
        Awake,
        Enable,
        Start,
        FixedUpdate,
        Update,
        LateUpdate,
        Disable,
        Destroy,
    }
}
