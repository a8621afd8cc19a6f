namespace Grocer.Game;

/// <summary>Where money that comes into the owner's account comes from (the payload of <see cref="EventsName.MONEY_EARNED"/>).</summary>
public enum MoneySource
{
    /// <summary>The desks' bills: collected by the owner, or credited by a save.</summary>
    Checkout = 0,

    /// <summary>The bills lying in a market when it is first entered.</summary>
    StartMoney = 1,

    /// <summary>The fund offer, paid for a watched video.</summary>
    Fund = 2,

    /// <summary>Money a watched video adds to another reward (doubled rewards, the daily bonus per video).</summary>
    Video = 3,

    /// <summary>The earnings while the game was closed.</summary>
    TimeAway = 4,

    /// <summary>Sign-in, daily and activity gifts.</summary>
    Gift = 5,
}
