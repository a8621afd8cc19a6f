using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The market registry of the boot scene: it knows every market, which one is current, moves the
/// player between market scenes, reacts to every finished scene load, and turns the application's
/// pause and quit into <see cref="EventsName.APP_QUIT"/>. It also answers the typed table getters.
/// All its state is static (one per run) and is cleared when a world boots.
///
/// Its bus listeners are registered once when it is created, removed on pause and quit (so a save
/// in progress cannot trigger a move), and registered again when the application resumes.
/// The work is done elsewhere: the table reads by <see cref="SharedTables"/>, the market list and
/// its flags by <see cref="MarketRecords"/>, the outfit and activity storage by
/// <see cref="OutfitActivityRecords"/>, the outfit rules by <see cref="Wardrobe"/>, the moves between scenes by the <see cref="MarketFlow"/> it
/// owns. This class holds the state, the lifecycle and the names the rest of the game calls.
/// Each getter reads one named row (column "value" unless said otherwise) and returns the column
/// default (-2147483648, NaN or the empty text) when the row or cell is missing; the pairs return
/// a new [default, maximum] array on each call.
/// </summary>
public sealed class ScenesManager : Behaviour
{
    /// <summary>Every market, entry i being market id i + 1; the last entry is the not-open placeholder.</summary>
    public static readonly List<MarketData> marketDataList = new();

    /// <summary>The activity's goal names (goods tags), in table order.</summary>
    public static readonly List<string> activityKeys = new();

    /// <summary>The activity's goals by name.</summary>
    public static readonly Dictionary<string, ActivityData> activityDic = new();

    /// <summary>The activity's start and end, local time.</summary>
    public static DateTime activityStartTime, activityEndTime;

    /// <summary>The registry object of the run.</summary>
    public static ScenesManager? inst;

    /// <summary>Outfit ids in table order: the wardrobe's order.</summary>
    public static readonly List<int> fashionIdList = new();

    /// <summary>Outfit records by id.</summary>
    public static readonly Dictionary<int, FashionData> fashionDataDic = new();

    /// <summary>The model template of each outfit id.</summary>
    public static readonly Dictionary<int, string> fashionModelDic = new();

    /// <summary>The model made for each outfit the owner has worn, worn again instead of a new one.</summary>
    public static readonly Dictionary<int, GameObject> playerFashionDic = new();

    private static bool listenersRegistered;
    private static SharedTables? tables;

    private readonly MarketFlow flow;

    static ScenesManager() => World.Resetting += ResetStatics;

    /// <summary>A registry with its scene flow; the flow reaches the world through it once it is attached.</summary>
    public ScenesManager() => flow = new MarketFlow(this);

    /// <summary>The market whose scene is loaded or being loaded; 0 until the first move.</summary>
    public static int CurMarketId { get; set; }

    /// <summary>The current market's entry, clamped to the list; null while the list is empty.</summary>
    public static MarketData? CurMarket
        => marketDataList.Count == 0 ? null : marketDataList[Math.Clamp(CurMarketId - 1, 0, marketDataList.Count - 1)];

    /// <summary>The activity's end less now (the world's clock); negative once it is over.</summary>
    public static TimeSpan ActivityRestTime => activityEndTime - World.Current.Clock.Now;

    /// <summary>Number of rows of the Market table (the market list holds one entry more).</summary>
    public static int MarketCount => MarketTable?.Count ?? 0;

    /// <summary>The shared tables and their reader, for every typed getter of the run.</summary>
    internal static SharedTables Tables => tables ??= new SharedTables();

    internal static XMLTable? MarketTable => Tables.Table("Market");

    internal static XMLTable? FashionTable => Tables.Table("Fashion");

    /// <summary>Value of each start-money bill times 10 (Settings "StartMoney").</summary>
    public static int GetStartMoney() => Tables.Int("Settings", "StartMoney");

    /// <summary>The player's carry slots [default, maximum].</summary>
    public static int[] GetPlayerCapacity() => SettingPair("PlayerDefaultCapacity", "PlayerMaxCapacity");

    /// <summary>Carry slots of clerks and cashiers [default, maximum].</summary>
    public static int[] GetWorkerCapacity() => SettingPair("WorkerDefaultCapacity", "WorkerMaxCapacity");

    /// <summary>Carry slots of farmers and chefs [default, maximum].</summary>
    public static int[] GetFarmerChefCapacity() => SettingPair("FarmerChefCapacity", "FarmerChefMaxCapacity");

    /// <summary>The player's walking speed [default, maximum].</summary>
    public static int[] GetPlayerSpeed() => SettingPair("PlayerDefaultSpeed", "PlayerMaxSpeed");

    /// <summary>Every worker's walking speed [default, maximum].</summary>
    public static int[] GetWorkerSpeed() => SettingPair("WorkerDefaultSpeed", "WorkerMaxSpeed");

    /// <summary>The speed step of every actor, the player included.</summary>
    public static int GetWorkerSpeedStep() => Tables.Int("Settings", "WorkerSpeedStep");

    /// <summary>Customers at the start of a market.</summary>
    public static int GetCustomerOriginCount() => Tables.Int("Settings", "CustomerOriginCount");

    /// <summary>Extra customers each clerk allows.</summary>
    public static int GetCustomerIncrement() => Tables.Int("Settings", "CustomerIncrementCount");

    /// <summary>Customers' walking speed.</summary>
    public static float GetCustomerSpeed() => Tables.Float("Settings", "CustomerSpeed");

    /// <summary>Seconds between thieves.</summary>
    public static float GetThiefInterval() => Tables.Float("Settings", "ThiefInterval");

    /// <summary>Thieves' walking speed.</summary>
    public static float GetThiefSpeed() => Tables.Float("Settings", "ThiefSpeed");

    /// <summary>Share of a desk's money a thief takes.</summary>
    public static float GetThiefStealRatio() => Tables.Float("Settings", "ThiefStealRatio");

    /// <summary>Money offered by the fund panel.</summary>
    public static int GetFundMoney() => Tables.Int("Settings", "FundMoney");

    /// <summary>Seconds between fund offers.</summary>
    public static int GetFundInterval() => Tables.Int("Settings", "FundBtnInterval");

    /// <summary>The daily bonus as an integer list money|adMax|moneyAD.</summary>
    public static string GetDailyReward() => Tables.Text("Settings", "DailyReward");

    /// <summary>The sign-in gifts as a flat list of pairs type|value.</summary>
    public static string GetLoginGift() => Tables.Text("Settings", "LoginGift");

    /// <summary>"DailyReward" split into integers (a piece that is not one gives 0, with a warning).</summary>
    internal static List<int> GetDailyRewardValues() => Tables.IntList("Settings", "DailyReward");

    /// <summary>"LoginGift" split into integers (a piece that is not one gives 0, with a warning).</summary>
    internal static List<int> GetLoginGiftValues() => Tables.IntList("Settings", "LoginGift");

    /// <summary>Minutes away that earn nothing.</summary>
    public static int GetLoginRewardTime() => Tables.Int("Settings", "LoginRewardTime");

    /// <summary>Most minutes away that are paid.</summary>
    public static int GetLoginMaxTime() => Tables.Int("Settings", "LoginMaxTime");

    /// <summary>Money per paid minute away.</summary>
    public static int GetCustomerMaxCount() => Tables.Int("Settings", "CustomerMaxCount");

    /// <summary>Money given on the first entry into a newly opened market.</summary>
    public static int GetNewMarketReward() => Tables.Int("Settings", "NewMarketReward");

    /// <summary>Seconds between count-bonus offers.</summary>
    public static int GetBonusInterval() => Tables.Int("Settings", "BonusInterval");

    /// <summary>Seconds between fill-shelves offers.</summary>
    public static int GetFillShelvesInterval() => Tables.Int("Settings", "FillShelvesInterval");

    /// <summary>Speed factor of producers under the machine boost.</summary>
    public static float GetMachineBuffPower() => Tables.Float("Buff", "MachineBuffPower");

    /// <summary>Seconds between boost offers.</summary>
    public static float GetBuffInterval() => Tables.Float("Buff", "BuffInterval");

    /// <summary>Seconds a boost lasts.</summary>
    public static float GetBuffDuration() => Tables.Float("Buff", "BuffDuration");

    /// <summary>Extra carry slots of the player under a boost.</summary>
    public static int GetPlayerBuffCapacity() => Tables.Int("Buff", "PlayerBuffCapacity");

    /// <summary>Seconds between ATM offers.</summary>
    public static float GetATMInterval() => Tables.Float("Buff", "ATMInterval");

    /// <summary>Seconds an ATM offer lasts.</summary>
    public static float GetATMDuration() => Tables.Float("Buff", "ATMDuration");

    /// <summary>Money the ATM pays.</summary>
    public static int ATMReward() => Tables.Int("Buff", "ATMReward");

    /// <summary>The scene object the tutorial step points at.</summary>
    public static string GetTutorialTargetNameById(int id) => Tables.TextById("Tutorial", id, "target_name");

    /// <summary>The tutorial step's condition kind.</summary>
    public static int GetTutorialCondiTypeById(int id) => Tables.IntById("Tutorial", id, "condi_type");

    /// <summary>The tutorial step's condition value.</summary>
    public static string GetTutorialCondiValById(int id) => Tables.TextById("Tutorial", id, "condi_value");

    /// <summary>The distance at which the tutorial step counts as done.</summary>
    public static float GetTutorialCheckDisById(int id) => Tables.FloatById("Tutorial", id, "check_dis");

    /// <summary>Number of tutorial steps.</summary>
    public static int GetTutorialCount() => Tables.Table("Tutorial")?.Count ?? 0;

    /// <summary>The price of one unit of the named goods; 0 when the Product table has no such row or no whole-number price (the latter with a warning).</summary>
    public static int GetProductPrice(string productName)
    {
        XMLTableRow? row = Tables.Table("Product")?.GetRowByName(productName);
        if (row == null) return 0;
        int price = TableCells.Int("Product", row, "price");
        return price != XMLTableRow.NoId ? price : 0;
    }

    /// <summary>Rebuilds the market list from the Market table and the stored flags (<see cref="MarketRecords.Build"/>).</summary>
    public static void InitMarketsData() => MarketRecords.Build(marketDataList, MarketTable);

    /// <summary>Builds the activity's window and goals from the tables and the stored records (<see cref="ActivityRecords"/>).</summary>
    public static void InitActivityData()
    {
        (activityStartTime, activityEndTime) = ActivityRecords.Window(Tables.Text("Settings", "ActivityStartTime"), Tables.Int("Settings", "ActivityDays"));
        ActivityRecords.Build(Tables.Table("Activity"), activityKeys, activityDic, fashionDataDic);
    }

    /// <inheritdoc cref="MarketRecords.Load"/>
    public static bool LoadMarketData(MarketData md) => MarketRecords.Load(md);

    /// <summary>Stores the two flags of market <paramref name="id"/> and commits; the time span is not stored.</summary>
    public static void SaveMarketData(int id, bool isUnlock, bool isNewMarket, TimeSpan timeSpan)
    {
        MarketRecords.Write(id, isUnlock, isNewMarket);
        Preferences.Save();
    }

    /// <summary>Writes the market's two flags without a commit (the full save commits once at its end).</summary>
    public static void WriteMarketData(MarketData md) => MarketRecords.Write(md.id, md.isUnlock, md.isNewMarket);

    /// <inheritdoc cref="MarketFlow.MarketSceneName"/>
    public static string MarketSceneName(int marketId) => MarketFlow.MarketSceneName(marketId);

    /// <inheritdoc cref="OutfitActivityRecords.SaveFashion"/>
    public static void SaveFashionData(FashionData? fd) => OutfitActivityRecords.SaveFashion(fd);

    /// <inheritdoc cref="Wardrobe.Load"/>
    public static bool LoadFashionData(FashionData fd) => Wardrobe.Load(fd);

    /// <inheritdoc cref="Wardrobe.Build"/>
    public static void InitFashionsData() => Wardrobe.Build(FashionTable);

    /// <inheritdoc cref="Wardrobe.Change"/>
    public static GameObject? ChangeFashion(int id, Transform? slot) => Wardrobe.Change(id, slot);

    /// <inheritdoc cref="OutfitActivityRecords.DeleteNoFashion"/>
    public static void DeleteNoFashion() => OutfitActivityRecords.DeleteNoFashion();

    /// <inheritdoc cref="OutfitActivityRecords.SaveActivity"/>
    public static void SaveActivityData(ActivityData ad) => OutfitActivityRecords.SaveActivity(ad);

    /// <inheritdoc cref="OutfitActivityRecords.LoadActivity"/>
    public static bool LoadActivityData(ActivityData ad) => OutfitActivityRecords.LoadActivity(ad);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (inst != null && inst != this && !inst.IsDestroyed)
        {
            Log.Warning($"ScenesManager: a registry already exists on '{inst.name}'; the one on '{name}' is ignored. Keep a single registry in the boot scene.");
            enabled = false;
            return;
        }

        inst = this;
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
        AddListeners();
        gameObject.World.Scenes.SceneLoaded += flow.OnSceneLoaded;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst != this) return;
        RemoveListeners();
        gameObject.World.Scenes.SceneLoaded -= flow.OnSceneLoaded;
        inst = null;
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (inst != this) return;
        if (paused)
        {
            RemoveListeners();
            // Before the first market has loaded nothing listens and there is nothing to save.
            EventManager.DispatchIfHeard(EventsName.APP_QUIT);
        }
        else
        {
            AddListeners();
        }
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit()
    {
        if (inst != this) return;
        RemoveListeners();
        EventManager.DispatchIfHeard(EventsName.APP_QUIT);
    }

    private static int[] SettingPair(string defaultRow, string maximumRow) => new[] { Tables.Int("Settings", defaultRow), Tables.Int("Settings", maximumRow) };

    // Tables loaded: take the shared tables, then build the market list and the activity.
    private void OnXMLLoaded(object[] args)
    {
        Tables.Cache();
        InitMarketsData();
        InitFashionsData();
        InitActivityData();
    }

    private void OnMoveToMarket(object[] args) => flow.OnMoveToMarket(args);

    private void OnNextMarketOpen(object[] args) => MarketRecords.OpenNext(marketDataList, CurMarketId);

    private void OnFashionBuy(object[] args) => Wardrobe.Buy(args);

    private void AddListeners()
    {
        if (listenersRegistered) return;
        listenersRegistered = true;
        EventManager.AddListener(EventsName.XML_LOAD_DONE, OnXMLLoaded);
        EventManager.AddListener(EventsName.MOVETO_MARKET, OnMoveToMarket);
        EventManager.AddListener(EventsName.OPEN_NEXT_MARKET, OnNextMarketOpen);
        EventManager.AddListener(EventsName.FASHION_BUY, OnFashionBuy);
    }

    private void RemoveListeners()
    {
        if (!listenersRegistered) return;
        listenersRegistered = false;
        EventManager.RemoveListener(EventsName.XML_LOAD_DONE, OnXMLLoaded);
        EventManager.RemoveListener(EventsName.MOVETO_MARKET, OnMoveToMarket);
        EventManager.RemoveListener(EventsName.OPEN_NEXT_MARKET, OnNextMarketOpen);
        EventManager.RemoveListener(EventsName.FASHION_BUY, OnFashionBuy);
    }

    private static void ResetStatics()
    {
        inst = null;
        listenersRegistered = false;
        tables = null;
        marketDataList.Clear();
        CurMarketId = 0;
        fashionIdList.Clear();
        fashionDataDic.Clear();
        fashionModelDic.Clear();
        playerFashionDic.Clear();
        activityKeys.Clear();
        activityDic.Clear();
        activityStartTime = activityEndTime = default;
    }
}
