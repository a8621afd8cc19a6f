using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A market's delivery van, tagged "Bus": bought at the end of the market's unlock chain, which
/// opens the next market. While shown it stores the empty text under its key, whose presence
/// marks it as bought; its unlock and restore need nothing more.
/// </summary>
public sealed class Bus : Behaviour, IBus
{
    /// <summary>The van's stored key in the current market.</summary>
    public string SaveKey => SaveKeys.PerMarket(name, ScenesManager.CurMarketId);

    /// <summary>Answers the unlock spot's "Unlock".</summary>
    public void Unlock()
    {
    }

    /// <summary>Answers the unlock spot's "LoadData": the key's presence is all there is.</summary>
    public void LoadData()
    {
    }

    /// <inheritdoc />
    public void SaveData() => FacilitySave.SaveBus(name, ScenesManager.CurMarketId);
}
