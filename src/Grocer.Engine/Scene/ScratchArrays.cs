using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A world's own stack of reusable snapshot arrays, for walks that must not see a list change
/// under them (children re-parented by a hook, components added by a handler). Unlike the
/// shared array pool it never trims and does not depend on the processor a thread runs on, so
/// once warm a steady frame takes every snapshot from it and allocates nothing. Nested walks
/// each hold their own array. One world steps on one thread, so it needs no lock.
/// </summary>
internal sealed class ScratchArrays<T> where T : class
{
    private const int SmallestLength = 16;
    private readonly Stack<T[]> free = new();

    /// <summary>An array of at least <paramref name="length"/> slots, to be handed back with <see cref="Return"/>.</summary>
    public T[] Rent(int length)
    {
        // An array too small for this walk is dropped: the one made instead serves both sizes.
        while (free.TryPop(out T[]? array))
        {
            if (array.Length >= length) return array;
        }

        return new T[Math.Max(SmallestLength, (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(length, 1)))];
    }

    /// <summary>Clears the first <paramref name="used"/> slots (no object is kept alive) and keeps the array.</summary>
    public void Return(T[] array, int used)
    {
        Array.Clear(array, 0, Math.Min(used, array.Length));
        free.Push(array);
    }
}
