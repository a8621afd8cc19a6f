using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Stored values of characters. The player's are global (its object name, no suffix):
/// "slots|speed|money". A worker's are per market (name "_Lv" id): "slots|speed", and their
/// presence also means the worker is hired. Speeds are whole numbers. A value that cannot be
/// read counts as absent, with a warning, and the owner keeps its defaults; a number beyond the
/// 32-bit range is read as the nearer end of it, with a warning (the owner then brings slots and
/// speed into its table's range).
/// </summary>
public static class ActorSave
{
    /// <summary>Stores the player's carry slots, walking speed and money.</summary>
    public static void SavePlayer(string playerName, int slots, int speed, int money)
        => StoredInts.Store(SaveKeys.Player(playerName), [slots, speed, money]);

    /// <summary>Reads the player's values; false when absent or unreadable.</summary>
    public static bool TryLoadPlayer(string playerName, out int slots, out int speed, out int money)
    {
        List<int>? v = Read(SaveKeys.Player(playerName), 3);
        slots = v?[0] ?? 0;
        speed = v?[1] ?? 0;
        money = v?[2] ?? 0;
        return v != null;
    }

    /// <summary>Stores a hired worker's carry slots and walking speed for the market.</summary>
    public static void SaveWorker(string workerName, int marketId, int slots, int speed)
        => StoredInts.Store(SaveKeys.PerMarket(workerName, marketId), [slots, speed]);

    /// <summary>Reads a worker's values for the market; false when absent (not hired) or unreadable.</summary>
    public static bool TryLoadWorker(string workerName, int marketId, out int slots, out int speed)
    {
        List<int>? v = Read(SaveKeys.PerMarket(workerName, marketId), 2);
        slots = v?[0] ?? 0;
        speed = v?[1] ?? 0;
        return v != null;
    }

    private static List<int>? Read(string key, int count)
    {
        if (!Preferences.HasKey(key)) return null;
        string text = Preferences.GetString(key);
        List<int>? values = StoredInts.Parse(text, out bool clamped, count);
        if (values == null) Log.Warning($"Stored '{key}' \"{text}\" is not {count} whole numbers joined by \"|\"; it is treated as absent.");
        else if (clamped) Log.Warning($"Stored '{key}' \"{text}\" holds a number beyond the 32-bit range; it is read as \"{StoredInts.Join(values)}\".");
        return values;
    }
}
