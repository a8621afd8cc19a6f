using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A character's carry stack: the column of slots on its body, bottom first, and the queries
/// facilities make of it. Loading looks at unlocked slots only, but goods left on a slot that
/// was locked after they arrived can still be taken, so the queries that hand goods out look at
/// every slot. Goods are told apart only by their tag.
/// </summary>
public sealed class CarryStack
{
    /// <summary>The slots, bottom first (the order of the character's hierarchy).</summary>
    public List<Slot> Slots { get; set; } = new();

    /// <summary>True when no unlocked slot holds goods.</summary>
    public bool IsEmpty => Slots.FilledCount() == 0;

    /// <summary>Number of unlocked empty slots.</summary>
    public int EmptyCount => Slots.EmptyCount();

    /// <summary>The unlocked empty slots, bottom first: the order producers fill them in.</summary>
    public List<Slot> EmptySlots()
    {
        var result = new List<Slot>();
        Slots.CollectEmpty(result);
        return result;
    }

    /// <summary>Replaces the contents of <paramref name="into"/> with <see cref="EmptySlots()"/>.</summary>
    public void EmptySlots(List<Slot> into) => Slots.CollectEmpty(into);

    /// <summary>The goods on every slot, locked or not, bottom first.</summary>
    public List<GameObject> Products() => Slots.Products();

    /// <summary>Replaces the contents of <paramref name="into"/> with <see cref="Products()"/>.</summary>
    public void Products(List<GameObject> into) => Slots.CollectProducts(into);

    /// <summary>The goods with the tag, top of the stack first, locked slots included.</summary>
    public List<GameObject> ProductsByTag(string productTag) => Slots.ProductsByTagLastFirst(productTag);

    /// <summary>Replaces the contents of <paramref name="into"/> with <see cref="ProductsByTag(string)"/>.</summary>
    public void ProductsByTag(string productTag, List<GameObject> into) => Slots.CollectByTagLastFirst(productTag, into);

    /// <summary>Number of slots holding goods with the tag; with <paramref name="unlockedOnly"/> locked slots are skipped.</summary>
    public int CountTagged(string productTag, bool unlockedOnly) => Slots.CountTagged(productTag, unlockedOnly);

    /// <summary>True when any slot, locked or not, holds goods with the tag.</summary>
    public bool Carries(string productTag) => Slots.AnyTagged(productTag);

    /// <summary>Unlocks the first locked slot; false when every slot is unlocked already.</summary>
    public bool UnlockFirstLocked()
    {
        Slot? locked = Slots.Find(s => !s.IsUnlock);
        if (locked == null) return false;
        locked.IsUnlock = true;
        return true;
    }

    /// <summary>Unlocks exactly the first <paramref name="count"/> slots and locks the rest.</summary>
    public void OpenExactly(int count)
    {
        for (int i = 0; i < Slots.Count; i++) Slots[i].IsUnlock = i < count;
    }

    /// <summary>Destroys at once every unit on the slots, locked ones included.</summary>
    public void DestroyAll()
    {
        foreach (Slot s in Slots)
        {
            while (s.Product is { } p) GameObject.DestroyImmediate(p);
        }
    }

    /// <summary>Shows or hides every slot object, and with it the goods on it (nothing is dropped).</summary>
    public void SetShown(bool shown)
    {
        foreach (Slot s in Slots) s.gameObject.SetActive(shown);
    }
}
