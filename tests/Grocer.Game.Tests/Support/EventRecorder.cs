namespace Grocer.Game.Tests.Support;

/// <summary>
/// Listens to one bus event and keeps every payload it saw, with the game time of each. Each
/// payload is copied, items unboxed into boxes of its own: the bus may lend its arrays.
/// </summary>
public sealed class EventRecorder
{
    public EventRecorder(EventsName eName)
    {
        EventManager.AddListener(eName, args => Calls.Add((Grocer.Engine.Clocks.GameSeconds, Array.ConvertAll(args, Copy))));
    }

    public List<(float Time, object[] Args)> Calls { get; } = new();

    public int Count => Calls.Count;

    // A new box for a value: unboxed with its own type and boxed again.
    private static object Copy(object item) => item switch
    {
        int i => i,
        long l => l,
        float f => f,
        bool b => b,
        Enum e => Enum.ToObject(e.GetType(), Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture)),
        _ => item,
    };
}
