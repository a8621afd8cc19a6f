using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A market controller's start routine, run once from its first frame: wait for the player,
/// register the market, build the producer records, point the player's upgrade spots at the
/// player, look up the unlock table (a market whose tables were not loaded shows the notice
/// panel), build the unlock chain from it and replay it from the stored keys, and offer the
/// reward for the time away (5 s later in market 1, where the player first arrives, at once
/// elsewhere).
/// </summary>
public sealed class StartSequence
{
    /// <summary>Seconds market 1 waits before it offers the reward for time away.</summary>
    public const float FirstMarketRewardDelaySeconds = 5f;

    private readonly LevelController owner;

    /// <summary>The start of <paramref name="owner"/>'s market.</summary>
    public StartSequence(LevelController owner) => this.owner = owner;

    /// <summary>True once the start routine has run to its end.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>
    /// The whole minutes between <paramref name="lastExit"/> and <paramref name="now"/> that earn
    /// the reward for time away: the total minutes (not the minutes part of the hours) less the
    /// free <paramref name="rewardFreeMinutes"/>, capped at <paramref name="maxMinutes"/>; 0 when
    /// the clock went backwards or the time away is too short.
    /// </summary>
    public static int OfflineRewardMinutes(DateTime lastExit, DateTime now, int rewardFreeMinutes, int maxMinutes)
    {
        TimeSpan away = now - lastExit;
        if (away <= TimeSpan.Zero) return 0;
        double minutes = Math.Floor(away.TotalMinutes) - rewardFreeMinutes;
        if (minutes <= 0) return 0;
        return (int)Math.Min(maxMinutes, minutes);
    }

    /// <summary>The routine the controller starts on its first frame.</summary>
    public IEnumerator Run()
    {
        while (!LevelController.isInited || !LevelController.PlayerExists) yield return null;

        owner.Init();
        owner.InitProducerData();
        PointPlayerSpotsAtPlayer();
        LevelController.unlockSettingsTable = XMLManager.GetTable("MarketUnlock_" + ScenesManager.CurMarketId);
        MarketTables.ReportMissing(ScenesManager.CurMarketId);
        owner.InitUnlockSettings();
        GameObject? firstObj = owner.firstUnlockObj;
        if (firstObj != null)
        {
            firstObj.SetActive(true);
            if (firstObj.GetComponent<IUnlockSpot>() is { } first) owner.LoadSceneObjUnlock(first);
        }

        if (ScenesManager.CurMarketId == 1) yield return new WaitForSeconds(FirstMarketRewardDelaySeconds);
        OfferOfflineReward();
        IsStarted = true;
    }

    // An empty entry is a scene fault; it must not stop the start of the whole market.
    private void PointPlayerSpotsAtPlayer()
    {
        foreach (IUnlockSpot? spot in owner.playerUnlockAry)
        {
            if (spot == null)
            {
                Log.Warning($"LevelController: playerUnlockAry of market {ScenesManager.CurMarketId} has an empty entry; remove it or set the player's upgrade spot there.");
                continue;
            }

            spot.target = Player.inst!.gameObject;
        }
    }

    // Pays CustomerMaxCount per paid minute (already capped) through the reward panel; with
    // nothing to pay (a cap or a rate of 0) no panel opens.
    private static void OfferOfflineReward()
    {
        int freeMinutes = ScenesManager.GetLoginRewardTime();
        int maxMinutes = ScenesManager.GetLoginMaxTime();
        int perMinute = ScenesManager.GetCustomerMaxCount();
        if (freeMinutes < 0 || maxMinutes < 0 || perMinute < 0)
        {
            Log.Warning("Offline reward: \"LoginRewardTime\", \"LoginMaxTime\" and \"CustomerMaxCount\" must be whole numbers of 0 or more in Settings; no reward is offered.");
            return;
        }

        int minutes = OfflineRewardMinutes(MarketEntryRecords.LoadLastExitTime(), World.Current.Clock.Now, freeMinutes, maxMinutes);
        long amount = (long)minutes * perMinute;
        if (amount <= 0) return;
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Reward, RewardType.Login, (int)Math.Min(amount, int.MaxValue));
    }
}
