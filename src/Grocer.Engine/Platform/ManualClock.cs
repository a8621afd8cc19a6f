namespace Grocer.Engine;

/// <summary>A clock that shows what it is told; tests move it by hand.</summary>
public sealed class ManualClock : IClock
{
    /// <summary>Starts at the given local time.</summary>
    public ManualClock(DateTime start) => Now = start;

    /// <inheritdoc />
    public DateTime Now { get; set; }

    /// <summary>Moves the clock forward (or back, with a negative span).</summary>
    public void Advance(TimeSpan span) => Now += span;
}
