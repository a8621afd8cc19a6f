using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// The local date and time of a run that steps faster than the wall clock (--fast): the real
/// time at its start plus the world's stepped real seconds. The day's gifts, the time away and
/// every other date then move with the frames, so a seeded run plays the same on a fast machine
/// and a loaded one.
/// </summary>
internal sealed class SteppedClock : IClock
{
    private readonly GameTime time;
    private readonly DateTime start;

    /// <summary>A clock that reads <paramref name="start"/> before the first step and moves with <paramref name="time"/>.</summary>
    public SteppedClock(GameTime time, DateTime start)
    {
        this.time = time;
        this.start = start;
    }

    /// <inheritdoc />
    public DateTime Now => start + TimeSpan.FromSeconds(time.RealSeconds);
}
