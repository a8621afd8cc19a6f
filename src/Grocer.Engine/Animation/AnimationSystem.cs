namespace Grocer.Engine;

/// <summary>Advances every animator of one world.</summary>
public sealed class AnimationSystem
{
    private readonly World world;

    internal AnimationSystem(World world) => this.world = world;

    internal World World => world;

    internal void Step(float deltaSeconds)
    {
    }
}
