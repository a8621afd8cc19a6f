namespace Grocer.Engine;

/// <summary>Two overlapping colliders, the one registered first in <see cref="A"/>; sorts by registration ids.</summary>
internal readonly struct TriggerPair : IComparable<TriggerPair>
{
    public TriggerPair(Collider first, Collider second)
        : this(first, first.Id, second, second.Id)
    {
    }

    /// <summary>A pair of colliders whose ids the caller read already, so the colliders themselves are not read.</summary>
    public TriggerPair(Collider first, int firstId, Collider second, int secondId)
    {
        (A, B) = firstId < secondId ? (first, second) : (second, first);
        Key = firstId < secondId ? ((long)firstId << 32) | (uint)secondId : ((long)secondId << 32) | (uint)firstId;
    }

    public Collider A { get; }

    public Collider B { get; }

    /// <summary>Both ids in one number, so ordering and matching pairs across steps is one comparison.</summary>
    public long Key { get; }

    public int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}
