namespace Grocer.Engine;

/// <summary>
/// While a build scope is open, new behaviours do not wake one by one: they all wake together
/// when the outermost scope closes, so an Awake can already see its siblings and children.
/// Templates and scenes are built inside one.
/// </summary>
public readonly struct BuildScope : IDisposable
{
    private readonly World world;

    private BuildScope(World world)
    {
        this.world = world;
        world.Lifecycle.BeginBuild();
    }

    /// <summary>Opens a scope on the world.</summary>
    public static BuildScope Open(World world) => new(world);

    /// <inheritdoc />
    public void Dispose() => world?.Lifecycle.EndBuild();
}
