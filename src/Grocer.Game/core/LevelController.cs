using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The controller of one market scene; every facility and worker of the market lies below it. It
/// lives as long as its scene and is reached through <see cref="inst"/>. At creation it reads its
/// market's machine table, builds the reward records, sets up the start money and registers its
/// bus listeners; its start routine registers the facilities and workers and offers the reward for
/// time away; every frame it hands one empty facility to an idle worker, and every
/// <see cref="autoSaveSeconds"/> it stores the market (a timed save).
/// The work is done by the collaborators it owns, one job each: the registers
/// (<see cref="FacilityRegistry"/>), the queries (<see cref="MarketQueries"/>), the empty-facility
/// dispatch (<see cref="EmptyFacilityDispatch"/>), the fan-out (<see cref="FacilityFanOut"/>), the
/// producers' records (<see cref="ProducerRecords"/>), the entry records
/// (<see cref="MarketEntryRecords"/>), the save (<see cref="MarketSaveRunner"/>), the unlock chain
/// (<see cref="UnlockChain"/>) and the start routine (<see cref="StartSequence"/>). This class
/// holds the shared state, the lifecycle and the names the rest of the game calls. It does not run
/// the facilities, the unlock spots' payments or the workers themselves.
/// </summary>
public sealed class LevelController : Behaviour
{
    /// <summary>Seconds of game time between two timed saves when nothing sets another value.</summary>
    public const float DefaultAutoSaveSeconds = 60f;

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

    /// <summary>Seconds of game time between two timed saves of a market; 0 or less turns them off. Read when a market's controller starts.</summary>
    public static float autoSaveSeconds = DefaultAutoSaveSeconds;

    /// <summary>Unlock spots that upgrade the player (set in the scene); the start routine points them at the player.</summary>
    public List<IUnlockSpot> playerUnlockAry = new();

    /// <summary>Every unlock spot below the controller, hidden ones included.</summary>
    public List<IUnlockSpot> allSouAry = new();

    private readonly FacilityRegistry registry;
    private readonly MarketQueries queries;
    private readonly EmptyFacilityDispatch dispatch;
    private readonly FacilityFanOut fanOut;
    private readonly ProducerRecords producers;
    private readonly MarketEntryRecords entry;
    private readonly MarketSaveRunner saver;
    private readonly UnlockChain chain;
    private readonly StartSequence start;

    static LevelController() => World.Resetting += ResetStatics;

    /// <summary>A controller with its collaborators; they reach the scene through it once it is attached.</summary>
    public LevelController()
    {
        registry = new FacilityRegistry(this);
        queries = new MarketQueries(this, registry);
        dispatch = new EmptyFacilityDispatch(this, registry, queries);
        fanOut = new FacilityFanOut(this, registry);
        producers = new ProducerRecords(registry);
        entry = new MarketEntryRecords(this);
        saver = new MarketSaveRunner(this, registry, entry);
        chain = new UnlockChain(this);
        start = new StartSequence(this);
    }

    /// <summary>True while a market's controller is loaded (its scene has not been replaced).</summary>
    public static bool Exists => inst != null && !inst.IsDestroyed;

    /// <summary>The first lover market of the market list, or null.</summary>
    public static MarketData? GetLoverMarket() => ScenesManager.marketDataList.Find(m => m.IsLoverMarket);

    /// <inheritdoc cref="UnlockChain.FirstSpot"/>
    public GameObject? firstUnlockObj { get => chain.FirstSpot; set => chain.FirstSpot = value; }

    /// <inheritdoc cref="FacilityRegistry.Shelves"/>
    public List<IShelf> shelfList => registry.Shelves;

    /// <inheritdoc cref="FacilityRegistry.UnlockedShelves"/>
    public List<IShelf> unclockShelfList => registry.UnlockedShelves;

    /// <inheritdoc cref="FacilityRegistry.Producers"/>
    public List<IProducer> producerList => registry.Producers;

    /// <inheritdoc cref="ProducerRecords.ById"/>
    public Dictionary<int, IProducer> producerDataDic => producers.ById;

    /// <inheritdoc cref="FacilityRegistry.Desks"/>
    public List<ICashierDesk> cashierDeskList => registry.Desks;

    /// <inheritdoc cref="FacilityRegistry.Bins"/>
    public List<ITrashbin> trashbinList => registry.Bins;

    /// <inheritdoc cref="FacilityRegistry.Chefs"/>
    public List<Actor> chefList => registry.Chefs;

    /// <inheritdoc cref="FacilityRegistry.Farmers"/>
    public List<Actor> farmerList => registry.Farmers;

    /// <inheritdoc cref="FacilityRegistry.Clerks"/>
    public List<Actor> clerkList => registry.Clerks;

    /// <inheritdoc cref="FacilityRegistry.Cashiers"/>
    public List<Actor> cashierList => registry.Cashiers;

    /// <inheritdoc cref="FacilityRegistry.MakersOf"/>
    public Dictionary<ProductName, List<IProducer>> product_producer_dic => registry.MakersOf;

    /// <inheritdoc cref="EmptyFacilityDispatch.Queue"/>
    public Queue<Placeable> emptyFacilitiesQueue => dispatch.Queue;

    /// <inheritdoc cref="MarketQueries.CustomerGenerator"/>
    public ICustomerGenerator? CustomerGenerator => queries.CustomerGenerator;

    /// <inheritdoc cref="StartSequence.IsStarted"/>
    public bool IsStarted => start.IsStarted;

    /// <inheritdoc cref="UnlockChain.ChainSpots"/>
    public IReadOnlyList<IUnlockSpot> ChainSpots => chain.ChainSpots;

    internal static bool PlayerExists => Player.inst != null && !Player.inst.IsDestroyed;

    /// <inheritdoc cref="FacilityRegistry.Init"/>
    public void Init() => registry.Init();

    /// <summary>Builds the producers' level records from <see cref="curMachineTable"/> (<see cref="ProducerRecords.Build"/>).</summary>
    public void InitProducerData() => producers.Build(curMachineTable);

    /// <summary>Listener of MACHINE_LEVEL_UP (<see cref="ProducerRecords.OnMachineLvUp"/>).</summary>
    public void OnMachineLvUp(object[] args) => producers.OnMachineLvUp(args);

    /// <inheritdoc cref="EmptyFacilityDispatch.Enqueue"/>
    public void EmptyObjEnque(Placeable p) => dispatch.Enqueue(p);

    /// <inheritdoc cref="EmptyFacilityDispatch.ShuffleSlots"/>
    public static void ShuffleSlots(List<Transform> slots, IRandomSource random) => EmptyFacilityDispatch.ShuffleSlots(slots, random);

    /// <summary>Fills every unlocked shelf (a debugging aid; the game does not call it).</summary>
    public void FillAllShelf() => fanOut.FillAllShelves();

    /// <summary>Clears every unlocked shelf (a debugging aid; the game does not call it).</summary>
    public void ClearAllShelf() => fanOut.ClearAllShelves();

    /// <summary>Listener of FILL_SHELVES_FINISH: any payload (the reward sends [true]) fills every unlocked shelf; an empty one does nothing.</summary>
    public void OnFillShelves(object[] args)
    {
        if (args == null || args.Length == 0) return;
        fanOut.FillAllShelves();
    }

    /// <summary>Pauses (false, while a thief is about) or resumes the shelves' service (<see cref="FacilityFanOut.ServePause"/>).</summary>
    public void ServePause(bool b) => fanOut.ServePause(b);

    /// <inheritdoc cref="FacilityFanOut.OutputBuff"/>
    public void OutputBuff(bool b) => fanOut.OutputBuff(b);

    /// <inheritdoc cref="FacilityFanOut.WorkerEfficiencyBuff"/>
    public void WorkerEfficiencyBuff(bool b) => fanOut.WorkerEfficiencyBuff(b);

    /// <inheritdoc cref="MarketQueries.IdleChef"/>
    public Actor? GetIdleChef() => queries.IdleChef();

    /// <inheritdoc cref="MarketQueries.IdleFarmer"/>
    public Actor? GetIdleFarmer() => queries.IdleFarmer();

    /// <inheritdoc cref="MarketQueries.IdleClerk"/>
    public Actor? GetIdleClerk() => queries.IdleClerk();

    /// <inheritdoc cref="MarketQueries.NearestTrashBinSlot"/>
    public Transform? GetNearestTrashBinSlot(Vector3 target) => queries.NearestTrashBinSlot(target);

    /// <inheritdoc cref="MarketQueries.NearestCashierDeskSlot"/>
    public Transform? GetNearestCashierDeskSlot(Vector3 target) => queries.NearestCashierDeskSlot(target);

    /// <inheritdoc cref="MarketQueries.ActiveCashierDesks()"/>
    public List<ICashierDesk> GetActiveCashierDesk() => queries.ActiveCashierDesks();

    /// <summary>Fills <paramref name="into"/> with <see cref="GetActiveCashierDesk()"/>, its old contents replaced.</summary>
    public List<ICashierDesk> GetActiveCashierDesk(List<ICashierDesk> into) => queries.ActiveCashierDesks(into);

    /// <inheritdoc cref="MarketQueries.Checkout"/>
    public void CustomerCheckhout(Actor customer) => queries.Checkout(customer);

    /// <inheritdoc cref="MarketQueries.ShelfOf"/>
    public IShelf? GetShelfByType(ProductName productName) => queries.ShelfOf(productName);

    /// <inheritdoc cref="MarketQueries.RestockableShelves"/>
    public List<IShelf> GetUnclockShelfList() => queries.RestockableShelves();

    /// <summary>Fills <paramref name="into"/> with <see cref="GetUnclockShelfList()"/>, its old contents replaced.</summary>
    public void GetUnclockShelfList(List<IShelf> into) => queries.RestockableShelves(into);

    /// <inheritdoc cref="MarketQueries.ShelfUnlocked"/>
    public void OnShelfUnclock(IShelf shelf) => queries.ShelfUnlocked(shelf);

    /// <summary>Rebuilds <see cref="dailyBounsData"/> (<see cref="MarketEntryRecords.BuildDailyBouns"/>).</summary>
    public static void InitDailyBouns() => dailyBounsData = MarketEntryRecords.BuildDailyBouns();

    /// <summary>Rebuilds <see cref="signInData"/> (<see cref="MarketEntryRecords.BuildSignIn"/>).</summary>
    public static void InitSignInData() => signInData = MarketEntryRecords.BuildSignIn();

    /// <inheritdoc cref="MarketEntryRecords.InitStartMoney"/>
    public void InitStartMoney() => entry.InitStartMoney();

    /// <inheritdoc cref="MarketEntryRecords.SaveLastExitTime"/>
    public static void SaveLastExitTime() => MarketEntryRecords.SaveLastExitTime();

    /// <inheritdoc cref="MarketEntryRecords.LoadLastExitTime"/>
    public static DateTime LoadLastExitTime() => MarketEntryRecords.LoadLastExitTime();

    /// <inheritdoc cref="MarketEntryRecords.SaveDailyBounsData"/>
    public static void SaveDailyBounsData(DailyBounsData data) => MarketEntryRecords.SaveDailyBounsData(data);

    /// <inheritdoc cref="MarketEntryRecords.LoadDailyBounsData"/>
    public static bool LoadDailyBounsData(DailyBounsData data) => MarketEntryRecords.LoadDailyBounsData(data);

    /// <inheritdoc cref="MarketEntryRecords.SaveSignInData"/>
    public static void SaveSignInData(SignInData data) => MarketEntryRecords.SaveSignInData(data);

    /// <inheritdoc cref="MarketEntryRecords.LoadSignInData"/>
    public static bool LoadSignInData(SignInData data) => MarketEntryRecords.LoadSignInData(data);

    /// <inheritdoc cref="MarketEntryRecords.LoadOriginMoney"/>
    public static int? LoadOriginMoney() => MarketEntryRecords.LoadOriginMoney();

    /// <summary>The full save of the current market (<see cref="MarketSaveRunner"/>); also the APP_QUIT listener (the arguments are ignored).</summary>
    public void SaveAllData(object[] args) => saver.Run(timed: false);

    /// <summary>The timed save: the full save without collecting the bills lying at the desks (their value is stored with the player's money).</summary>
    public void AutoSave() => saver.Run(timed: true);

    /// <inheritdoc cref="StartSequence.OfflineRewardMinutes"/>
    public static int OfflineRewardMinutes(DateTime lastExit, DateTime now, int rewardFreeMinutes, int maxMinutes)
        => StartSequence.OfflineRewardMinutes(lastExit, now, rewardFreeMinutes, maxMinutes);

    /// <inheritdoc cref="UnlockChain.Build"/>
    public void InitUnlockSettings() => chain.Build();

    /// <inheritdoc cref="UnlockChain.GetUnlockObj"/>
    public IUnlockSpot? GetUnlockObj(string targetName, UpgradeType upgradeType, int upgradeNo) => chain.GetUnlockObj(targetName, upgradeType, upgradeNo);

    /// <inheritdoc cref="UnlockChain.GetUnlockNextList"/>
    public List<XMLTableRow> GetUnlockNextList(IReadOnlyList<int> ids) => chain.GetUnlockNextList(ids);

    /// <inheritdoc cref="UnlockChain.LoadSceneObjUnlock"/>
    public void LoadSceneObjUnlock(IUnlockSpot spot) => chain.LoadSceneObjUnlock(spot);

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
        StartCoroutine(start.Run());
        // The first timed save comes one interval after the market's start.
        if (autoSaveSeconds > 0f) InvokeRepeating(nameof(AutoSave), autoSaveSeconds, autoSaveSeconds);
    }

    /// <inheritdoc />
    protected override void Update() => dispatch.DispatchOne();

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
