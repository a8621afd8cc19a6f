using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The market scenes "Level1" .. "Level4", one per market of the Market table that has a scene
/// (the not-open placeholder has none). Until each market's layout is built, a market is its
/// level controller with a bare floor as its first child.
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
            world.Scenes.Register(ScenesManager.MarketSceneName(id), BuildBareMarket);
        }
    }

    // A controller and its floor; the controller shows its first child when it wakes.
    private static void BuildBareMarket(World world)
    {
        var root = new GameObject("LevelController", world);
        var floor = new GameObject("Floor", root.transform);
        floor.transform.localScale = new Vector3(20f, 1f, 20f);
        floor.SetActive(false);
        root.AddComponent<LevelController>();
    }
}
