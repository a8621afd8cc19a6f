using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Runs the tweens of one world: values that move from where they are to a target over time
/// (positions, rotations, scales, opacity, plain numbers), alone or on a sequence's timeline.
///
/// The model:
/// - A tween's clock starts when it is made. Made during a frame, it first advances in the next
///   frame's tween pass; made between frames (a test, a loader), in the next step. So a tween of
///   0.3 s with a 0.1 s delay made at t = 0 and stepped in 0.1 s frames ends in the frame at 0.4 s.
/// - Start values are captured in the first step after the delay, not when the tween is made.
/// - A tween ends in the frame in which its time falls due: its last step puts the exact end
///   values, then its completion callback runs, in that same pass. Time left over in a frame
///   carries into the next loop cycle.
/// - Records live in pooled slots; a <see cref="Tween"/> handle holds a slot and a version.
///   Ending or killing a tween bumps the version at once, so an old handle can never touch the
///   tween that later reuses the slot (every operation on it does nothing). Slots return to the
///   pool at the end of the pass, so a kill inside a callback never hands a slot out mid-pass.
/// - Kill without completing fires nothing; kill with completing puts the end values and fires the
///   completion once. A kill of the tween being advanced (from its own callbacks) waits until it
///   returns. Killing other tweens from any callback is safe.
/// - A tween whose object (or target component) was destroyed dies quietly: no step, no completion;
///   so does a sequence once every tween it holds has lost its object.
/// - Exceptions from callbacks and value receivers are logged with their stack trace and swallowed.
/// - Tweens run on inactive objects too; only destroying the object stops them.
/// - Tweens pass in the order they were made. Steady play allocates nothing: no closures, no LINQ,
///   no boxing in the step.
/// It does not blend several tweens on one value (the later one simply writes last), does not
/// nest sequences, and does not run tweens backwards on request.
/// </summary>
public sealed class TweenSystem
{
    private readonly World world;
    private readonly List<TweenRecord> records = new();
    private readonly Stack<int> free = new();
    private readonly List<int> order = new();
    private readonly SequencePlayback sequences;
    private bool released;

    internal TweenSystem(World world)
    {
        this.world = world;
        sequences = new SequencePlayback(this);
    }

    internal World World => world;

    /// <summary>Number of tweens and sequences alive (those inside sequences included).</summary>
    public int ActiveCount { get; private set; }

    /// <summary>Number of pooled slots made so far (live or free).</summary>
    public int PoolSize => records.Count;

    /// <summary>A tween of a number from <paramref name="from"/> to <paramref name="to"/>; <paramref name="onStep"/> receives each value.</summary>
    public Tween Float(float from, float to, float seconds, Action<float> onStep)
    {
        if (!TweenArguments.Present(onStep, onStep, "Float")) return Tween.None;
        TweenRecord r = Create(TweenKind.Float, seconds, "Float");
        r.From.X = from;
        r.To.X = to;
        r.HasFrom = true;
        r.FloatStep = onStep;
        return Handle(r);
    }

    /// <summary>A tween of a number read from <paramref name="getter"/> when it starts, written to <paramref name="setter"/>.</summary>
    public Tween Value(Func<float> getter, Action<float> setter, float to, float seconds)
    {
        if (!TweenArguments.Present(getter, setter, "Value")) return Tween.None;
        TweenRecord r = Create(TweenKind.Float, seconds, "Value");
        r.FloatGetter = getter;
        r.FloatStep = setter;
        r.To.X = to;
        return Handle(r);
    }

    /// <summary>A tween of a vector read from <paramref name="getter"/> when it starts, written to <paramref name="setter"/>.</summary>
    public Tween Value(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds)
    {
        if (!TweenArguments.Present(getter, setter, "Value")) return Tween.None;
        TweenRecord r = Create(TweenKind.Vector, seconds, "Value");
        r.VectorGetter = getter;
        r.VectorSetter = setter;
        r.To = to;
        return Handle(r);
    }

    /// <summary>An empty sequence; fill it with Append, Join, Insert, AppendInterval and AppendCallback.</summary>
    public TweenSequence Sequence() => new(Handle(Create(TweenKind.Sequence, 0f, "Sequence")));

    /// <summary>Kills every tween that is not inside a sequence.</summary>
    public void KillAll(bool complete = false)
    {
        int count = order.Count;
        for (int i = 0; i < count; i++)
        {
            TweenRecord r = records[order[i]];
            if (r.InUse && r.ParentSlot < 0) Kill(r, complete);
        }
    }

    /// <summary>
    /// Kills the tweens (not inside sequences) that drive the transform, fade the opacity owner,
    /// or die with the object (its transform's tweens and those bound to it).
    /// </summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        int killed = 0;
        int count = order.Count;
        for (int i = 0; i < count; i++)
        {
            TweenRecord r = records[order[i]];
            if (!r.InUse || r.ParentSlot >= 0 || r.KillRequested) continue;
            if (!ReferenceEquals(r.Transform, target) && !ReferenceEquals(r.Opacity, target) && !ReferenceEquals(r.Owner, target)) continue;
            Kill(r, complete);
            killed++;
        }

        return killed;
    }

    internal Tween Handle(TweenRecord r) => new(this, r.Slot, r.Version);

    /// <summary>The live record of a slot and version, or null when the handle is stale.</summary>
    internal TweenRecord? Resolve(int slot, int version)
    {
        if ((uint)slot >= (uint)records.Count) return null;
        TweenRecord r = records[slot];
        return r.InUse && r.Version == version ? r : null;
    }

    internal TweenRecord? Record(int slot) => (uint)slot < (uint)records.Count ? records[slot] : null;

    internal TweenRecord Create(TweenKind kind, float seconds, string what)
    {
        int slot;
        if (free.Count > 0)
        {
            slot = free.Pop();
        }
        else
        {
            slot = records.Count;
            records.Add(new TweenRecord(slot));
        }

        TweenRecord r = records[slot];
        r.Clear();
        r.InUse = true;
        r.Kind = kind;
        r.DurationSeconds = TweenArguments.Seconds(seconds, what);
        r.CreatedFrame = world.Time.FrameCount;
        order.Add(slot);
        ActiveCount++;
        return r;
    }

    internal TweenRecord CreateOn(TweenKind kind, Transform target, float seconds, string what)
    {
        TweenRecord r = Create(kind, seconds, what);
        r.Transform = target;
        r.Owner = target.gameObject;
        return r;
    }

    /// <summary>Kills a standalone tween; waits until it returns when it is being advanced.</summary>
    internal void Kill(TweenRecord r, bool complete)
    {
        if (r.Busy)
        {
            r.KillRequested = true;
            r.KillCompletes |= complete;
            return;
        }

        if (complete) CompleteAndFinish(r);
        else Release(r);
    }

    internal void Step(float deltaSeconds, float unscaledDeltaSeconds)
    {
        long frame = world.Time.FrameCount;
        int count = order.Count;
        for (int i = 0; i < count; i++)
        {
            TweenRecord r = records[order[i]];
            if (!r.InUse || r.ParentSlot >= 0) continue;
            if (!TweenPlayback.CheckTarget(r) || (r.Kind == TweenKind.Sequence && !AnyChildAlive(r)))
            {
                Release(r);
                continue;
            }

            if (r.Paused || r.CreatedFrame == frame) continue;

            double total = r.TotalSeconds;
            double next = r.Elapsed + (r.Unscaled ? unscaledDeltaSeconds : deltaSeconds);
            bool ends = next >= total - TweenPlayback.Slack;
            Advance(r, ends ? total : next);
            if (!r.InUse) continue;
            if (r.TargetGone) Release(r);
            else if (r.KillRequested) ResolveKillRequest(r);
            else if (ends) Finish(r);
        }

        if (released) Compact();
    }

    // A sequence whose tweens have all lost their objects has nothing left to play; a sequence
    // of callbacks and intervals only keeps running.
    private bool AnyChildAlive(TweenRecord s)
    {
        bool holdsTweens = false;
        foreach (SequenceEntry e in s.Entries)
        {
            if (e.Slot < 0) continue;
            holdsTweens = true;
            if (Resolve(e.Slot, e.Version) is { } child && TweenPlayback.CheckTarget(child)) return true;
        }

        return !holdsTweens;
    }

    private void Advance(TweenRecord r, double local)
    {
        r.Busy = true;
        if (r.Kind == TweenKind.Sequence) sequences.GoTo(r, local);
        else TweenPlayback.GoTo(r, local);
        r.Busy = false;
    }

    private void ResolveKillRequest(TweenRecord r)
    {
        bool complete = r.KillCompletes;
        r.KillRequested = false;
        r.KillCompletes = false;
        if (complete) CompleteAndFinish(r);
        else Release(r);
    }

    private void CompleteAndFinish(TweenRecord r)
    {
        if (!TweenPlayback.CheckTarget(r))
        {
            Release(r);
            return;
        }

        r.Busy = true;
        if (r.Kind == TweenKind.Sequence)
        {
            if (r.Endless) sequences.FinishCycle(r);
            else sequences.GoTo(r, r.TotalSeconds);
        }
        else if (r.Endless)
        {
            TweenPlayback.GoToEndValues(r);
        }
        else
        {
            TweenPlayback.GoTo(r, r.TotalSeconds);
        }

        r.Busy = false;
        if (!r.InUse) return;
        if (r.TargetGone) Release(r);
        else Finish(r);
    }

    private void Finish(TweenRecord r)
    {
        Action? completed = r.Completed;
        TweenKind kind = r.Kind;
        GameObject? owner = r.Owner;
        Release(r);
        TweenCallbacks.Invoke(completed, kind, owner, "completion callback");
    }

    private void Release(TweenRecord r)
    {
        if (!r.InUse) return;
        if (r.Kind == TweenKind.Sequence)
        {
            foreach (SequenceEntry e in r.Entries)
            {
                if (e.Slot >= 0 && Resolve(e.Slot, e.Version) is { } child) Release(child);
            }
        }

        r.InUse = false;
        r.Version++;
        r.Clear();
        ActiveCount--;
        released = true;
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < order.Count; i++)
        {
            int slot = order[i];
            if (records[slot].InUse) order[kept++] = slot;
            else free.Push(slot);
        }

        order.RemoveRange(kept, order.Count - kept);
        released = false;
    }
}
