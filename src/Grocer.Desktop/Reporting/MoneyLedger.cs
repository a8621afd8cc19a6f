using System.Globalization;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The owner's money over a run, for the report: what the store held when the run began, what
/// came in (the desks' money apart, the rewards by source) and what was paid out, heard on the
/// bus (MONEY_EARNED, MONEY_SPENT). At the end the account equals the start plus what came in
/// minus what was paid.
/// </summary>
internal sealed class MoneyLedger : IDisposable
{
    private readonly long[] earned = new long[Enum.GetValues<MoneySource>().Length];

    public MoneyLedger()
    {
        AtStart = StoredMoney();
        EventManager.AddListener(EventsName.MONEY_EARNED, OnEarned);
        EventManager.AddListener(EventsName.MONEY_SPENT, OnSpent);
    }

    /// <summary>The money the store held when the run began (0 without a record).</summary>
    public int AtStart { get; }

    /// <summary>Money the desks' bills brought in.</summary>
    public long Revenue => earned[(int)MoneySource.Checkout];

    /// <summary>Money paid out (unlock spots, upgrades).</summary>
    public long Spent { get; private set; }

    /// <summary>The reward sources (every source but the desks) and what each paid, in the enumeration's order.</summary>
    public IEnumerable<(MoneySource Source, long Amount)> Rewards
        => Enum.GetValues<MoneySource>().Where(s => s != MoneySource.Checkout).Select(s => (s, earned[(int)s]));

    /// <summary>
    /// The owner's money now; before the owner has read its stored record (a run that ends
    /// before the market loads), the money the store holds.
    /// </summary>
    public static int Current()
        => Player.inst is { IsDestroyed: false, HasReadLevels: true } owner ? owner.GetMoney() : StoredMoney();

    /// <inheritdoc />
    public void Dispose()
    {
        EventManager.RemoveListener(EventsName.MONEY_EARNED, OnEarned);
        EventManager.RemoveListener(EventsName.MONEY_SPENT, OnSpent);
    }

    // Read quietly: a record that cannot be read is the game's to warn about when it loads it.
    private static int StoredMoney()
    {
        string key = SaveKeys.Player(Player.inst is { IsDestroyed: false } owner ? owner.name : OwnerObject.Name);
        if (!Preferences.HasKey(key)) return 0;
        // "slots|speed|money", all three whole numbers, or the owner starts from 0; so does a
        // negative amount, which the account refuses.
        string[] parts = Preferences.GetString(key).Split('|');
        if (parts.Length != 3) return 0;
        var values = new int[3];
        for (int i = 0; i < 3; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return 0;
        }

        return Math.Max(values[2], 0);
    }

    private void OnEarned(object[] args)
    {
        if (args is [int amount, MoneySource source] && (int)source >= 0 && (int)source < earned.Length) earned[(int)source] += amount;
    }

    private void OnSpent(object[] args)
    {
        if (args is [int amount]) Spent += amount;
    }
}
