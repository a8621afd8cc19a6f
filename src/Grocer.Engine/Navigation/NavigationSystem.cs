namespace Grocer.Engine;

/// <summary>The walkable area of the current scene and the agents walking on it.</summary>
public sealed class NavigationSystem
{
    private readonly World world;

    internal NavigationSystem(World world) => this.world = world;

    internal World World => world;

    internal void Step(float deltaSeconds)
    {
    }
}
