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
/// This file holds the lifecycle; the market list, the flow between scenes, the getters and the
/// record storage live in the other parts of the class.
/// </summary>
public sealed partial class ScenesManager : Behaviour
{
    /// <summary>The registry object of the run.</summary>
    public static ScenesManager? inst;

    private static bool listenersRegistered;

    static ScenesManager() => World.Resetting += ResetStatics;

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
        gameObject.World.Scenes.SceneLoaded += OnSceneLoaded;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst != this) return;
        RemoveListeners();
        gameObject.World.Scenes.SceneLoaded -= OnSceneLoaded;
        inst = null;
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (inst != this) return;
        if (paused)
        {
            RemoveListeners();
            DispatchAppQuit();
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
        DispatchAppQuit();
    }

    // Before the first market has loaded nothing listens and there is nothing to save: no warning.
    private static void DispatchAppQuit()
    {
        if (EventManager.ListenerCount(EventsName.APP_QUIT) > 0) EventManager.Dispatch(EventsName.APP_QUIT);
    }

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
        ResetMarkets();
        ResetTables();
    }
}
