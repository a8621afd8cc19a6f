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
///
/// <see cref="DispatchValues{T1, T2}"/> and its kin carry value payloads (amounts, enumeration
/// values) in an array the bus lends for the dispatch and writes the next values into, so steady
/// play boxes nothing. A listener reads the payload during its call and keeps neither the array
/// nor the objects in it; a dispatch made from inside a listener gets an array of its own.
/// </summary>
public static class EventManager
{
    private const int MaxValues = 2;
    private static readonly Dictionary<EventsName, List<Action<object[]>?>> eventDic = new();
    private static readonly Dictionary<EventsName, LentArguments> lentPayloads = new();

    static EventManager() => World.Resetting += Reset;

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
        if (Listeners(eName) is { } list) Call(eName, list, args ?? Array.Empty<object>());
    }

    /// <summary>Dispatches the payload [<paramref name="a"/>] in a lent array (see the class).</summary>
    public static void DispatchValues<T1>(EventsName eName, T1 a)
        where T1 : struct
    {
        if (Listeners(eName) is not { } list) return;
        LentArguments lent = LentFor(eName);
        object[] args = lent.Rent(1);
        LentArguments.Put(args, 0, a);
        CallLent(eName, list, lent, args);
    }

    /// <summary>Dispatches the payload [<paramref name="a"/>, <paramref name="b"/>] in a lent array (see the class).</summary>
    public static void DispatchValues<T1, T2>(EventsName eName, T1 a, T2 b)
        where T1 : struct
        where T2 : struct
    {
        if (Listeners(eName) is not { } list) return;
        LentArguments lent = LentFor(eName);
        object[] args = lent.Rent(2);
        LentArguments.Put(args, 0, a);
        LentArguments.Put(args, 1, b);
        CallLent(eName, list, lent, args);
    }

    /// <summary><see cref="DispatchValues{T1}"/> only when the event has a listener (see <see cref="DispatchIfHeard"/>).</summary>
    public static void DispatchValuesIfHeard<T1>(EventsName eName, T1 a)
        where T1 : struct
    {
        if (ListenerCount(eName) > 0) DispatchValues(eName, a);
    }

    /// <summary><see cref="DispatchValues{T1, T2}"/> only when the event has a listener (see <see cref="DispatchIfHeard"/>).</summary>
    public static void DispatchValuesIfHeard<T1, T2>(EventsName eName, T1 a, T2 b)
        where T1 : struct
        where T2 : struct
    {
        if (ListenerCount(eName) > 0) DispatchValues(eName, a, b);
    }

    private static List<Action<object[]>?>? Listeners(EventsName eName)
    {
        if (eventDic.TryGetValue(eName, out List<Action<object[]>?>? list)) return list;
        Log.Warning("No one listen " + eName + " event!");
        return null;
    }

    private static LentArguments LentFor(EventsName eName)
    {
        if (!lentPayloads.TryGetValue(eName, out LentArguments? lent))
        {
            lent = new LentArguments(MaxValues);
            lentPayloads[eName] = lent;
        }

        return lent;
    }

    private static void CallLent(EventsName eName, List<Action<object[]>?> list, LentArguments lent, object[] args)
    {
        try
        {
            Call(eName, list, args);
        }
        finally
        {
            lent.Return(args);
        }
    }

    private static void Call(EventsName eName, List<Action<object[]>?> list, object[] args)
    {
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

    private static void Reset()
    {
        RemoveAllListener();
        lentPayloads.Clear();
    }

    /// <summary>Number of registrations of the event (0 when it has no list).</summary>
    public static int ListenerCount(EventsName eName)
        => eventDic.TryGetValue(eName, out List<Action<object[]>?>? list) ? list.Count : 0;
}
