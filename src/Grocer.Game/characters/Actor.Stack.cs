using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The carry stack: queries over the slots (locked slots are skipped where it matters for
/// loading, but goods left on them can still be taken), unlocking, and the unloading request a
/// facility makes. Goods are told apart only by their tag.
/// </summary>
public partial class Actor
{
    // Tags by goods value, so the per-frame counts do not format enum names.
    private static readonly string[] ProductTags = Enum.GetValues<ProductName>().Select(v => v.ToString()).ToArray();

    /// <summary>The tag units of <paramref name="pName"/> carry (the value's name).</summary>
    public static string TagOf(ProductName pName)
        => (uint)pName < (uint)ProductTags.Length ? ProductTags[(int)pName] : pName.ToString();

    /// <summary>True when no unlocked slot holds goods.</summary>
    public bool IsEmpty() => slots.FilledCount() == 0;

    /// <summary>Number of unlocked empty slots.</summary>
    public int GetEmptySlotCount() => slots.EmptyCount();

    /// <summary>The unlocked empty slots, bottom first: the order producers fill them in.</summary>
    public List<Slot> GetEmptySlots()
    {
        var result = new List<Slot>();
        slots.CollectEmpty(result);
        return result;
    }

    /// <summary>The goods on every slot, locked or not, bottom first.</summary>
    public List<GameObject> GetProducts()
    {
        var result = new List<GameObject>();
        foreach (Slot s in slots)
        {
            if (s.Product is { } p) result.Add(p);
        }

        return result;
    }

    /// <summary>The goods with the tag, top of the stack first, locked slots included.</summary>
    public List<GameObject> GetProductsByTag(string productTag)
    {
        var result = new List<GameObject>();
        for (int i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i].Product is { } p && p.CompareTag(productTag)) result.Add(p);
        }

        return result;
    }

    /// <summary>Number of unlocked slots holding goods of that kind.</summary>
    public int GetCountByProductName(ProductName pName)
    {
        string productTag = TagOf(pName);
        int count = 0;
        foreach (Slot s in slots)
        {
            if (s.IsUnlock && s.Product is { } p && p.CompareTag(productTag)) count++;
        }

        return count;
    }

    /// <summary>Unlocks the first locked slot and counts it (up to <see cref="maxSlotCount"/>); nothing when all are unlocked.</summary>
    public void UnlockOneSlot()
    {
        Slot? locked = slots.Find(s => !s.IsUnlock);
        if (locked == null) return;
        locked.IsUnlock = true;
        curUnlockSlotCount = Math.Clamp(curUnlockSlotCount + 1, 0, maxSlotCount);
        OnSlotUnlocked();
    }

    /// <summary>Unlocks exactly the first <see cref="curUnlockSlotCount"/> slots and locks the rest.</summary>
    public void UpdateUnlockSlot()
    {
        for (int i = 0; i < slots.Count; i++) slots[i].IsUnlock = i < curUnlockSlotCount;
    }

    /// <summary>
    /// A facility asks to unload the actor: a resting actor refuses; otherwise it becomes busy and
    /// answers "PutProduct" with itself. The facility clears <see cref="isTweening"/> when done.
    /// </summary>
    public void PreparePut(GameObject target)
    {
        if (isRest) return;
        if (target == null || target.IsDestroyed)
        {
            Log.Warning($"PreparePut on '{name}': the facility is gone; send the facility's own object.");
            return;
        }

        isTweening = true;
        target.SendMessage("PutProduct", this);
    }

    /// <summary>The same request made with the facility's component instead of its object.</summary>
    public void PreparePut(Component target)
    {
        if (target == null || target.IsDestroyed)
        {
            Log.Warning($"PreparePut on '{name}': the facility is gone; send the facility's own object.");
            return;
        }

        PreparePut(target.gameObject);
    }

    /// <summary>Called after <see cref="UnlockOneSlot"/> opened a slot (the player keeps its bonus count right).</summary>
    protected virtual void OnSlotUnlocked()
    {
    }
}
