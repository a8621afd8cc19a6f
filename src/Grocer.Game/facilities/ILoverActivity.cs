namespace Grocer.Game;

/// <summary>
/// What a cashier desk asks of the running lover activity while it packs goods: how long the
/// activity still runs, and the goal that counts sales of a kind of goods. The activity rules
/// implement it and set <see cref="CashierDesk.loverActivity"/>; without them nothing is counted.
/// </summary>
public interface ILoverActivity
{
    /// <summary>Seconds the activity still runs; 0 or less when none runs.</summary>
    float GetRemainingSeconds();

    /// <summary>The goal keyed by the goods' tag, or null when the activity has none for it.</summary>
    ActivityData? GetActivityData(string goodsTag);
}
