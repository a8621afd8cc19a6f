using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>Boots the loader and the registry without the logo placeholder, so tests choose when markets are entered.</summary>
public static class Registry
{
    /// <summary>Registers bare market scenes for the ids, loads a boot scene holding the loader and the registry, and runs its first frame.</summary>
    public static void Start(World world, params int[] sceneIds)
    {
        foreach (int id in sceneIds)
        {
            world.Scenes.Register(ScenesManager.MarketSceneName(id), w => new GameObject("LevelController", w).AddComponent<LevelController>());
        }

        world.Scenes.Register("Boot", w =>
        {
            new GameObject("XMLManager", w).AddComponent<XMLManager>();
            new GameObject("ScenesManager", w).AddComponent<ScenesManager>();
        });
        world.Scenes.Load("Boot");
        world.Step(0.1f);
    }

    /// <summary>Asks for a market and runs the 0.5 s until its scene has loaded.</summary>
    public static void Enter(World world, int marketId)
    {
        EventManager.Dispatch(EventsName.MOVETO_MARKET, marketId);
        world.RunFrames(5, 0.1f);
    }
}
