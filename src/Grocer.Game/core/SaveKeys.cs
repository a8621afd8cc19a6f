using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Every key the game stores, in one place. Global keys are shared by all markets; per-market keys
/// are an object's scene name, "_Lv" and the market id, so within one market scene every storing
/// object needs a distinct name. No key is versioned and the game never clears the store.
/// </summary>
public static class SaveKeys
{
    // Keys made once per name and market (or goal): the timed save asks for every one of them.
    private static readonly Dictionary<(string Name, int Market), string> perMarketKeys = new();
    private static readonly Dictionary<int, string> activityKeys = new();
    private static readonly Dictionary<int, string> marketUnlockKeys = new();
    private static readonly Dictionary<int, string> marketIsNewKeys = new();

    static SaveKeys() => World.Resetting += ClearKeys;

    /// <summary>Text: local date and time of the last full save (round-trip form).</summary>
    public const string LastExitTime = "lastExitTime";

    /// <summary>Int: active "Money" bills at the last full save, frozen once it reaches 0.</summary>
    public const string OriginMoney = "originMoney";

    /// <summary>JSON record of the daily bonus.</summary>
    public const string DailyBouns = "dailyBouns";

    /// <summary>JSON record of the sign-in gift.</summary>
    public const string SignIn = "signIn";

    /// <summary>Int 1: the player wears no outfit.</summary>
    public const string NoFashion = "NoFashion";

    /// <summary>Int: the tutorial step to resume at.</summary>
    public const string TutorialId = "Tutorial_ID";

    /// <summary>Text "on" / "off": the music switch.</summary>
    public const string MusicState = "music_state";

    /// <summary>Text "on" / "off": the vibration switch.</summary>
    public const string VibrateState = "vibrate_state";

    /// <summary>Int 1 / 0: market <paramref name="marketId"/> is unlocked.</summary>
    public static string MarketUnlock(int marketId) => Cached(marketUnlockKeys, marketId, "market_", "_unlock");

    /// <summary>Int 1 / 0: market <paramref name="marketId"/> still owes its first-entry reward.</summary>
    public static string MarketIsNew(int marketId) => Cached(marketIsNewKeys, marketId, "market_", "_isNew");

    /// <summary>JSON record of outfit <paramref name="fashionId"/>.</summary>
    public static string Fashion(int fashionId) => "fashion_" + Id(fashionId);

    /// <summary>JSON record of activity goal <paramref name="activityId"/>.</summary>
    public static string Activity(int activityId) => Cached(activityKeys, activityId, "activity_", string.Empty);

    /// <summary>The player's global key: its object name, no suffix (text "slots|speed|money").</summary>
    public static string Player(string playerObjectName) => playerObjectName;

    /// <summary>The per-market key of a scene object: its name, "_Lv" and the market id.</summary>
    public static string PerMarket(string objectName, int marketId)
    {
        if (!perMarketKeys.TryGetValue((objectName, marketId), out string? key))
        {
            key = objectName + "_Lv" + Id(marketId);
            perMarketKeys.Add((objectName, marketId), key);
        }

        return key;
    }

    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Cached(Dictionary<int, string> keys, int id, string prefix, string suffix)
    {
        if (!keys.TryGetValue(id, out string? key))
        {
            key = prefix + Id(id) + suffix;
            keys.Add(id, key);
        }

        return key;
    }

    private static void ClearKeys()
    {
        perMarketKeys.Clear();
        activityKeys.Clear();
        marketUnlockKeys.Clear();
        marketIsNewKeys.Clear();
    }
}
