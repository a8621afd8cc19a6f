using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>
/// A small market for one test: the loader and the registry in a boot scene (with a player when
/// asked), and a market scene whose objects below the level controller the test builds. Markets
/// 1 and 2 are open; 2 is the lover market. The controller's first child is a hidden "Floor".
/// </summary>
public static class MarketFixture
{
    /// <summary>Writes the Market table and any Settings rows, boots, enters the market and returns its controller.</summary>
    public static LevelController Enter(GameTestWorld game, int marketId, Action<Transform> buildBelowController, bool withPlayer = false, params (string Name, string Value)[] settings)
    {
        game.WriteTable("Market", Tables.Market(1, 2, 1, 1));
        if (settings.Length > 0) game.WriteTable("Settings", Tables.Settings(settings));
        World world = game.World;
        world.Scenes.Register(ScenesManager.MarketSceneName(marketId), w =>
        {
            var root = new GameObject("LevelController", w);
            new GameObject("Floor", root.transform).SetActive(false); // the first child, which the controller shows
            buildBelowController(root.transform);
            root.AddComponent<LevelController>();
        });
        world.Scenes.Register("Boot", w =>
        {
            new GameObject("XMLManager", w).AddComponent<XMLManager>();
            new GameObject("ScenesManager", w).AddComponent<ScenesManager>();
            if (withPlayer) AddPlayer(w);
        });
        world.Scenes.Load("Boot");
        world.Step(0.1f);
        EventManager.Dispatch(EventsName.MOVETO_MARKET, marketId);
        while (!LevelController.Exists) world.Step(0.1f);
        return LevelController.inst!;
    }

    /// <summary>A bare player at the origin, kept across loads.</summary>
    public static Player AddPlayer(World world)
    {
        var o = new GameObject("Player", world);
        return o.AddComponent<Player>();
    }

    /// <summary>A child object with a component of type T, placed at a local position.</summary>
    public static T Add<T>(Transform parent, string name, Vector3 position = default) where T : Component, new()
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = position;
        return o.AddComponent<T>();
    }

    /// <summary>A worker of the kind below the parent, hidden (not hired) when asked.</summary>
    public static Actor AddWorker(Transform parent, string name, ActorType kind, bool hired = true)
    {
        var o = new GameObject(name, parent);
        Actor a = o.AddComponent<Actor>();
        a.myType = kind;
        if (!hired) o.SetActive(false);
        return a;
    }
}
