namespace Grocer.Game;

/// <summary>The four timed boosts a rewarded video can switch on.</summary>
public enum BuffType
{
    /// <summary>Every producer of the market works faster.</summary>
    outputItem = 0,

    /// <summary>The owner walks at top speed, with a trail.</summary>
    moveSpeed = 1,

    /// <summary>Twice as many shoppers may be in the market.</summary>
    customerCount = 2,

    /// <summary>Chefs, clerks and farmers work faster.</summary>
    workerEfficiency = 3,
}
