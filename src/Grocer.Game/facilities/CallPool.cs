namespace Grocer.Game;

/// <summary>
/// Callbacks of one method with a value each, for tween completions and hand-off ends that
/// happen all day: a callback that has run goes back to the pool and serves the next value, so
/// steady play makes none. Each one runs at most once; a callback that never runs (its tween
/// died with its object) is simply never handed out again.
/// </summary>
public sealed class CallPool<T>
{
    private readonly Action<T> action;
    private readonly Stack<HeldCall<T>> spares = new();

    /// <summary>A pool of callbacks that call <paramref name="action"/>.</summary>
    public CallPool(Action<T> action) => this.action = action;

    /// <summary>A callback that calls the pool's method with <paramref name="value"/>, once.</summary>
    public Action With(T value)
    {
        HeldCall<T> call = spares.TryPop(out HeldCall<T>? spare) ? spare : new HeldCall<T>(action, spares);
        call.Hold(value);
        return call.Run;
    }
}
