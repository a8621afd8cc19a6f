namespace Grocer.Engine;

/// <summary>Two overlapping colliders, the one registered first in <see cref="A"/>; sorts by registration ids.</summary>
internal readonly struct TriggerPair : IComparable<TriggerPair>
{
    public TriggerPair(Collider first, Collider second)
    {
        (A, B) = first.Id < second.Id ? (first, second) : (second, first);
        Key = ((long)A.Id << 32) | (uint)B.Id;
    }

    public Collider A { get; }

    public Collider B { get; }

    /// <summary>Both ids in one number, so ordering and matching pairs across steps is one comparison.</summary>
    public long Key { get; }

    public int CompareTo(TriggerPair other) => Key.CompareTo(other.Key);
}
