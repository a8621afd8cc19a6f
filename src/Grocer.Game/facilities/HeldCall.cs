namespace Grocer.Game;

/// <summary>One callback of a <see cref="CallPool{T}"/>: the value it holds, and its one delegate.</summary>
public sealed class HeldCall<T>
{
    private readonly Action<T> action;
    private readonly Stack<HeldCall<T>> spares;
    private T value = default!;
    private bool held;

    /// <summary>A callback of <paramref name="action"/> that goes back to <paramref name="spares"/> when it has run.</summary>
    public HeldCall(Action<T> action, Stack<HeldCall<T>> spares)
    {
        this.action = action;
        this.spares = spares;
        Run = Call;
    }

    /// <summary>The delegate to hand out: calls the method with the held value, once.</summary>
    public Action Run { get; }

    /// <summary>Holds the value of the next run.</summary>
    public void Hold(T v)
    {
        value = v;
        held = true;
    }

    // Back to the pool first: the method may ask for a callback of the same pool.
    private void Call()
    {
        if (!held) return;
        T v = value;
        value = default!;
        held = false;
        spares.Push(this);
        action(v);
    }
}
