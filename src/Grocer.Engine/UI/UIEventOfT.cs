namespace Grocer.Engine;

/// <summary>A list of listeners taking one value (a slider's new value); otherwise like <see cref="UIEvent"/>.</summary>
/// <typeparam name="T">The value passed to listeners.</typeparam>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener (null is ignored).</summary>
    public void AddListener(Action<T>? listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action<T>? listener)
    {
        if (listener != null) listeners.Remove(listener);
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener with the value.</summary>
    public void Invoke(T value)
    {
        if (listeners.Count == 0) return;
        Action<T>[] snapshot = listeners.ToArray();
        foreach (Action<T> listener in snapshot)
        {
            try { listener(value); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
