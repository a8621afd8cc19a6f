namespace Grocer.Game;

/// <summary>The tag a list-row template carries; rows are found by class, not by this tag.</summary>
public enum ListItemType
{
    /// <summary>A row of the markets' earnings.</summary>
    ListItem_Market = 0,

    /// <summary>A row of the machine upgrades.</summary>
    ListItem_MechineUpgrade = 1,

    /// <summary>A row of the worker upgrades.</summary>
    ListItem_WorkerUpgrade = 2,

    /// <summary>A row of the wardrobe.</summary>
    ListItem_Fashion = 3,

    /// <summary>A row of the market moves.</summary>
    ListItem_Move = 4,
}
