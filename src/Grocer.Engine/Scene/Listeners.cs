namespace Grocer.Engine;

/// <summary>
/// Raises an engine event one listener at a time: a listener that throws is logged and the
/// ones after it still hear. Only for rare events (load, pause, quit, reset); it allocates the
/// listener list, so it is not meant for anything raised every frame.
/// </summary>
internal static class Listeners
{
    /// <summary>Calls every listener of <paramref name="handlers"/>; <paramref name="what"/> names the event in the log.</summary>
    public static void Raise(Action? handlers, string what)
    {
        if (handlers == null) return;
        foreach (Delegate d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }

    /// <summary>Calls every listener of <paramref name="handlers"/> with the argument.</summary>
    public static void Raise<T>(Action<T>? handlers, T argument, string what)
    {
        if (handlers == null) return;
        foreach (Delegate d in handlers.GetInvocationList())
        {
            try { ((Action<T>)d)(argument); }
            catch (Exception e) { Log.Exception(e, what); }
        }
    }
}
