using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The game's installer: registers every scene with a world and loads the boot scene, after which
/// the frame loop takes the game to market 1 on its own. It does not open windows, read the
/// command line or choose where the store lives; the program does.
/// </summary>
public static class GameSetup
{
    /// <summary>Registers the object templates, the boot scene and the market scenes, then loads the boot scene.</summary>
    public static void Install(World world)
    {
        GameTemplates.RegisterAll(world);
        world.Scenes.Register(BootScene.Name, BootScene.Build);
        MarketScenes.RegisterAll(world);
        world.Scenes.Load(BootScene.Name);
    }
}
