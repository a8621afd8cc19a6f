using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The shelf's stored state: the number of filled slots, under its name, "_Lv" and the market id.
/// Restoring fills the first slots in order; it happens once per shelf, at its first showing or
/// at the "LoadData" message of the unlock spots, whichever comes first.
/// </summary>
public sealed partial class Shelf
{
    /// <summary>The shelf's stored key in the current market.</summary>
    public string SaveKey => SaveKeys.PerMarket(name, ScenesManager.CurMarketId);

    /// <summary>Stores the filled slots; a shelf shown this frame restores first, so it never stores a count it has not read.</summary>
    public void SaveData()
    {
        if (!restored) LoadData();
        FacilitySave.SaveShelf(name, ScenesManager.CurMarketId, slotAry.Length - GetEmptySlotCount());
    }

    /// <summary>
    /// Puts back the stored number of units, one in each of the first slots. A count of 0 or
    /// less (or none stored) restores nothing; a count larger than the slots fills every slot
    /// and no more; a value that is no number restores an empty shelf with a warning.
    /// A shelf already restored, and slots that already hold a unit, are left as they are.
    /// </summary>
    public void LoadData()
    {
        if (restored) return;
        restored = true;
        string key = SaveKey;
        if (!Preferences.HasKey(key)) return;
        int count = Preferences.GetInt(key, int.MinValue);
        if (count == int.MinValue)
        {
            Log.Warning($"Shelf '{name}': stored '{key}' \"{Preferences.GetString(key)}\" is not a whole number; the shelf starts empty.");
            return;
        }

        count = Math.Min(count, slotAry.Length);
        for (int i = 0; i < count; i++)
        {
            if (slotAry[i].IsEmpty) ProductPrefab.Create(productName, slotAry[i].transform);
        }

        UpdateEmptySlots();
    }
}
