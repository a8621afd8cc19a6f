using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The controller of one market scene; every facility and worker of the market lies below it. It
/// lives as long as its scene and is reached through <see cref="inst"/>. For now it reads its
/// market's machine table, marks itself configured and performs the full save on
/// <see cref="EventsName.APP_QUIT"/>; the registers of facilities and workers, the start routine
/// and the per-frame dispatch join as their owners arrive.
/// </summary>
public sealed partial class LevelController : Behaviour
{
    /// <summary>The controller of the loaded market, or null.</summary>
    public static LevelController? inst;

    /// <summary>True once the controller has read its configuration.</summary>
    public static bool isInited;

    /// <summary>The machine table of the current market ("Machine_" + id).</summary>
    public static XMLTable? curMachineTable;

    /// <summary>The daily-bonus record of this run.</summary>
    public static DailyBounsData? dailyBounsData;

    /// <summary>The sign-in record of this run.</summary>
    public static SignInData? signInData;

    static LevelController() => World.Resetting += ResetStatics;

    /// <summary>True while a market's controller is loaded (its scene has not been replaced).</summary>
    public static bool Exists => inst != null && !inst.IsDestroyed;

    /// <summary>The first lover market of the market list, or null.</summary>
    public static MarketData? GetLoverMarket() => ScenesManager.marketDataList.Find(m => m.IsLoverMarket);

    /// <inheritdoc />
    protected override void Awake()
    {
        inst = this;
        if (transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(true);
        curMachineTable = XMLManager.GetTable("Machine_" + ScenesManager.CurMarketId);
        isInited = true;
        EventManager.AddListener(EventsName.APP_QUIT, SaveAllData);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        EventManager.RemoveListener(EventsName.APP_QUIT, SaveAllData);
        if (inst == this) inst = null;
    }

    private static void ResetStatics()
    {
        inst = null;
        isInited = false;
        curMachineTable = null;
        dailyBounsData = null;
        signInData = null;
    }
}
