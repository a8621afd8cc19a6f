using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>The rewards really claimed in a run, by kind, heard on the bus (REWARD_CLAIMED [kind]).</summary>
internal sealed class RewardClaimWatch : IDisposable
{
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);

    public RewardClaimWatch() => EventManager.AddListener(EventsName.REWARD_CLAIMED, OnClaimed);

    /// <summary>Claims by kind, in name order.</summary>
    public IReadOnlyDictionary<string, int> Counts => counts;

    /// <inheritdoc />
    public void Dispose() => EventManager.RemoveListener(EventsName.REWARD_CLAIMED, OnClaimed);

    private void OnClaimed(object[] args)
    {
        if (args is [string kind]) counts[kind] = counts.GetValueOrDefault(kind) + 1;
    }
}
