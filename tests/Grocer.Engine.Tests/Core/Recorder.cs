using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>
/// A behaviour that writes each lifecycle step it receives into a shared journal, and can run a
/// test's action inside a step (to poke the engine from where game code would).
/// </summary>
internal sealed class Recorder : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnUpdate { get; set; }

    public Action<Recorder>? OnAwake { get; set; }

    public Action<Recorder>? OnEnabling { get; set; }

    public Action<Recorder>? OnDisabling { get; set; }

    public Action<Recorder>? OnDestroying { get; set; }

    public int Count(string step) => Journal.Count(s => s == $"{Label}.{step}");

    protected override void Awake()
    {
        Journal.Add($"{Label}.Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Journal.Add($"{Label}.OnEnable");
        OnEnabling?.Invoke(this);
    }

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected override void Update()
    {
        Journal.Add($"{Label}.Update");
        OnUpdate?.Invoke(this);
    }

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDisable()
    {
        Journal.Add($"{Label}.OnDisable");
        OnDisabling?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        Journal.Add($"{Label}.OnDestroy");
        OnDestroying?.Invoke(this);
    }
}
