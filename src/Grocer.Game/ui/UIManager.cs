using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The UI root: it keeps the panel and list-row templates, opens panels on OPEN_PANEL (one
/// instance per kind, made on first use and reused, never destroyed), opens the loading panel
/// on a move to another market, makes list rows and icons, asks the host for the banner, runs
/// the boot sequence (<see cref="UIBootSequence"/>), matches the scaling to the screen's shape
/// each frame and lets Enter confirm the top panel (<see cref="PanelKeys"/>). It survives every scene load, and so do the HUD and the panels under it.
/// </summary>
public sealed class UIManager : Behaviour
{
    /// <summary>Resource folder of the panel templates.</summary>
    public const string panelPath = "Prefabs/UI/panel";

    /// <summary>Resource folder of the list-row templates.</summary>
    public const string listItemPath = "Prefabs/UI/listItem";

    /// <summary>Screens as narrow as 9:16 or narrower scale by width, from 10:16 on by height.</summary>
    public const float WidthMatchAspect = 0.5625f, HeightMatchAspect = 0.625f;

    /// <summary>Name of the hidden holder of the loaded templates.</summary>
    public const string TemplatesName = "Templates";

    /// <summary>Seconds the logo shows alone.</summary>
    public const float LogoSeconds = 2f;

    /// <summary>Seconds from the logo's start to the end of the login text.</summary>
    public const float LoginEndSeconds = 5f;

    /// <summary>Seconds from the end of the login text to the request for market 1, and to the start tip.</summary>
    public const float EnterMarketDelaySeconds = 0.6f, TipDelaySeconds = 2f;

    /// <summary>Seconds of one cycle of the login dots (the value runs 0 to 1.5).</summary>
    public const float LoginDotsSeconds = 1.5f;

    /// <summary>Seconds from the root's creation to the HUD.</summary>
    public const float MainMenuDelaySeconds = 1f;

    /// <summary>The market every run starts in.</summary>
    public const int FirstMarketId = 1;

    /// <summary>Child names of the root (contracts with the layout).</summary>
    public const string MainMenuName = "MainMenu", LoggingInName = "Loggingin", LoggingInTextPath = "Loggingin/Text_Loggingin", BeginName = "Begin", LogoName = "Logo";

    /// <summary>The login indicator.</summary>
    public GameObject? loggingIn;

    /// <summary>The login text.</summary>
    public Text? loggingInTxt;

    /// <summary>The start tip.</summary>
    public GameObject? begin;

    /// <summary>The logo's image (its object is the logo screen).</summary>
    public Image? logo;

    /// <summary>The UI root of the run.</summary>
    public static UIManager? inst;

    /// <summary>The panels made so far, open or hidden: at most one per kind.</summary>
    public static readonly Dictionary<PanelType, Panel_Base> existPanel = new();

    private static readonly Dictionary<PanelType, Panel_Base> panelTemplates = new();
    private static readonly Dictionary<PanelType, string> panelTemplatePaths = new();
    private static readonly List<ListItem_Base> listItemTemplates = new();
    private static readonly List<string> listItemTemplatePaths = new();

    /// <summary>The UI root's scaling.</summary>
    public CanvasScaler? canvasScaler;

    private readonly UIBootSequence boot;
    private GameObject? templateHolder;

    static UIManager() => World.Resetting += ResetStatics;

    /// <summary>A UI root with its boot sequence.</summary>
    public UIManager() => boot = new UIBootSequence(this);

    /// <summary>The login text for the looping value v (0 to 1.5): one, two or three dots.</summary>
    public static string LoginTextFor(float v) => v <= 0.5f ? "登录中." : v <= 1f ? "登录中.." : "登录中...";

    /// <summary>Starts the boot sequence: the logo for 2 s, the login text until 5 s, then the loading panel, market 1 and the start tip.</summary>
    public void ShowLogo() => StartCoroutine(boot.LogoSequence());

    /// <summary>Shows the HUD (which starts it the first time).</summary>
    public void ShowMainMenu() => transform.Find(MainMenuName)?.gameObject.SetActive(true);

    /// <summary>Hides the start tip (its own control calls it).</summary>
    public void CloseTip() => begin?.SetActive(false);

    /// <summary>Makes a list row of class T (from the first template that carries one) as the last child of <paramref name="parent"/>; null when no template does.</summary>
    public T? GetListItem<T>(Transform? parent) where T : ListItem_Base
    {
        for (int i = 0; i < listItemTemplates.Count; i++)
        {
            if (listItemTemplates[i] is not T) continue;
            GameObject? row = gameObject.World.Resources.Instantiate(listItemTemplatePaths[i], parent);
            return row?.GetComponent<T>();
        }

        return null;
    }

    /// <summary>The picture at a full resource path ("UI/Icon/bread"); null when there is no such file.</summary>
    public static Picture? GetIcon(string fullPath)
    {
        ResourceCatalog resources = World.Current.Resources;
        if (!ResourceCatalog.IsSafe(fullPath)) return null;
        string? file = resources.ResolveFile(fullPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? fullPath : fullPath + ".png");
        return file != null && File.Exists(file) ? resources.Picture(fullPath) : null;
    }

    /// <summary>OPEN_PANEL [PanelType, arguments...]: the panel of that kind (made from its template on first use) gets the whole payload, then opens.</summary>
    public void OnOpenPanel(object[] param)
    {
        if (param.Length == 0 || param[0] is not PanelType type)
        {
            Log.Warning("OPEN_PANEL: the payload must start with a PanelType; nothing opens.");
            return;
        }

        if (!existPanel.TryGetValue(type, out Panel_Base? panel) || panel.IsDestroyed)
        {
            if (!panelTemplatePaths.TryGetValue(type, out string? path)) return;
            GameObject? made = gameObject.World.Resources.Instantiate(path, transform);
            panel = made?.GetComponent<Panel_Base>();
            if (panel == null) return;
            made!.transform.localPosition = System.Numerics.Vector3.Zero;
            made.transform.localScale = System.Numerics.Vector3.One;
            existPanel[type] = panel;
        }

        panel.Init(param);
        panel.OnOpen();
        EventManager.DispatchIfHeard(EventsName.PANEL_OPENED, type);
    }

    /// <summary>MOVETO_MARKET [int id]: a move to another market than the current one opens the loading panel.</summary>
    public void OnChangeMarket(object[] obj)
    {
        if (obj.Length == 0 || obj[0] is not int id || id == ScenesManager.CurMarketId) return;
        OnOpenPanel(new object[] { PanelType.Panel_Loading });
    }

    /// <summary>Sets the scaler's width/height match from the screen's aspect.</summary>
    public void MatchScreen() => canvasScaler?.MatchByAspect(WidthMatchAspect, HeightMatchAspect);

    /// <inheritdoc />
    protected override void Awake()
    {
        inst = this;
        canvasScaler ??= GetComponent<CanvasScaler>();
        LoadTemplates();
        EventManager.AddListener(EventsName.OPEN_PANEL, OnOpenPanel);
        EventManager.AddListener(EventsName.MOVETO_MARKET, OnChangeMarket);
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
        boot.FindParts();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        ShowLogo();
        Invoke(nameof(ShowMainMenu), MainMenuDelaySeconds);
        ADHelper.ShowBanner();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        MatchScreen();
        if (Controls.GetKeyDown(Key.Enter)) PanelKeys.Confirm();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst != this) return;
        EventManager.RemoveListener(EventsName.OPEN_PANEL, OnOpenPanel);
        EventManager.RemoveListener(EventsName.MOVETO_MARKET, OnChangeMarket);
        inst = null;
    }

    private static void ResetStatics()
    {
        inst = null;
        existPanel.Clear();
        panelTemplates.Clear();
        panelTemplatePaths.Clear();
        listItemTemplates.Clear();
        listItemTemplatePaths.Clear();
    }

    // Templates are built once into a hidden holder, where they never wake; the first template
    // of a kind wins.
    private void LoadTemplates()
    {
        templateHolder = new GameObject(TemplatesName, transform);
        templateHolder.SetActive(false);
        ResourceCatalog resources = gameObject.World.Resources;
        panelTemplates.Clear();
        panelTemplatePaths.Clear();
        foreach (string path in resources.TemplatesUnder(panelPath))
        {
            Panel_Base? template = resources.Instantiate(path, templateHolder.transform)?.GetComponent<Panel_Base>();
            if (template == null)
            {
                Log.Warning($"UIManager: the template '{path}' has no panel; it is left out.");
                continue;
            }

            if (panelTemplates.ContainsKey(template.myType)) continue;
            panelTemplates[template.myType] = template;
            panelTemplatePaths[template.myType] = path;
        }

        listItemTemplates.Clear();
        listItemTemplatePaths.Clear();
        foreach (string path in resources.TemplatesUnder(listItemPath))
        {
            if (resources.Instantiate(path, templateHolder.transform)?.GetComponent<ListItem_Base>() is not { } row) continue;
            listItemTemplates.Add(row);
            listItemTemplatePaths.Add(path);
        }
    }
}
