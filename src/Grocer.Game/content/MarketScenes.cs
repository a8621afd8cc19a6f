using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The market scenes "Level1" .. "Level4", one per market of the Market table that has a scene
/// (the not-open placeholder has none). Markets 1 and 2 have their own layouts; the others are
/// the bare shell with the owner arriving near the entrance.
/// </summary>
public static class MarketScenes
{
    /// <summary>The ids of the markets that have a scene.</summary>
    public static readonly IReadOnlyList<int> MarketIds = new[] { 1, 2, 3, 4 };

    /// <summary>Registers every market scene with the world.</summary>
    public static void RegisterAll(World world)
    {
        foreach (int id in MarketIds)
        {
            world.Scenes.Register(ScenesManager.MarketSceneName(id), id switch
            {
                1 => MarketOneScene.Build,
                2 => MarketTwoScene.Build,
                _ => BuildBareMarket,
            });
        }
    }

    private static void BuildBareMarket(World world)
        => MarketShell.Build(world, MarketOneScene.Width, MarketOneScene.Depth, MarketOneScene.BornPoint).AddComponent<LevelController>();
}
