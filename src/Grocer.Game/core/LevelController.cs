using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The controller of one market scene; every facility and worker of the market lies below it. It
/// lives as long as its scene and is reached through <see cref="inst"/>. At creation it reads its
/// market's machine table, builds the reward records, sets up the start money and registers its
/// bus listeners; its start routine registers the facilities and workers and offers the reward for
/// time away; every frame it hands one empty facility to an idle worker, and every
/// <see cref="autoSaveSeconds"/> it stores the market (a timed save).
/// This file holds the state and the lifecycle; the registers, queries, fan-out, dispatch, start
/// routine, unlock chain and saves live in the other parts of the class. It does not run the
/// facilities, the unlock spots' payments or the workers themselves.
/// </summary>
public sealed partial class LevelController : Behaviour
{
    /// <summary>The controller of the loaded market, or null.</summary>
    public static LevelController? inst;

    /// <summary>True once a controller has read its configuration; never set back.</summary>
    public static bool isInited;

    /// <summary>The machine table of the current market ("Machine_" + id).</summary>
    public static XMLTable? curMachineTable;

    /// <summary>The unlock table of the current market ("MarketUnlock_" + id), looked up by the start routine.</summary>
    public static XMLTable? unlockSettingsTable;

    /// <summary>The daily-bonus record of this market entry.</summary>
    public static DailyBounsData? dailyBounsData;

    /// <summary>The sign-in record of this market entry.</summary>
    public static SignInData? signInData;

    /// <summary>Unlock spots that upgrade the player (set in the scene); the start routine points them at the player.</summary>
    public List<IUnlockSpot> playerUnlockAry = new();

    /// <summary>Every unlock spot below the controller, hidden ones included.</summary>
    public List<IUnlockSpot> allSouAry = new();

    /// <summary>The unlock spot of the first row of the unlock table, once the chain is built.</summary>
    public GameObject? firstUnlockObj;

    static LevelController() => World.Resetting += ResetStatics;

    /// <summary>True while a market's controller is loaded (its scene has not been replaced).</summary>
    public static bool Exists => inst != null && !inst.IsDestroyed;

    /// <summary>The first lover market of the market list, or null.</summary>
    public static MarketData? GetLoverMarket() => ScenesManager.marketDataList.Find(m => m.IsLoverMarket);

    // The creation steps, in order; the start routine and the dispatch wait for the first frame.
    /// <inheritdoc />
    protected override void Awake()
    {
        inst = this;
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        curMachineTable = XMLManager.GetTable("Machine_" + ScenesManager.CurMarketId);
        InitDailyBouns();
        InitSignInData();
        InitStartMoney();
        isInited = true;
        EventManager.AddListener(EventsName.MACHINE_LEVEL_UP, OnMachineLvUp);
        EventManager.AddListener(EventsName.FILL_SHELVES_FINISH, OnFillShelves);
        EventManager.AddListener(EventsName.APP_QUIT, SaveAllData);
        allSouAry = gameObject.GetComponentsInChildren<IUnlockSpot>(true);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        StartCoroutine(StartRoutine());
        StartAutoSave();
    }

    /// <inheritdoc />
    protected override void Update() => DispatchEmptyFacility();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        EventManager.RemoveListener(EventsName.MACHINE_LEVEL_UP, OnMachineLvUp);
        EventManager.RemoveListener(EventsName.FILL_SHELVES_FINISH, OnFillShelves);
        EventManager.RemoveListener(EventsName.APP_QUIT, SaveAllData);
        if (inst == this) inst = null;
    }

    private static void ResetStatics()
    {
        inst = null;
        isInited = false;
        curMachineTable = null;
        unlockSettingsTable = null;
        dailyBounsData = null;
        signInData = null;
        autoSaveSeconds = DefaultAutoSaveSeconds;
    }
}
