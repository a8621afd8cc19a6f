namespace Grocer.Engine;

/// <summary>
/// Where one state of an animator is in its clip: clip seconds since the state was entered,
/// not wrapped (a clip that does not loop stops at its end). Each advance fires the clip events
/// whose times lie in the window it covered, once per pass through the clip. A value held in
/// the animator's own fields, so an animation step reads one object, not three.
/// </summary>
internal struct StatePlayback
{
    /// <summary>
    /// A frame longer than this many passes of a looping clip fires the events of the last
    /// passes only, so a stall of minutes cannot turn into thousands of calls.
    /// </summary>
    public const int MaxEventPassesPerStep = 8;

    private bool fresh;

    /// <summary>The state playing, or null.</summary>
    public AnimatorState? State { get; private set; }

    /// <summary>Clip seconds played since the state was entered.</summary>
    public double ClipSeconds { get; private set; }

    /// <summary>Clip seconds before the last advance.</summary>
    public double PreviousClipSeconds { get; private set; }

    /// <summary>Passes through the clip so far (1.5 = one full pass and half of the next).</summary>
    public readonly double NormalizedTime => State == null ? 0 : ClipSeconds / State.LengthSeconds;

    /// <summary>Normalised time before the last advance.</summary>
    public readonly double PreviousNormalizedTime => State == null ? 0 : PreviousClipSeconds / State.LengthSeconds;

    /// <summary>Position within the current pass, 0..1, for posing.</summary>
    public readonly float Time01
    {
        get
        {
            double n = NormalizedTime;
            if (State is not { Loop: true }) return (float)Math.Clamp(n, 0, 1);
            return (float)(n - Math.Floor(n));
        }
    }

    /// <summary>Starts a state at a clip time; events at exactly that time fire on the next advance.</summary>
    public void Enter(AnimatorState? state, double clipSeconds)
    {
        State = state;
        if (state != null && !state.Loop) clipSeconds = Math.Min(clipSeconds, state.LengthSeconds);
        ClipSeconds = Math.Max(0, clipSeconds);
        PreviousClipSeconds = ClipSeconds;
        fresh = state != null;
    }

    /// <summary>
    /// Moves on by <paramref name="animatorSeconds"/> (the state's own speed applied here) and fires
    /// the events passed. Returns false when an event changed the owner's playback or switched it
    /// off, so the caller stops this step.
    /// </summary>
    public bool Advance(double animatorSeconds, Animator owner)
    {
        if (State is not { } state) return true;
        double length = state.LengthSeconds;
        double from = ClipSeconds;
        double to = from + animatorSeconds * state.Speed;
        if (!state.Loop) to = Math.Min(to, length);
        bool includeFrom = fresh;
        fresh = false;
        PreviousClipSeconds = from;
        ClipSeconds = to;

        IReadOnlyList<AnimationEvent> events = state.Events;
        if (events.Count == 0 || (to <= from && !includeFrom)) return true;

        // The window (to - N passes, to] holds each event exactly N times.
        double earliest = to - MaxEventPassesPerStep * length;
        if (from < earliest)
        {
            from = earliest;
            includeFrom = false;
        }

        long firstPass = state.Loop ? (long)Math.Floor(from / length) : 0;
        long lastPass = state.Loop ? (long)Math.Floor(to / length) : 0;

        int version = owner.PlaybackVersion;
        for (long pass = firstPass; pass <= lastPass; pass++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                double at = pass * length + events[i].TimeSeconds;
                bool reached = at > from || (includeFrom && at >= from);
                if (!reached || at > to) continue;
                owner.FireEvent(events[i]);
                if (owner.PlaybackVersion != version || !owner.CanStep) return false;
            }
        }

        return true;
    }
}
