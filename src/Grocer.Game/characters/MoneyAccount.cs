using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The money account of the whole game. Every change through <see cref="Add(int, bool)"/>
/// plays the money sound and gives one short vibration; the HUD hears MONEY_UPDATE [old, new].
/// There is no lower bound (callers test <see cref="Check"/> first); the account saturates
/// at the largest integer rather than wrapping round to a debt. Money coming in names its source
/// (MONEY_EARNED) and money paid out is told as MONEY_SPENT, so an observer can balance the account.
/// </summary>
public sealed class MoneyAccount
{
    /// <summary>The money held.</summary>
    public int Balance { get; set; }

    /// <summary>True when paying <paramref name="m"/> leaves zero or more.</summary>
    public bool Check(int m) => (long)Balance - m >= 0;

    /// <summary>
    /// Adds <paramref name="m"/> (negative pays); with <paramref name="dispatchEvent"/> the HUD is
    /// told [old, new]. A payment is told as MONEY_SPENT; money coming in goes through the overload
    /// that names its source.
    /// </summary>
    public void Add(int m, bool dispatchEvent)
    {
        int change = Change(m, dispatchEvent);
        if (change < 0) EventManager.DispatchValuesIfHeard(EventsName.MONEY_SPENT, -change);
    }

    /// <summary>Adds <paramref name="m"/> that came from <paramref name="source"/>, told as MONEY_EARNED [amount, source].</summary>
    public void Add(int m, bool dispatchEvent, MoneySource source)
    {
        int change = Change(m, dispatchEvent);
        if (change > 0) EventManager.DispatchValuesIfHeard(EventsName.MONEY_EARNED, change, source);
        else if (change < 0) EventManager.DispatchValuesIfHeard(EventsName.MONEY_SPENT, -change);
    }

    /// <summary>Sets the account (a stored record being loaded) and tells the HUD [0, m]; a negative amount is ignored.</summary>
    public void Set(int m)
    {
        if (m < 0)
        {
            Log.Warning($"Player.SetMoney: {m} is below zero; the account keeps {Balance}.");
            return;
        }

        Balance = m;
        EventManager.DispatchValues(EventsName.MONEY_UPDATE, 0, m);
    }

    // The change actually made (the account saturates).
    private int Change(int m, bool dispatchEvent)
    {
        int old = Balance;
        Balance = (int)Math.Clamp((long)old + m, int.MinValue, int.MaxValue);
        if (dispatchEvent) EventManager.DispatchValues(EventsName.MONEY_UPDATE, old, Balance);
        GameSounds.PlayMoney();
        GameHost.Vibrate();
        return (int)Math.Clamp((long)Balance - old, int.MinValue, int.MaxValue);
    }
}
