using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>The video boosts started in a run, per kind, heard on the bus (BUFF_STARTED).</summary>
internal sealed class BoostTally : IDisposable
{
    private readonly SortedDictionary<BuffType, int> started = new();

    public BoostTally() => EventManager.AddListener(EventsName.BUFF_STARTED, OnStarted);

    /// <summary>Boosts started, per kind that started at least once.</summary>
    public IReadOnlyDictionary<BuffType, int> Started => started;

    /// <inheritdoc />
    public void Dispose() => EventManager.RemoveListener(EventsName.BUFF_STARTED, OnStarted);

    // [BuffType boost]
    private void OnStarted(object[] args)
    {
        if (args is not [BuffType kind]) return;
        started[kind] = started.GetValueOrDefault(kind) + 1;
    }
}
