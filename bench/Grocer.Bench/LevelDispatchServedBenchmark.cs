namespace Grocer.Bench;

/// <summary>The level hand-out with an idle clerk: every frame gives out a task.</summary>
public class LevelDispatchServedBenchmark : LevelDispatchBenchmark
{
    /// <summary>The idle-clerk case.</summary>
    public LevelDispatchServedBenchmark()
        : base(true)
    {
    }

    /// <inheritdoc />
    public override string Name => "level-dispatch-served";
}
