using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The state of one tween in a pooled slot. Records are made once per slot and reused, so
/// their buffers (path points, sequence items) keep their capacity between tweens.
/// </summary>
internal sealed class TweenRecord
{
    public int Slot;
    public int Version;
    public bool InUse;
    public TweenKind Kind;
    public long CreatedFrame;

    public Ease Ease;
    public double DelaySeconds;
    public double DurationSeconds;
    public int Loops;
    public LoopType LoopType;
    public bool Unscaled;
    public bool Paused;

    /// <summary>Seconds of this tween's own timeline played so far, delay included.</summary>
    public double Elapsed;

    /// <summary>True once the start values are captured (the first step after the delay).</summary>
    public bool Started;

    /// <summary>True while the system is advancing this tween (kills then wait until it returns).</summary>
    public bool Busy;
    public bool KillRequested;
    public bool KillCompletes;

    /// <summary>Slot of the sequence that owns this tween, or -1.</summary>
    public int ParentSlot = -1;

    /// <summary>True once the target was found destroyed; the tween does nothing more.</summary>
    public bool TargetGone;

    public Transform? Transform;
    public IOpacity? Opacity;
    public GameObject? Owner;
    public Component? OwnerComponent;

    public Vector3 From;
    public Vector3 To;
    public Quaternion FromRotation;
    public Quaternion ToRotation;

    /// <summary>For axis-limited moves: 1 on the driven axes, 0 on the others.</summary>
    public Vector3 AxisMask;
    public bool HasFrom;

    public Action<float>? FloatStep;
    public Func<float>? FloatGetter;
    public Func<Vector3>? VectorGetter;
    public Action<Vector3>? VectorSetter;

    public readonly List<Vector3> Waypoints = new();
    public int PathResolution;
    public CatmullRomPath? Path;

    public Action? Stepped;
    public Action? Completed;

    public readonly List<SequenceEntry> Entries = new();
    public double SequenceSeconds;
    public double LastAppendStart;
    public long Cycle;
    public double CyclePosition;

    public TweenRecord(int slot) => Slot = slot;

    /// <summary>Number of cycles (endless loops and cycles without length count as one here).</summary>
    public int CycleCount => Loops < 0 ? int.MaxValue : Math.Max(1, Loops);

    /// <summary>Length of one cycle in seconds.</summary>
    public double CycleSeconds => Kind == TweenKind.Sequence ? SequenceSeconds : DurationSeconds;

    /// <summary>True when the tween never ends by itself.</summary>
    public bool Endless => Loops < 0 && CycleSeconds > 0;

    /// <summary>Delay plus every cycle; infinity for endless loops.</summary>
    public double TotalSeconds => Endless ? double.PositiveInfinity : DelaySeconds + CycleSeconds * CycleCount;

    /// <summary>Drops references and resets values so the slot can serve a new tween.</summary>
    public void Clear()
    {
        Kind = default;
        Ease = Ease.OutQuad;
        DelaySeconds = 0;
        DurationSeconds = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Unscaled = false;
        Paused = false;
        Elapsed = 0;
        Started = false;
        Busy = false;
        KillRequested = false;
        KillCompletes = false;
        ParentSlot = -1;
        TargetGone = false;
        Transform = null;
        Opacity = null;
        Owner = null;
        OwnerComponent = null;
        From = default;
        To = default;
        FromRotation = Quaternion.Identity;
        ToRotation = Quaternion.Identity;
        AxisMask = Vector3.One;
        HasFrom = false;
        FloatStep = null;
        FloatGetter = null;
        VectorGetter = null;
        VectorSetter = null;
        Waypoints.Clear();
        PathResolution = 0;
        Stepped = null;
        Completed = null;
        Entries.Clear();
        SequenceSeconds = 0;
        LastAppendStart = 0;
        Cycle = 0;
        CyclePosition = 0;
    }
}
