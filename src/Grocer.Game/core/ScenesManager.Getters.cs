using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Typed getters over the shared tables. Each reads one named row (column "value" unless said
/// otherwise). A missing row is a configuration fault: it is logged once per table and row, and
/// the getter returns the column default (-2147483648, NaN or the empty text); it never throws.
/// A cell that is missing or not of the getter's type gives the same default, with one warning
/// per table, row and column (<see cref="TableCells"/>).
/// The pairs return a new [default, maximum] array on each call.
/// </summary>
public sealed partial class ScenesManager
{
    private const string ValueColumn = "value";
    private static readonly HashSet<string> reportedMissingRows = new(StringComparer.Ordinal);
    private static XMLTable? marketTable, settingsTable, fashionTable, buffTable, activityTable, productTable, tutorialTable;

    /// <summary>Number of rows of the Market table (the market list holds one entry more).</summary>
    public static int MarketCount => MarketTable?.Count ?? 0;

    internal static XMLTable? MarketTable => marketTable ?? XMLManager.GetTable("Market");

    internal static XMLTable? SettingsTable => settingsTable ?? XMLManager.GetTable("Settings");

    internal static XMLTable? FashionTable => fashionTable ?? XMLManager.GetTable("Fashion");

    internal static XMLTable? BuffTable => buffTable ?? XMLManager.GetTable("Buff");

    internal static XMLTable? ActivityTable => activityTable ?? XMLManager.GetTable("Activity");

    internal static XMLTable? ProductTable => productTable ?? XMLManager.GetTable("Product");

    internal static XMLTable? TutorialTable => tutorialTable ?? XMLManager.GetTable("Tutorial");

    /// <summary>Value of each start-money bill times 10 (Settings "StartMoney").</summary>
    public static int GetStartMoney() => SettingInt("StartMoney");

    /// <summary>The player's carry slots [default, maximum].</summary>
    public static int[] GetPlayerCapacity() => new[] { SettingInt("PlayerDefaultCapacity"), SettingInt("PlayerMaxCapacity") };

    /// <summary>Carry slots of clerks and cashiers [default, maximum].</summary>
    public static int[] GetWorkerCapacity() => new[] { SettingInt("WorkerDefaultCapacity"), SettingInt("WorkerMaxCapacity") };

    /// <summary>Carry slots of farmers and chefs [default, maximum].</summary>
    public static int[] GetFarmerChefCapacity() => new[] { SettingInt("FarmerChefCapacity"), SettingInt("FarmerChefMaxCapacity") };

    /// <summary>The player's walking speed [default, maximum].</summary>
    public static int[] GetPlayerSpeed() => new[] { SettingInt("PlayerDefaultSpeed"), SettingInt("PlayerMaxSpeed") };

    /// <summary>Every worker's walking speed [default, maximum].</summary>
    public static int[] GetWorkerSpeed() => new[] { SettingInt("WorkerDefaultSpeed"), SettingInt("WorkerMaxSpeed") };

    /// <summary>The speed step of every actor, the player included.</summary>
    public static int GetWorkerSpeedStep() => SettingInt("WorkerSpeedStep");

    /// <summary>Customers at the start of a market.</summary>
    public static int GetCustomerOriginCount() => SettingInt("CustomerOriginCount");

    /// <summary>Extra customers each clerk allows.</summary>
    public static int GetCustomerIncrement() => SettingInt("CustomerIncrementCount");

    /// <summary>Customers' walking speed.</summary>
    public static float GetCustomerSpeed() => SettingFloat("CustomerSpeed");

    /// <summary>Seconds between thieves.</summary>
    public static float GetThiefInterval() => SettingFloat("ThiefInterval");

    /// <summary>Thieves' walking speed.</summary>
    public static float GetThiefSpeed() => SettingFloat("ThiefSpeed");

    /// <summary>Share of a desk's money a thief takes.</summary>
    public static float GetThiefStealRatio() => SettingFloat("ThiefStealRatio");

    /// <summary>Money offered by the fund panel.</summary>
    public static int GetFundMoney() => SettingInt("FundMoney");

    /// <summary>Seconds between fund offers.</summary>
    public static int GetFundInterval() => SettingInt("FundBtnInterval");

    /// <summary>The daily bonus as an integer list money|adMax|moneyAD.</summary>
    public static string GetDailyReward() => SettingString("DailyReward");

    /// <summary>The sign-in gifts as a flat list of pairs type|value.</summary>
    public static string GetLoginGift() => SettingString("LoginGift");

    /// <summary>"DailyReward" split into integers (a piece that is not one gives 0, with a warning).</summary>
    internal static List<int> GetDailyRewardValues() => SettingIntList("DailyReward");

    /// <summary>"LoginGift" split into integers (a piece that is not one gives 0, with a warning).</summary>
    internal static List<int> GetLoginGiftValues() => SettingIntList("LoginGift");

    /// <summary>Minutes away that earn nothing.</summary>
    public static int GetLoginRewardTime() => SettingInt("LoginRewardTime");

    /// <summary>Most minutes away that are paid.</summary>
    public static int GetLoginMaxTime() => SettingInt("LoginMaxTime");

    /// <summary>Money per paid minute away.</summary>
    public static int GetCustomerMaxCount() => SettingInt("CustomerMaxCount");

    /// <summary>Money given on the first entry into a newly opened market.</summary>
    public static int GetNewMarketReward() => SettingInt("NewMarketReward");

    /// <summary>Seconds between count-bonus offers.</summary>
    public static int GetBonusInterval() => SettingInt("BonusInterval");

    /// <summary>Seconds between fill-shelves offers.</summary>
    public static int GetFillShelvesInterval() => SettingInt("FillShelvesInterval");

    /// <summary>Speed factor of producers under the machine boost.</summary>
    public static float GetMachineBuffPower() => BuffFloat("MachineBuffPower");

    /// <summary>Seconds between boost offers.</summary>
    public static float GetBuffInterval() => BuffFloat("BuffInterval");

    /// <summary>Seconds a boost lasts.</summary>
    public static float GetBuffDuration() => BuffFloat("BuffDuration");

    /// <summary>Extra carry slots of the player under a boost.</summary>
    public static int GetPlayerBuffCapacity() => BuffInt("PlayerBuffCapacity");

    /// <summary>Seconds between ATM offers.</summary>
    public static float GetATMInterval() => BuffFloat("ATMInterval");

    /// <summary>Seconds an ATM offer lasts.</summary>
    public static float GetATMDuration() => BuffFloat("ATMDuration");

    /// <summary>Money the ATM pays.</summary>
    public static int ATMReward() => BuffInt("ATMReward");

    /// <summary>The scene object the tutorial step points at.</summary>
    public static string GetTutorialTargetNameById(int id) => TutorialRow(id) is { } row ? TableCells.Text("Tutorial", row, "target_name") : string.Empty;

    /// <summary>The tutorial step's condition kind.</summary>
    public static int GetTutorialCondiTypeById(int id) => TutorialRow(id) is { } row ? TableCells.Int("Tutorial", row, "condi_type") : XMLTableRow.NoId;

    /// <summary>The tutorial step's condition value.</summary>
    public static string GetTutorialCondiValById(int id) => TutorialRow(id) is { } row ? TableCells.Text("Tutorial", row, "condi_value") : string.Empty;

    /// <summary>The distance at which the tutorial step counts as done.</summary>
    public static float GetTutorialCheckDisById(int id) => TutorialRow(id) is { } row ? TableCells.Float("Tutorial", row, "check_dis") : float.NaN;

    /// <summary>Number of tutorial steps.</summary>
    public static int GetTutorialCount() => TutorialTable?.Count ?? 0;

    /// <summary>The price of one unit of the named goods; 0 when the Product table has no such row or no whole-number price (the latter with a warning).</summary>
    public static int GetProductPrice(string productName)
    {
        XMLTableRow? row = ProductTable?.GetRowByName(productName);
        if (row == null) return 0;
        int price = TableCells.Int("Product", row, "price");
        return price != XMLTableRow.NoId ? price : 0;
    }

    private static int SettingInt(string rowName) => Row(SettingsTable, "Settings", rowName) is { } row ? TableCells.Int("Settings", row, ValueColumn) : XMLTableRow.NoId;

    private static float SettingFloat(string rowName) => Row(SettingsTable, "Settings", rowName) is { } row ? TableCells.Float("Settings", row, ValueColumn) : float.NaN;

    private static string SettingString(string rowName) => Row(SettingsTable, "Settings", rowName) is { } row ? TableCells.Text("Settings", row, ValueColumn) : string.Empty;

    private static List<int> SettingIntList(string rowName) => Row(SettingsTable, "Settings", rowName) is { } row ? TableCells.IntList("Settings", row, ValueColumn) : StringUtil.SplitToIntList(string.Empty);

    private static int BuffInt(string rowName) => Row(BuffTable, "Buff", rowName) is { } row ? TableCells.Int("Buff", row, ValueColumn) : XMLTableRow.NoId;

    private static float BuffFloat(string rowName) => Row(BuffTable, "Buff", rowName) is { } row ? TableCells.Float("Buff", row, ValueColumn) : float.NaN;

    private static XMLTableRow? TutorialRow(int id)
    {
        XMLTableRow? row = TutorialTable?.GetRowByID(id);
        if (row == null) ReportOnce($"Tutorial/#{id}", $"Table 'Tutorial' has no row with id {id}; the getter returns the column default.");
        return row;
    }

    private static XMLTableRow? Row(XMLTable? table, string tableName, string rowName)
    {
        XMLTableRow? row = table?.GetRowByName(rowName);
        if (row == null) ReportOnce($"{tableName}/{rowName}", $"Table '{tableName}' has no row \"{rowName}\"; the getter returns the column default.");
        return row;
    }

    private static void ReportOnce(string key, string message)
    {
        if (reportedMissingRows.Add(key)) Log.Error(message);
    }

    private static void CacheTables()
    {
        marketTable = XMLManager.GetTable("Market");
        settingsTable = XMLManager.GetTable("Settings");
        fashionTable = XMLManager.GetTable("Fashion");
        buffTable = XMLManager.GetTable("Buff");
        activityTable = XMLManager.GetTable("Activity");
        productTable = XMLManager.GetTable("Product");
        tutorialTable = XMLManager.GetTable("Tutorial");
    }

    private static void ResetTables()
    {
        marketTable = settingsTable = fashionTable = buffTable = activityTable = productTable = tutorialTable = null;
        reportedMissingRows.Clear();
    }
}
