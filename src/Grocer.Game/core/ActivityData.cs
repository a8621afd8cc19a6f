using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One goal of the lover activity, stored under "activity_" and its id when its reward is claimed
/// and at every full save. Only <see cref="curCount"/> and <see cref="isObtained"/> are read back.
/// </summary>
public sealed class ActivityData
{
    /// <summary>The goal id.</summary>
    public int id;

    /// <summary>The activity key: the tag of the goods whose sales count.</summary>
    public string name = string.Empty;

    /// <summary>Goods counted.</summary>
    public int curCount;

    /// <summary>Goods needed.</summary>
    public int needCount;

    /// <summary>Money reward; 0 for an outfit reward.</summary>
    public int rewardMoney;

    /// <summary>The outfit granted, or null (not stored).</summary>
    public FashionData? rewardFD;

    /// <summary>The reward was claimed.</summary>
    public bool isObtained;

    /// <summary>True once the goal is reached.</summary>
    public bool IsFinish() => curCount >= needCount;

    /// <summary>
    /// Claims the reward: the money, or the outfit (owned, put on through CHANGE_DRESS, stored);
    /// then the goal is marked claimed and stored. A claimed goal pays nothing again.
    /// </summary>
    public void Get()
    {
        if (isObtained) return;
        if (rewardMoney > 0)
        {
            if (Player.inst is not { IsDestroyed: false } owner)
            {
                Log.Warning($"ActivityData: there is no owner to take the {rewardMoney} of goal {id}; the goal stays unclaimed.");
                return;
            }

            owner.AddMoney(rewardMoney, true, MoneySource.Gift);
        }
        else if (rewardFD != null)
        {
            rewardFD.haveBought = true;
            EventManager.DispatchIfHeard(EventsName.CHANGE_DRESS, rewardFD.id);
            ScenesManager.SaveFashionData(rewardFD);
        }

        isObtained = true;
        ScenesManager.SaveActivityData(this);
        RewardClaims.Tell(RewardClaims.Activity);
    }
}
