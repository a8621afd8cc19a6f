namespace Grocer.Engine;

/// <summary>Shortcuts to the clocks of the current world.</summary>
public static class Time
{
    private static GameTime Clock => World.Current.Time;

    /// <summary>Game seconds of this frame (fixed step length inside fixed steps).</summary>
    public static float deltaTime => Clock.DeltaSeconds;

    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => Clock.UnscaledDeltaSeconds;

    /// <summary>Game seconds since start.</summary>
    public static float time => (float)Clock.GameSeconds;

    /// <summary>Real seconds since start.</summary>
    public static float realtimeSinceStartup => (float)Clock.RealSeconds;

    /// <summary>Length of a fixed step.</summary>
    public static float fixedDeltaTime => GameTime.FixedStepSeconds;

    /// <summary>Frames started so far.</summary>
    public static long frameCount => Clock.FrameCount;

    /// <summary>Game time speed; 0 pauses.</summary>
    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
