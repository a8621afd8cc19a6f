using System.Globalization;

namespace Grocer.Game;

/// <summary>
/// Every key the game stores, in one place. Global keys are shared by all markets; per-market keys
/// are an object's scene name, "_Lv" and the market id, so within one market scene every storing
/// object needs a distinct name. No key is versioned and the game never clears the store.
/// </summary>
public static class SaveKeys
{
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
    public static string MarketUnlock(int marketId) => "market_" + Id(marketId) + "_unlock";

    /// <summary>Int 1 / 0: market <paramref name="marketId"/> still owes its first-entry reward.</summary>
    public static string MarketIsNew(int marketId) => "market_" + Id(marketId) + "_isNew";

    /// <summary>JSON record of outfit <paramref name="fashionId"/>.</summary>
    public static string Fashion(int fashionId) => "fashion_" + Id(fashionId);

    /// <summary>JSON record of activity goal <paramref name="activityId"/>.</summary>
    public static string Activity(int activityId) => "activity_" + Id(activityId);

    /// <summary>The player's global key: its object name, no suffix (text "slots|speed|money").</summary>
    public static string Player(string playerObjectName) => playerObjectName;

    /// <summary>The per-market key of a scene object: its name, "_Lv" and the market id.</summary>
    public static string PerMarket(string objectName, int marketId) => objectName + "_Lv" + Id(marketId);

    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);
}
