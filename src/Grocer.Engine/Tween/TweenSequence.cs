namespace Grocer.Engine;

/// <summary>
/// A handle to a sequence: tweens and callbacks placed on one timeline, played as one tween.
/// Add tweens right after making them (a tween that has already run is refused). The sequence
/// owns what it holds: control (pause, kill) goes through the sequence. Everything else of a
/// tween handle (ease aside) works the same, and <see cref="AsTween"/> gives the plain handle.
/// </summary>
public readonly struct TweenSequence
{
    private readonly Tween handle;

    internal TweenSequence(Tween handle) => this.handle = handle;

    /// <summary>The sequence as a plain tween handle.</summary>
    public Tween AsTween => handle;

    /// <summary>True while the sequence has neither ended nor been killed.</summary>
    public bool IsActive => handle.IsActive;

    /// <summary>True while the sequence is active and not paused.</summary>
    public bool IsPlaying => handle.IsPlaying;

    /// <summary>Seconds played after the delay, every loop included.</summary>
    public float Elapsed => handle.Elapsed;

    /// <summary>Seconds of one cycle of the timeline, without the delay.</summary>
    public float Duration => handle.Duration;

    /// <summary>Lets a sequence be passed where a tween handle is expected.</summary>
    public static implicit operator Tween(TweenSequence sequence) => sequence.handle;

    /// <summary>Places the tween at the end of the timeline.</summary>
    public TweenSequence Append(Tween tween)
    {
        if (Live is { } s && Place(s, tween, s.SequenceSeconds, "Append")) s.LastAppendStart = s.Entries[^1].StartSeconds;
        return this;
    }

    /// <summary>Places the tween to start together with the tween appended (or inserted) last.</summary>
    public TweenSequence Join(Tween tween)
    {
        if (Live is { } s) Place(s, tween, s.LastAppendStart, "Join");
        return this;
    }

    /// <summary>Places the tween to start <paramref name="atSeconds"/> into the timeline.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        if (Live is { } s && Place(s, tween, TweenArguments.Seconds(atSeconds, "Insert"), "Insert")) s.LastAppendStart = s.Entries[^1].StartSeconds;
        return this;
    }

    /// <summary>Adds an empty stretch of time at the end of the timeline.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        if (Live is { } s) s.SequenceSeconds += TweenArguments.Seconds(seconds, "AppendInterval");
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public TweenSequence AppendCallback(Action callback)
    {
        if (Live is not { } s) return this;
        s.Entries.Add(new SequenceEntry { Slot = -1, StartSeconds = s.SequenceSeconds, EndSeconds = s.SequenceSeconds, Callback = callback });
        return this;
    }

    /// <summary>Waits this many seconds before the timeline starts.</summary>
    public TweenSequence SetDelay(float seconds) => new(handle.SetDelay(seconds));

    /// <summary>Plays the timeline <paramref name="count"/> times (-1: without end), restarting or back and forth.</summary>
    public TweenSequence SetLoops(int count, LoopType type = LoopType.Restart) => new(handle.SetLoops(count, type));

    /// <summary>Calls <paramref name="callback"/> after each step of the sequence.</summary>
    public TweenSequence OnStep(Action callback) => new(handle.OnStep(callback));

    /// <summary>Calls <paramref name="callback"/> when the whole sequence ends.</summary>
    public TweenSequence OnComplete(Action callback) => new(handle.OnComplete(callback));

    /// <summary>With true, runs on real time, unaffected by the time scale.</summary>
    public TweenSequence SetUpdate(bool unscaled) => new(handle.SetUpdate(unscaled));

    /// <summary>Makes the sequence die quietly with <paramref name="owner"/>.</summary>
    public TweenSequence BindTo(GameObject owner) => new(handle.BindTo(owner));

    /// <summary>Stops the sequence's clock until <see cref="Play"/>.</summary>
    public TweenSequence Pause() => new(handle.Pause());

    /// <summary>Lets a paused sequence run again.</summary>
    public TweenSequence Play() => new(handle.Play());

    /// <summary>Ends the sequence and what it holds; with <paramref name="complete"/> it first plays to the end at once.</summary>
    public void Kill(bool complete = false) => handle.Kill(complete);

    private TweenRecord? Live => handle.Live is { Kind: TweenKind.Sequence } s ? s : null;

    private bool Place(TweenRecord s, Tween tween, double startSeconds, string what)
    {
        TweenRecord? child = tween.Live;
        string? problem = child == null ? "the tween is no longer active"
            : tween.System != handle.System ? "the tween belongs to another world"
            : child.Kind == TweenKind.Sequence ? "sequences do not nest; add the inner tweens directly"
            : child.ParentSlot >= 0 ? "the tween is already in a sequence"
            : child.Started || child.Elapsed > 0 ? "the tween has already run; add tweens right after making them"
            : null;
        if (problem != null)
        {
            Log.Warning($"{what}: {problem}. Nothing added.");
            return false;
        }

        if (child!.Endless)
        {
            Log.Warning($"{what}: a tween inside a sequence cannot loop without end; it plays one cycle. Loop the sequence instead.");
            child.Loops = 1;
        }

        child.ParentSlot = s.Slot;
        child.Paused = false;
        double end = startSeconds + child.TotalSeconds;
        s.Entries.Add(new SequenceEntry { Slot = child.Slot, Version = child.Version, StartSeconds = startSeconds, EndSeconds = end });
        s.SequenceSeconds = Math.Max(s.SequenceSeconds, end);
        return true;
    }
}
