namespace Grocer.Game;

/// <summary>The kind of a market, as the Market table writes it in its "type" column.</summary>
public enum MarketType
{
    /// <summary>An ordinary market, opened by the bus of the one before.</summary>
    Normal = 1,

    /// <summary>The market of the timed lover activity; always open.</summary>
    Lover = 2,

    /// <summary>A placeholder for a market still under construction; it has no scene.</summary>
    NotOpen = 3,
}
