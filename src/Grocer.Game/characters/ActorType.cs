namespace Grocer.Game;

/// <summary>The kind of a character; each subclass of <see cref="Actor"/> sets its own when it wakes and returns it from <see cref="Actor.Kind"/>.</summary>
public enum ActorType
{
    /// <summary>The shop owner steered by the user.</summary>
    Player = 0,

    /// <summary>A shopper with a list.</summary>
    Customer = 1,

    /// <summary>Feeds the machines.</summary>
    Chef = 2,

    /// <summary>Serves a cashier desk.</summary>
    Cashier = 3,

    /// <summary>Stocks the shelves.</summary>
    Clerk = 4,

    /// <summary>Supplies the farms.</summary>
    Farmer = 5,

    /// <summary>Steals from a desk and runs.</summary>
    Thief = 6,
}
