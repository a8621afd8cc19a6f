namespace Grocer.Engine;

/// <summary>
/// Turns the overlaps of the previous and the current fixed step into enter / stay / exit calls
/// on the behaviours of both objects that have the hook (<see cref="FrameHooks"/>). Both lists
/// are sorted by registration ids, so one merge walk finds what began, lasted and ended. Every call is planned before the first one runs:
/// what handlers change (moving, disabling, destroying) shows from the next step on. It does
/// not look for overlaps itself.
/// </summary>
internal sealed class TriggerDispatcher
{
    private readonly List<Behaviour> receivers = new();
    private TriggerEvent[] events = new TriggerEvent[64];
    private int eventCount;

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Calls of the last step: enters, stays and exits (pairs, not behaviour calls).</summary>
    public (int Enters, int Stays, int Exits) LastCounts { get; private set; }

    /// <summary>Plans and runs the calls for the change from <paramref name="previous"/> to <paramref name="current"/>.</summary>
    public void Dispatch(TriggerPairList previous, TriggerPairList current)
    {
        Plan(previous, current);
        bool announce = CachePrefetch.Worth(eventCount);
        for (int i = 0; i < eventCount; i++)
        {
            if (announce) AnnounceAhead(i);
            TriggerEvent e = events[i];
            Notify(e.A, e.B, e.Kind);
            Notify(e.B, e.A, e.Kind);
        }

        Array.Clear(events, 0, eventCount);
        eventCount = 0;
    }

    // A call reads both colliders, their objects and the objects' component lists, which a crowd
    // spreads over the heap: each is asked for some calls ahead, once the one before is at hand.
    private void AnnounceAhead(int i)
    {
        const int ahead = CachePrefetch.Ahead;
        if (i + ahead < eventCount)
        {
            CachePrefetch.Lines(events[i + ahead].A);
            CachePrefetch.Lines(events[i + ahead].B);
        }

        if (i + ahead / 2 < eventCount)
        {
            CachePrefetch.Lines(events[i + ahead / 2].A.Owner);
            CachePrefetch.Lines(events[i + ahead / 2].B.Owner);
        }

        if (i + ahead / 4 < eventCount)
        {
            CachePrefetch.Lines(events[i + ahead / 4].A.Owner?.ComponentList);
            CachePrefetch.Lines(events[i + ahead / 4].B.Owner?.ComponentList);
        }
    }

    private void Plan(TriggerPairList previous, TriggerPairList current)
    {
        eventCount = 0;
        int enters = 0, stays = 0, exits = 0;

        // Exits first, so a handler that keeps "the one inside" hears the old one leave before a new one arrives.
        for (int p = 0, c = 0; p < previous.Count; p++)
        {
            long key = previous[p].Key;
            while (c < current.Count && current[c].Key < key) c++;
            if (c < current.Count && current[c].Key == key) continue;
            Add(previous[p], Kind.Exit);
            exits++;
        }

        for (int c = 0, p = 0; c < current.Count; c++)
        {
            long key = current[c].Key;
            while (p < previous.Count && previous[p].Key < key) p++;
            bool lasted = p < previous.Count && previous[p].Key == key;
            Add(current[c], lasted ? Kind.Stay : Kind.Enter);
            if (lasted) stays++;
            else enters++;
        }

        LastCounts = (enters, stays, exits);
    }

    private void Add(in TriggerPair pair, Kind kind)
    {
        if (eventCount == events.Length) Array.Resize(ref events, eventCount * 2);
        events[eventCount++] = new TriggerEvent(pair.A, pair.B, kind);
    }

    private void Notify(Collider self, Collider other, Kind kind)
    {
        // A destroyed object hears nothing; an inactive one or one whose collider was removed still does.
        GameObject? owner = self.Owner;
        if (owner == null || owner.IsDestroyed) return;

        // Only behaviours whose type has the hook: the empty base hook is not worth a call.
        FrameHooks.Hook hook = kind switch
        {
            Kind.Enter => FrameHooks.Hook.TriggerEnter,
            Kind.Stay => FrameHooks.Hook.TriggerStay,
            _ => FrameHooks.Hook.TriggerExit,
        };
        if ((owner.BehaviourHooks & hook) == 0) return;
        receivers.Clear();
        List<Component> components = owner.ComponentList;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsDestroyed: false } b && (b.hooks & hook) != 0) receivers.Add(b);
        }

        if (receivers.Count == 0) return;

        for (int i = 0; i < receivers.Count; i++)
        {
            Behaviour b = receivers[i];
            if (b.IsDestroyed || owner.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter: b.RunTriggerEnter(other); break;
                    case Kind.Stay: b.RunTriggerStay(other); break;
                    default: b.RunTriggerExit(other); break;
                }
            }
            catch (Exception e)
            {
                Log.Error($"{b.GetType().Name}.OnTrigger{kind} on '{owner.name}' (other: '{other.Owner?.name ?? "?"}') threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
            }
        }

        receivers.Clear();
    }

    private readonly record struct TriggerEvent(Collider A, Collider B, Kind Kind);
}
