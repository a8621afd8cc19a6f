namespace Grocer.Engine;

/// <summary>Canvases of one world and the pointer events on their elements.</summary>
public sealed class UISystem
{
    private readonly World world;

    internal UISystem(World world) => this.world = world;

    internal World World => world;

    internal void ProcessInput()
    {
    }
}
