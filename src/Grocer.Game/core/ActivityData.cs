namespace Grocer.Game;

/// <summary>
/// One goal of the lover activity, stored under "activity_" and its id when its reward is claimed.
/// Only <see cref="curCount"/> and <see cref="isObtained"/> are read back.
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
}
