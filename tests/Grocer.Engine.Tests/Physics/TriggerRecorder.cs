namespace Grocer.Engine.Tests.Physics;

/// <summary>Writes down every trigger call it gets as "enter other 16" (kind, other object, fixed step number).</summary>
public sealed class TriggerRecorder : Behaviour
{
    public List<string> Calls { get; } = new();

    public Action<TriggerRecorder, Collider>? OnEnter { get; set; }

    /// <summary>When set, every call is also written here as "self kind other", to check the order across objects.</summary>
    public List<string>? Journal { get; set; }

    private int StepNumber => (int)Math.Round(gameObject.World.Time.FixedSeconds / GameTime.FixedStepSeconds);

    protected override void OnTriggerEnter(Collider other)
    {
        Record("enter", other);
        OnEnter?.Invoke(this, other);
    }

    protected override void OnTriggerStay(Collider other) => Record("stay", other);

    protected override void OnTriggerExit(Collider other) => Record("exit", other);

    private void Record(string kind, Collider other)
    {
        Calls.Add($"{kind} {other.name} {StepNumber}");
        Journal?.Add($"{name} {kind} {other.name}");
    }
}
