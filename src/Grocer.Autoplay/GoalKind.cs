namespace Grocer.Autoplay;

/// <summary>What the bot is walking the owner to do.</summary>
public enum GoalKind
{
    /// <summary>Nothing chosen yet.</summary>
    None,

    /// <summary>Walk over a bill lying loose on the floor.</summary>
    CollectBill,

    /// <summary>Stand on an unlock spot while its price drains into it.</summary>
    PayUnlock,

    /// <summary>Stand at a desk: shoppers in line are served and the bills fly over.</summary>
    ServeDesk,

    /// <summary>Stand at a shelf or a machine's tray carrying its goods.</summary>
    Deliver,

    /// <summary>Stand at a producer until the hands are full or it runs out.</summary>
    Fetch,

    /// <summary>Empty the hands into a trash bin.</summary>
    Dump,

    /// <summary>Walk into the count-bonus pickup, whose panel offers a capacity bonus.</summary>
    TakeBonus,

    /// <summary>Stand where it is for a moment.</summary>
    Wait,

    /// <summary>Stand on the cash machine's mat while it offers money for a video.</summary>
    UseAtm,

    /// <summary>Stand at the bought van until it leaves for the next market.</summary>
    RideVan,

    /// <summary>Walk to the end of the tutorial's line and stand there a moment.</summary>
    FollowGuide,
}
