namespace Grocer.Engine;

/// <summary>
/// The components one system walks, in the order they joined: behaviours of the frame loop,
/// animators, agents, colliders and the render data all use it. A member keeps its slot in a
/// field of its own (read through the accessor the registry is made with), so joining and leaving
/// cost the same at any size. Leaving empties the slot, so a walk in progress is never shifted;
/// the system closes the holes in one pass at a point of its choosing (<see cref="Compact"/>).
/// Walks go by slot up to <see cref="SlotCount"/> and skip empty slots.
/// </summary>
internal sealed class ComponentRegistry<T>
    where T : class
{
    private readonly List<T?> items = new();
    private readonly SlotOf slotOf;
    private int holes;

    public ComponentRegistry(SlotOf slotOf) => this.slotOf = slotOf;

    /// <summary>The field in which a member keeps its slot (-1 outside the registry).</summary>
    public delegate ref int SlotOf(T member);

    /// <summary>Number of members.</summary>
    public int Count => items.Count - holes;

    /// <summary>Number of slots, empty ones included: the bound of a walk.</summary>
    public int SlotCount => items.Count;

    /// <summary>The member in a slot, or null when it left.</summary>
    public T? this[int slot] => items[slot];

    /// <summary>The members in order, holes closed first; read it where no walk is running.</summary>
    public IReadOnlyList<T> Members
    {
        get
        {
            Compact();
            return items!;
        }
    }

    public bool Contains(T member)
    {
        int slot = slotOf(member);
        return slot >= 0 && slot < items.Count && ReferenceEquals(items[slot], member);
    }

    /// <summary>Adds a member at the end; false when it is one already.</summary>
    public bool Add(T member)
    {
        if (Contains(member)) return false;
        slotOf(member) = items.Count;
        items.Add(member);
        return true;
    }

    /// <summary>Empties the member's slot; false when it is not a member.</summary>
    public bool Remove(T member)
    {
        if (!Contains(member)) return false;
        items[slotOf(member)] = null;
        slotOf(member) = -1;
        holes++;
        return true;
    }

    /// <summary>Copies every slot (empty ones as null) to the start of <paramref name="target"/>.</summary>
    public void CopyTo(T?[] target) => items.CopyTo(target);

    /// <summary>Closes the holes, keeping the members' order.</summary>
    public void Compact()
    {
        if (holes == 0) return;
        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            T? member = items[i];
            if (member == null) continue;
            slotOf(member) = kept;
            items[kept++] = member;
        }

        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }
}
