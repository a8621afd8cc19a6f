namespace Grocer.Engine.Tests.Animation;

/// <summary>Receives animation events by name and remembers them, with the world's game time.</summary>
internal sealed class EventRecorder : Behaviour
{
    public List<string> Calls { get; } = new();

    /// <summary>Run when the named operation is called (for events that act on the animator).</summary>
    public Action<string>? OnCall { get; set; }

    public int Count(string name) => Calls.Count(c => c == name);

    private void Hit() => Record("Hit");

    private void Step() => Record("Step");

    private void Land() => Record("Land");

    private void Say(string word) => Record("Say:" + word);

    private void Boom() => throw new InvalidOperationException("boom");

    private void Record(string name)
    {
        Calls.Add(name);
        OnCall?.Invoke(name);
    }
}
