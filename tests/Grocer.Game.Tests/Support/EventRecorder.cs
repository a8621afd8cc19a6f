namespace Grocer.Game.Tests.Support;

/// <summary>Listens to one bus event and keeps every payload it saw, with the game time of each.</summary>
public sealed class EventRecorder
{
    public EventRecorder(EventsName eName)
    {
        EventManager.AddListener(eName, args => Calls.Add((Grocer.Engine.Clocks.GameSeconds, args)));
    }

    public List<(float Time, object[] Args)> Calls { get; } = new();

    public int Count => Calls.Count;
}
