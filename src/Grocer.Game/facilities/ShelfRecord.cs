namespace Grocer.Game;

/// <summary>
/// A shelf's stored state: the number of filled slots, under its name, "_Lv" and the market id.
/// Restoring fills the first slots in order; it happens once per shelf, at its first showing or
/// at the "LoadData" message of the unlock spots, whichever comes first.
/// </summary>
public sealed class ShelfRecord
{
    private readonly Shelf shelf;
    private bool restored;

    /// <summary>The record of <paramref name="shelf"/>, not restored yet.</summary>
    public ShelfRecord(Shelf shelf) => this.shelf = shelf;

    /// <summary>The shelf's stored key in the current market.</summary>
    public string SaveKey => SaveKeys.PerMarket(shelf.name, ScenesManager.CurMarketId);

    /// <summary>Stores the filled slots; a shelf shown this frame restores first, so it never stores a count it has not read.</summary>
    public void SaveData()
    {
        if (!restored) LoadData();
        FacilitySave.SaveShelf(shelf.name, ScenesManager.CurMarketId, shelf.slotAry.Length - shelf.GetEmptySlotCount());
    }

    /// <summary>
    /// Puts back the stored number of units, one in each of the first slots. A count of 0 (or
    /// none stored) restores nothing; a count below 0 or above the slots is read as 0 or as
    /// every slot, and a value that is no number restores an empty shelf, each with a warning.
    /// A shelf already restored, and slots that already hold a unit, are left as they are.
    /// </summary>
    public void LoadData()
    {
        if (restored) return;
        restored = true;
        Slot[] slots = shelf.slotAry;
        // Out of 0 .. the slots is brought into it, no number starts empty; both with a warning.
        if (FacilitySave.LoadShelf(shelf.name, ScenesManager.CurMarketId, slots.Length) is not int count) return;
        for (int i = 0; i < count; i++)
        {
            if (slots[i].IsEmpty) ProductPrefab.Create(shelf.productName, slots[i].transform);
        }

        shelf.UpdateEmptySlots();
    }
}
