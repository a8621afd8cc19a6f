using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Grocer.Engine;

/// <summary>
/// Asks the processor to bring an object's first lines into its caches ahead of a walk's visit.
/// A crowd's components lie far apart in the heap (each character is dozens of objects), so a
/// walk over thousands of them would wait for memory at every visit; a hint some members ahead
/// overlaps those waits. Only a hint: it reads nothing and changes nothing, and where the
/// processor has no such instruction it does nothing. Walks shorter than
/// <see cref="MinimumWalk"/> find their members in the core's own caches and give none.
/// </summary>
internal static class CachePrefetch
{
    /// <summary>Members a walk must have before its visits are announced ahead.</summary>
    public const int MinimumWalk = 2048;

    /// <summary>How many members ahead of its visit a walk announces an object.</summary>
    public const int Ahead = 8;

    /// <summary>True when a walk over <paramref name="members"/> is worth the hints.</summary>
    public static bool Worth(int members) => members >= MinimumWalk && Sse.IsSupported;

    /// <summary>The first two cache lines of <paramref name="o"/> (nothing for null).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Lines(object? o)
    {
        if (o is null || !Sse.IsSupported) return;
        nint at = Unsafe.As<object, nint>(ref o);
        Sse.Prefetch0((void*)at);
        Sse.Prefetch0((void*)(at + 64));
    }

    /// <summary>The first three cache lines of <paramref name="o"/>: a transform or a collider, whose hot fields lie further in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Lines3(object? o)
    {
        if (o is null || !Sse.IsSupported) return;
        nint at = Unsafe.As<object, nint>(ref o);
        Sse.Prefetch0((void*)at);
        Sse.Prefetch0((void*)(at + 64));
        Sse.Prefetch0((void*)(at + 128));
    }
}
