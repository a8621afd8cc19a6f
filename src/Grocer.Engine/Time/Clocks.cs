namespace Grocer.Engine;

/// <summary>Shortcuts to the clocks of the current world (<see cref="World.Time"/>).</summary>
public static class Clocks
{
    private static GameTime Clock => World.Current.Time;

    /// <summary>Game seconds of this frame (fixed step length inside fixed steps).</summary>
    public static float DeltaSeconds => Clock.DeltaSeconds;

    /// <summary>Real seconds of this frame.</summary>
    public static float UnscaledDeltaSeconds => Clock.UnscaledDeltaSeconds;

    /// <summary>Game seconds since start.</summary>
    public static float GameSeconds => (float)Clock.GameSeconds;

    /// <summary>Real seconds since start.</summary>
    public static float RealSeconds => (float)Clock.RealSeconds;

    /// <summary>Length of a fixed step.</summary>
    public static float FixedDeltaSeconds => GameTime.FixedStepSeconds;

    /// <summary>Frames started so far.</summary>
    public static long FrameCount => Clock.FrameCount;

    /// <summary>Game time speed; 0 pauses.</summary>
    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
