namespace Grocer.Game;

/// <summary>Why the reward panel pays: element 1 of an OPEN_PANEL [Panel_Reward, ...] payload.</summary>
public enum RewardType
{
    /// <summary>Earnings while the player was away.</summary>
    Login = 0,

    /// <summary>Gift for entering a newly opened market.</summary>
    NewMarket = 1,
}
