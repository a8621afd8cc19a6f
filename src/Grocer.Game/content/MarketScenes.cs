using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The market scenes "Level1" .. "Level4", one per market of the Market table that has a scene
/// (the not-open placeholder has none). A market with a layout is built from it by
/// <see cref="MarketBuilder"/>; the others are the bare shell with the owner arriving near the
/// entrance.
/// </summary>
public static class MarketScenes
{
    /// <summary>The ids of the markets that have a scene.</summary>
    public static readonly IReadOnlyList<int> MarketIds = new[] { 1, 2, 3, 4 };

    /// <summary>The layout of market <paramref name="id"/>, or null for a market still bare.</summary>
    public static MarketLayout? Layout(int id) => id switch
    {
        1 => MarketOneScene.Layout(),
        2 => MarketTwoScene.Layout(),
        3 => MarketThreeScene.Layout(),
        4 => MarketFourScene.Layout(),
        _ => null,
    };

    /// <summary>Registers every market scene with the world.</summary>
    public static void RegisterAll(World world)
    {
        foreach (int id in MarketIds)
        {
            int market = id;
            world.Scenes.Register(ScenesManager.MarketSceneName(id), w => Build(w, market));
        }
    }

    private static void Build(World world, int id)
    {
        if (Layout(id) is { } layout)
        {
            MarketBuilder.Build(world, layout);
            return;
        }

        MarketShell.Build(world, MarketOneScene.Width, MarketOneScene.Depth, MarketOneScene.BornPoint).AddComponent<LevelController>();
    }
}
