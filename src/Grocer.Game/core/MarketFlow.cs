using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Moving between markets: a request saves the market being left, opens the loading panel and,
/// 0.5 s later, loads the scene "Level" + id. Every finished scene load reloads the current
/// market's flags and, for a new market, offers its first-entry reward 0.5 s later.
/// </summary>
public sealed class MarketFlow
{
    /// <summary>Seconds between a move request and the scene load, and between a load and the new-market reward.</summary>
    public const float MoveDelaySeconds = 0.5f;

    /// <summary>The scene name prefix of a market.</summary>
    public const string MarketScenePrefix = "Level";

    private readonly Behaviour owner;
    private int pendingMoveId;

    /// <summary>The moves of the registry <paramref name="owner"/>, whose routines and world they use.</summary>
    public MarketFlow(Behaviour owner) => this.owner = owner;

    /// <summary>The scene name of market <paramref name="marketId"/>.</summary>
    public static string MarketSceneName(int marketId) => MarketScenePrefix + marketId;

    /// <summary>Handles MOVETO_MARKET [int id]: moves to an open market that has a scene, unless it is being entered already.</summary>
    public void OnMoveToMarket(object[] args)
    {
        if (args.Length == 0 || args[0] is not int id)
        {
            Log.Warning("MOVETO_MARKET: the payload must be [int market id]; request ignored.");
            return;
        }

        // A second request for the market already being entered is dropped, so a double tap
        // cannot load its scene twice.
        List<MarketData> markets = ScenesManager.marketDataList;
        if (id == ScenesManager.CurMarketId || id == pendingMoveId) return;
        if (id < 1 || id > markets.Count)
        {
            Log.Warning($"MOVETO_MARKET: there is no market {id} in the list of {markets.Count}; request ignored.");
            return;
        }

        if (!markets[id - 1].isUnlock) return;
        string sceneName = MarketSceneName(id);
        if (!owner.gameObject.World.Scenes.Has(sceneName))
        {
            Log.Warning($"MOVETO_MARKET: market {id} has no scene '{sceneName}' yet; request ignored.");
            return;
        }

        if (LevelController.Exists) LevelController.inst!.SaveAllData(Array.Empty<object>());
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Loading);
        pendingMoveId = id;
        owner.StartCoroutine(MoveAfterDelay(id, sceneName));
    }

    /// <summary>Handles a finished scene load: the current market's flags, its first-entry reward when new, SCENE_LOADED, and the owner shown.</summary>
    public void OnSceneLoaded(string sceneName)
    {
        if (ScenesManager.CurMarket is { } md)
        {
            MarketRecords.Load(md);
            if (md.isNewMarket) owner.StartCoroutine(NewMarketRewardAfterDelay());
        }

        try
        {
            EventManager.Dispatch(EventsName.SCENE_LOADED);
        }
        catch (Exception e)
        {
            // A broken listener must not leave the owner hidden in the new market.
            Log.Exception(e, "A SCENE_LOADED listener failed");
        }

        Player.inst?.Show();
    }

    private IEnumerator MoveAfterDelay(int id, string sceneName)
    {
        yield return new WaitForSeconds(MoveDelaySeconds);
        if (pendingMoveId == id) pendingMoveId = 0;
        ScenesManager.CurMarketId = id;
        owner.gameObject.World.Scenes.LoadAsync(sceneName);
        // The player survives the load; the goods it carried belong to the market it leaves.
        Player.inst?.ClearProducts();
    }

    private static IEnumerator NewMarketRewardAfterDelay()
    {
        yield return new WaitForSeconds(MoveDelaySeconds);
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Reward, RewardType.NewMarket, ScenesManager.GetNewMarketReward());
    }
}
