namespace Grocer.Game;

/// <summary>What is done on a floor mark; each kind has its colour.</summary>
public enum ServeMarkKind
{
    /// <summary>The strip in front of a shelf, where it is stocked and shopped.</summary>
    Shelf,

    /// <summary>Where a producer's goods are taken out.</summary>
    PickUp,

    /// <summary>Where a machine's or a farm's inputs are put in.</summary>
    DropIn,

    /// <summary>Where the owner or the cashier stands to check out.</summary>
    Checkout,

    /// <summary>In front of the bin.</summary>
    Bin,
}
