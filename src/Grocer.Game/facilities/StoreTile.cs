using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A floor area unlocked as a whole. While it is shown it stores the empty text under its key;
/// at level start the key's presence shows it again. Whenever it becomes active it switches on
/// every behaviour of its active children, so what stands on the area works from then on.
/// </summary>
public sealed class StoreTile : Behaviour, IStoreTile
{
    /// <summary>The tile's stored key in the current market.</summary>
    public string SaveKey => SaveKeys.PerMarket(name, ScenesManager.CurMarketId);

    /// <summary>Answers "Unlock"; showing the tile is all its unlock needs.</summary>
    public void Unlock()
    {
    }

    /// <inheritdoc />
    public void SaveData() => FacilitySave.SaveFloorTile(name, ScenesManager.CurMarketId);

    /// <summary>Shows the tile when its key is stored.</summary>
    public void LoadData()
    {
        if (Preferences.HasKey(SaveKey)) gameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        foreach (Behaviour b in gameObject.GetComponentsInChildren<Behaviour>())
        {
            if (b != this) b.enabled = true;
        }
    }
}
