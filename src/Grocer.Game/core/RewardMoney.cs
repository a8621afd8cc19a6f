using Grocer.Engine;

namespace Grocer.Game;

/// <summary>Pays a reward's money to the owner, told on the HUD and to the run's ledger.</summary>
internal static class RewardMoney
{
    /// <summary>Adds <paramref name="amount"/> to the owner's money; false (with a warning naming <paramref name="what"/>) when there is no owner.</summary>
    public static bool Pay(int amount, MoneySource source, string what)
    {
        if (Player.inst is not { IsDestroyed: false } owner)
        {
            Log.Warning($"{what}: there is no owner to take {amount}; nothing is granted.");
            return false;
        }

        owner.AddMoney(amount, true, source);
        return true;
    }
}
