namespace Grocer.Engine;

/// <summary>One item on a sequence's timeline: a tween it owns, or a callback.</summary>
internal struct SequenceEntry
{
    /// <summary>Slot of the owned tween (-1 for a callback).</summary>
    public int Slot;

    /// <summary>Version of the owned tween when it was added.</summary>
    public int Version;

    /// <summary>Where the item starts on the sequence's timeline, in seconds.</summary>
    public double StartSeconds;

    /// <summary>Where the item ends (its delay and every loop included).</summary>
    public double EndSeconds;

    /// <summary>The callback, for callback items.</summary>
    public Action? Callback;

    /// <summary>True once the item has finished in the current cycle.</summary>
    public bool Done;
}
