namespace Grocer.Engine;

/// <summary>
/// The clocks of one world: game time (scaled), real time, and the current frame's delta.
/// Accumulates in double so long runs and exact test frames stay exact to the microsecond.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one fixed step in game seconds.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>The most game time one frame may feed into the fixed-step accumulator.</summary>
    public const float MaxFixedFeedSeconds = 1f / 3f;

    private float timeScaleValue = 1f;

    /// <summary>Multiplier from real time to game time; 0 pauses game time (as does a negative or endless one).</summary>
    public float TimeScale
    {
        get => timeScaleValue;
        set => timeScaleValue = value < 0 || !float.IsFinite(value) ? 0f : value;
    }

    /// <summary>Game seconds since the world started.</summary>
    public double GameSeconds { get; private set; }

    /// <summary>Real (unscaled) seconds since the world started.</summary>
    public double RealSeconds { get; private set; }

    /// <summary>Game seconds of the current frame (the fixed step length inside fixed steps).</summary>
    public float DeltaSeconds { get; internal set; }

    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaSeconds { get; private set; }

    /// <summary>Number of frames started so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while fixed steps are running.</summary>
    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator { get; set; }

    /// <summary>
    /// Game time covered by the fixed steps. It trails <see cref="GameSeconds"/> by less than a step,
    /// plus whatever long frames beyond <see cref="MaxFixedFeedSeconds"/> did not feed in.
    /// </summary>
    public double FixedSeconds { get; internal set; }

    /// <summary>
    /// How far a clock reading may fall short of a due time and still count as there: a microsecond,
    /// plus a ten-millionth of the reading. A float frame length misses its decimal value by up to
    /// 6e-8 of itself (0.02f is a hair under 0.02), so a clock summed from many frames trails the
    /// decimal time by up to that share of the time passed, and a long wait would end a frame late.
    /// </summary>
    internal static double SlackAt(double clockSeconds) => 1e-6 + 1e-7 * Math.Abs(clockSeconds);

    /// <summary>
    /// True when a clock reading has reached a due time, allowing the slack above: the one test of
    /// "is it due" for every wait, timer and delayed destroy of the engine.
    /// </summary>
    public static bool IsDue(double clockSeconds, double dueSeconds) => clockSeconds + SlackAt(clockSeconds) >= dueSeconds;

    internal void BeginFrame(float realDeltaSeconds)
    {
        if (realDeltaSeconds < 0 || !float.IsFinite(realDeltaSeconds))
        {
            // One endless frame would leave every clock at infinity for good.
            Log.Warning($"Step: a frame of {realDeltaSeconds} s is taken as 0 s; pass the real seconds since the last frame.");
            realDeltaSeconds = 0;
        }
        FrameCount++;
        UnscaledDeltaSeconds = realDeltaSeconds;
        DeltaSeconds = realDeltaSeconds * timeScaleValue;
        RealSeconds += realDeltaSeconds;
        GameSeconds += DeltaSeconds;
        FixedAccumulator += Math.Min(DeltaSeconds, MaxFixedFeedSeconds);
    }
}
