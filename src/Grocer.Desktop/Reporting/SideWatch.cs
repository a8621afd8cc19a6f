using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The cash machine's payouts (ATM_REWARD_PAID on the bus) and the markets entered, in order, one
/// entry per market scene loaded (SCENE_LOADED, read with the current market id).
/// </summary>
internal sealed class SideWatch : IDisposable
{
    private readonly List<int> entered = new();

    public SideWatch()
    {
        EventManager.AddListener(EventsName.ATM_REWARD_PAID, OnAtmPaid);
        EventManager.AddListener(EventsName.SCENE_LOADED, OnSceneLoaded);
    }

    /// <summary>Offers the cash machine paid.</summary>
    public int AtmRewards { get; private set; }

    /// <summary>The ids of the markets entered, in order.</summary>
    public IReadOnlyList<int> MarketsEntered => entered;

    /// <inheritdoc />
    public void Dispose()
    {
        EventManager.RemoveListener(EventsName.ATM_REWARD_PAID, OnAtmPaid);
        EventManager.RemoveListener(EventsName.SCENE_LOADED, OnSceneLoaded);
    }

    // [amount]
    private void OnAtmPaid(object[] args) => AtmRewards++;

    private void OnSceneLoaded(object[] args)
    {
        if (ScenesManager.CurMarketId > 0) entered.Add(ScenesManager.CurMarketId);
    }
}
