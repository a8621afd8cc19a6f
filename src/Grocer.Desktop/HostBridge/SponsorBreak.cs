namespace Grocer.Desktop;

/// <summary>
/// The timing of one stand-in rewarded video, apart from its drawing: it runs for
/// <see cref="LengthSeconds"/> of real time; running out means watched, closing before that
/// means closed early. It ends once and stays ended.
/// </summary>
internal sealed class SponsorBreak
{
    /// <summary>How long a break lasts, seconds.</summary>
    public const float LengthSeconds = 3f;

    /// <summary>Seconds left; 0 once ended.</summary>
    public float RemainingSeconds { get; private set; } = LengthSeconds;

    /// <summary>How it ended; null while it runs.</summary>
    public SponsorBreakOutcome? Outcome { get; private set; }

    /// <summary>The whole seconds shown on the countdown (3, 2, 1).</summary>
    public int SecondsShown => (int)MathF.Ceiling(RemainingSeconds);

    /// <summary>The share of the break still to run, 1 to 0.</summary>
    public float RemainingShare => RemainingSeconds / LengthSeconds;

    /// <summary>Counts <paramref name="seconds"/> off; true in the call that runs it out.</summary>
    public bool Tick(float seconds)
    {
        if (Outcome != null || !(seconds > 0)) return false;
        RemainingSeconds = Math.Max(0f, RemainingSeconds - seconds);
        if (RemainingSeconds > 1e-6f) return false;
        RemainingSeconds = 0f;
        Outcome = SponsorBreakOutcome.Watched;
        return true;
    }

    /// <summary>Closes the break early; true when it was still running.</summary>
    public bool Close()
    {
        if (Outcome != null) return false;
        Outcome = SponsorBreakOutcome.Closed;
        return true;
    }
}
