namespace Grocer.Engine;

/// <summary>
/// A list of parameterless listeners (a button's click). Listeners run in the order added; one
/// that throws is logged and the rest still run. Listeners added or removed while it runs take
/// effect from the next invoke.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();

    /// <summary>Number of listeners.</summary>
    public int ListenerCount => listeners.Count;

    /// <summary>Adds a listener (null is ignored).</summary>
    public void AddListener(Action? listener)
    {
        if (listener != null) listeners.Add(listener);
    }

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action? listener)
    {
        if (listener != null) listeners.Remove(listener);
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener.</summary>
    public void Invoke()
    {
        if (listeners.Count == 0) return;
        Action[] snapshot = listeners.ToArray();
        foreach (Action listener in snapshot)
        {
            try { listener(); }
            catch (Exception e) { Log.Exception(e, "UI event listener"); }
        }
    }
}
