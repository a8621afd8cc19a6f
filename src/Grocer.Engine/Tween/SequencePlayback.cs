namespace Grocer.Engine;

/// <summary>
/// Plays a sequence's timeline forward in time. Within a cycle the items run in the order they
/// were added: going forward, every item the new position has reached is moved to it (an item
/// passed in one big step lands on its end, then fires its completion); going backward (the odd
/// cycles of a yoyo) the items run in reverse order with no callbacks. When a restart cycle
/// begins the items are put back on their start values, last item first, so where two items
/// drive the same value the earliest one wins. Sequences do not nest.
/// </summary>
internal sealed class SequencePlayback
{
    private const double Slack = TweenPlayback.Slack;
    private readonly TweenSystem system;

    public SequencePlayback(TweenSystem system) => this.system = system;

    /// <summary>Advances the sequence to <paramref name="local"/> seconds (delay included).</summary>
    public void GoTo(TweenRecord s, double local)
    {
        double run = local - s.DelaySeconds;
        if (run + Slack < 0)
        {
            s.Elapsed = local;
            return;
        }

        run = Math.Max(0, run);
        s.Started = true;
        double length = s.SequenceSeconds;
        long targetCycle;
        double targetPosition;
        if (length <= 0)
        {
            targetCycle = 0;
            targetPosition = 0;
        }
        else if (!s.Endless && run >= length * s.CycleCount - Slack)
        {
            targetCycle = s.CycleCount - 1;
            targetPosition = length;
        }
        else
        {
            targetCycle = (long)Math.Floor(run / length);
            targetPosition = Math.Clamp(run - targetCycle * length, 0, length);
        }

        while (s.Cycle < targetCycle)
        {
            if (!PlayCycle(s, s.CyclePosition, length) || !TurnCycle(s)) return;
            s.Cycle++;
            s.CyclePosition = 0;
        }

        if (!PlayCycle(s, s.CyclePosition, targetPosition)) return;
        s.CyclePosition = targetPosition;
        s.Elapsed = local;
        TweenCallbacks.Invoke(s.Stepped, s, "step callback");
    }

    /// <summary>Plays the rest of the current cycle (used to complete an endless sequence).</summary>
    public void FinishCycle(TweenRecord s)
    {
        s.Started = true;
        if (PlayCycle(s, s.CyclePosition, s.SequenceSeconds)) s.CyclePosition = s.SequenceSeconds;
    }

    private static bool Aborted(TweenRecord s) => !s.InUse || s.KillRequested;

    private bool PlayCycle(TweenRecord s, double from, double to)
    {
        bool backward = s.LoopType == LoopType.Yoyo && (s.Cycle & 1) == 1;
        if (backward) RunBackward(s, s.SequenceSeconds - from, s.SequenceSeconds - to);
        else RunForward(s, to);
        return !Aborted(s);
    }

    private void RunForward(TweenRecord s, double position)
    {
        List<SequenceEntry> entries = s.Entries;
        for (int i = 0; i < entries.Count; i++)
        {
            SequenceEntry e = entries[i];
            if (e.Done || e.StartSeconds > position + Slack) continue;
            if (e.Slot < 0)
            {
                e.Done = true;
                entries[i] = e;
                TweenCallbacks.Invoke(e.Callback, s, "sequence callback");
            }
            else if (system.Resolve(e.Slot, e.Version) is { TargetGone: false } child)
            {
                double length = e.EndSeconds - e.StartSeconds;
                double childLocal = position - e.StartSeconds;
                bool finished = childLocal >= length - Slack;
                if (finished)
                {
                    e.Done = true;
                    entries[i] = e;
                }

                TweenPlayback.GoTo(child, finished ? length : Math.Max(0, childLocal));
                if (finished && !child.TargetGone) TweenCallbacks.Invoke(child.Completed, child, "completion callback");
            }
            else
            {
                e.Done = true;
                entries[i] = e;
            }

            if (Aborted(s)) return;
        }
    }

    private void RunBackward(TweenRecord s, double from, double to)
    {
        List<SequenceEntry> entries = s.Entries;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            SequenceEntry e = entries[i];
            if (e.Slot < 0 || e.StartSeconds > from + Slack || e.EndSeconds < to - Slack) continue;
            if (system.Resolve(e.Slot, e.Version) is not { TargetGone: false } child) continue;
            double length = e.EndSeconds - e.StartSeconds;
            TweenPlayback.GoTo(child, Math.Clamp(to - e.StartSeconds, 0, length));
            if (Aborted(s)) return;
        }
    }

    private bool TurnCycle(TweenRecord s)
    {
        bool restart = s.LoopType == LoopType.Restart;
        List<SequenceEntry> entries = s.Entries;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            SequenceEntry e = entries[i];
            e.Done = false;
            entries[i] = e;
            if (!restart || e.Slot < 0) continue;
            if (system.Resolve(e.Slot, e.Version) is { Started: true, TargetGone: false } child)
            {
                TweenPlayback.GoTo(child, 0);
                if (Aborted(s)) return false;
            }
        }

        return true;
    }
}
