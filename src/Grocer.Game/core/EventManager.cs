using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The process-wide event bus: listeners per <see cref="EventsName"/>, called synchronously in
/// registration order. No queue, no priorities, no threads; everything runs on the main thread.
///
/// Dispatch walks the live list by index, so a listener added during a dispatch runs in that same
/// dispatch, and a listener that removes itself makes the next one be skipped once. A listener
/// that throws ends the dispatch and the error goes on to whoever dispatched (the frame loop's
/// guard logs it). Listeners are equal when they call the same method on the same object, so a
/// removal may use a delegate built anew from the same method.
/// </summary>
public static class EventManager
{
    private static readonly Dictionary<EventsName, List<Action<object[]>?>> eventDic = new();

    static EventManager() => World.Resetting += RemoveAllListener;

    /// <summary>Appends a listener (the same one may be added twice; it then runs twice) and returns the registration.</summary>
    public static (EventsName eName, Action<object[]>? listener) AddListener(EventsName eName, Action<object[]>? listener)
    {
        if (!eventDic.TryGetValue(eName, out List<Action<object[]>?>? list))
        {
            list = new List<Action<object[]>?>();
            eventDic[eName] = list;
        }

        list.Add(listener);
        return (eName, listener);
    }

    /// <summary>Calls every listener of the event with the same argument array (empty when none is given).</summary>
    public static void Dispatch(EventsName eName, params object[]? args)
    {
        args ??= Array.Empty<object>();
        if (!eventDic.TryGetValue(eName, out List<Action<object[]>?>? list))
        {
            Log.Warning("No one listen " + eName + " event!");
            return;
        }

        for (int i = 0; i < list.Count; i++)
        {
            Action<object[]>? listener = list[i];
            if (listener == null)
            {
                Log.Error(eName + " event have null action.");
                continue;
            }

            listener(args);
        }
    }

    /// <summary>
    /// Dispatches only when the event has a listener: for events meant for observers outside the
    /// game, which would otherwise warn that nobody listens every time they happen.
    /// </summary>
    public static void DispatchIfHeard(EventsName eName, params object[]? args)
    {
        if (ListenerCount(eName) > 0) Dispatch(eName, args);
    }

    /// <summary>Removes the first registration equal to the listener; nothing happens when there is none.</summary>
    public static void RemoveListener(EventsName eName, Action<object[]>? listener)
    {
        if (!eventDic.TryGetValue(eName, out List<Action<object[]>?>? list)) return;
        int index = list.IndexOf(listener);
        if (index >= 0) list.RemoveAt(index);
    }

    /// <summary>Empties the event's list; the list stays, so a later dispatch is silent.</summary>
    public static void RemoveListener(EventsName eName)
    {
        if (eventDic.TryGetValue(eName, out List<Action<object[]>?>? list)) list.Clear();
    }

    /// <summary>Forgets every list; a later dispatch of any event warns that nobody listens.</summary>
    public static void RemoveAllListener() => eventDic.Clear();

    /// <summary>Number of registrations of the event (0 when it has no list).</summary>
    public static int ListenerCount(EventsName eName)
        => eventDic.TryGetValue(eName, out List<Action<object[]>?>? list) ? list.Count : 0;
}
