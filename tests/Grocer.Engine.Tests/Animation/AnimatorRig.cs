namespace Grocer.Engine.Tests.Animation;

/// <summary>
/// A booted world with one object carrying an animator and an event recorder. The default
/// controller has loop states "A" (1 s) and "B" (0.5 s), a non-looping "C" (1 s), the bools
/// "go" and "back" and the int "mode"; each test adds the transitions it needs.
/// </summary>
internal sealed class AnimatorRig : IDisposable
{
    public const float Frame = 0.05f;

    public AnimatorRig(Action<AnimatorController>? build = null)
    {
        World = World.Boot();
        Log.AddSink(LogSink);
        Controller = new AnimatorController("Rig");
        Controller.AddState("A", 1f);
        Controller.AddState("B", 0.5f);
        Controller.AddState("C", 1f, loop: false);
        Controller.AddBool("go");
        Controller.AddBool("back");
        Controller.AddInteger("mode");
        build?.Invoke(Controller);

        Object = new GameObject("rig", World);
        Recorder = Object.AddComponent<EventRecorder>();
        Animator = Object.AddComponent<Animator>();
        Animator.controller = Controller;
    }

    public MemoryLogSink LogSink { get; } = new();

    public World World { get; }

    public AnimatorController Controller { get; }

    public GameObject Object { get; }

    public Animator Animator { get; }

    public EventRecorder Recorder { get; }

    public int Warnings => LogSink.At(LogLevel.Warning).Count();

    /// <summary>Runs whole frames of <see cref="Frame"/> seconds covering at least the given time.</summary>
    public void Run(float seconds) => World.RunSeconds(seconds, Frame);

    public void Frames(int count, float deltaSeconds = Frame) => World.RunFrames(count, deltaSeconds);

    public void Dispose() => Log.RemoveSink(LogSink);
}
