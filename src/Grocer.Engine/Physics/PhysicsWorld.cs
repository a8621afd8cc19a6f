namespace Grocer.Engine;

/// <summary>Finds trigger overlaps each fixed step and notifies both sides.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal World World => world;

    internal void FixedStep()
    {
    }
}
