namespace Grocer.Engine;

/// <summary>
/// A handle to a pooled tween: a slot and the version the tween had when it was made. Once the
/// tween has ended or been killed, the handle goes stale: <see cref="IsActive"/> is false and
/// every operation does nothing, even after the slot serves another tween. Setters return the
/// handle, so they chain: <c>t.TweenMove(p, 0.3f).SetEase(Ease.OutBack).OnComplete(done)</c>.
/// </summary>
public readonly struct Tween
{
    private readonly TweenSystem? system;
    private readonly int slot;
    private readonly int version;

    internal Tween(TweenSystem system, int slot, int version)
    {
        this.system = system;
        this.slot = slot;
        this.version = version;
    }

    /// <summary>A handle to no tween (what bad arguments return); every operation does nothing.</summary>
    public static Tween None => default;

    /// <summary>True while the tween has neither ended nor been killed.</summary>
    public bool IsActive => Live != null;

    /// <summary>True while the tween is active and not paused (its delay counts as playing).</summary>
    public bool IsPlaying
    {
        get
        {
            TweenRecord? r = Live;
            if (r == null) return false;
            TweenRecord? parent = r.ParentSlot >= 0 ? system!.Record(r.ParentSlot) : null;
            return !r.Paused && (parent == null || !parent.Paused);
        }
    }

    /// <summary>Seconds played after the delay, every loop included (0 once stale).</summary>
    public float Elapsed => Live is { } r ? (float)Math.Max(0, r.Elapsed - r.DelaySeconds) : 0f;

    /// <summary>Seconds of one cycle, without the delay (0 once stale).</summary>
    public float Duration => Live is { } r ? (float)r.CycleSeconds : 0f;

    internal int Slot => slot;

    internal TweenSystem? System => system;

    internal TweenRecord? Live => system?.Resolve(slot, version) is { KillRequested: false } r ? r : null;

    /// <summary>Sets the easing curve (out-quad unless set).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } r) r.Ease = ease;
        return this;
    }

    /// <summary>Waits this many seconds before starting (and before capturing the start values).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Unstarted("SetDelay") is { } r) r.DelaySeconds = TweenArguments.Seconds(seconds, "SetDelay");
        return this;
    }

    /// <summary>Runs <paramref name="count"/> cycles (-1: without end), each restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Unstarted("SetLoops") is not { } r) return this;
        if (count < -1)
        {
            Log.Warning($"SetLoops: {count} is not a loop count; pass -1 for endless or 1 or more. Using 1.");
            count = 1;
        }

        r.Loops = count == 0 ? 1 : count;
        r.LoopType = type;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> after each step that moved the values (replaces an earlier one).</summary>
    public Tween OnStep(Action callback)
    {
        if (Live is { } r) r.Stepped = callback;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the tween ends (replaces an earlier one).</summary>
    public Tween OnComplete(Action callback)
    {
        if (Live is { } r) r.Completed = callback;
        return this;
    }

    /// <summary>With true, runs on real time, unaffected by the time scale.</summary>
    public Tween SetUpdate(bool unscaled)
    {
        if (Standalone("SetUpdate") is { } r) r.Unscaled = unscaled;
        return this;
    }

    /// <summary>Makes the tween die quietly with <paramref name="owner"/> (useful for value tweens).</summary>
    public Tween BindTo(GameObject owner)
    {
        if (Live is { } r) r.Owner = owner;
        return this;
    }

    /// <summary>Stops the clock of the tween until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        if (Standalone("Pause") is { } r) r.Paused = true;
        return this;
    }

    /// <summary>Lets a paused tween run again.</summary>
    public Tween Play()
    {
        if (Standalone("Play") is { } r) r.Paused = false;
        return this;
    }

    /// <summary>Ends the tween now; with <paramref name="complete"/> it first jumps to the end values and fires its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Standalone("Kill") is { } r) system!.Kill(r, complete);
    }

    private TweenRecord? Standalone(string what)
    {
        TweenRecord? r = Live;
        if (r is { ParentSlot: >= 0 })
        {
            Log.Warning($"{what}: this tween belongs to a sequence; call {what} on the sequence instead.");
            return null;
        }

        return r;
    }

    private TweenRecord? Unstarted(string what)
    {
        TweenRecord? r = Live;
        if (r == null) return null;
        if (r.Started || r.Elapsed > 0 || r.ParentSlot >= 0)
        {
            Log.Warning($"{what}: the tween has already started or joined a sequence; set it right after making the tween.");
            return null;
        }

        return r;
    }
}
