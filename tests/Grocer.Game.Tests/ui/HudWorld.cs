using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The UI root on its own: a Settings table with short offer intervals, a Buff table, the game's templates,
/// the table loader, the host bridge (no host unless a test installs one) and the UI root (no
/// registry, no market). The HUD starts 1 s in.
/// </summary>
public sealed class HudWorld : IDisposable
{
    public const int FundInterval = 60, BonusInterval = 30, FillShelvesInterval = 45, FundMoney = 500, BuffInterval = 60, BuffDuration = 300;

    public const float Frame = 1f / 60f;

    public HudWorld(Action<World>? beforeRoot = null)
    {
        Game.WriteTable("Settings", Tables.Settings(
            ("FundBtnInterval", FundInterval.ToString()), ("BonusInterval", BonusInterval.ToString()),
            ("FillShelvesInterval", FillShelvesInterval.ToString()), ("FundMoney", FundMoney.ToString())));
        Game.WriteTable("Buff", Tables.Doc("Buff",
            $"<property name=\"BuffInterval\" value=\"{BuffInterval}\" />", $"<property name=\"BuffDuration\" value=\"{BuffDuration}\" />"));
        GameTemplates.RegisterAll(World);
        // No registry here: the loader's announcement has a listener all the same.
        EventManager.AddListener(EventsName.XML_LOAD_DONE, static _ => { });
        beforeRoot?.Invoke(World);
        new GameObject("XMLManager", World).AddComponent<XMLManager>();
        new GameObject(SDKManager.ObjectName, World).AddComponent<SDKManager>();
        Root = UIRootObject.Build(World);
    }

    public GameTestWorld Game { get; } = GameTestWorld.WithTempAssets();

    public World World => Game.World;

    public GameObject Root { get; }

    public MainUI Hud => Root.transform.Find(UIManager.MainMenuName)!.GetComponent<MainUI>()!;

    public void Run(float seconds) => World.RunSeconds(seconds, Frame);

    /// <summary>Runs on to the HUD's start (1 s after the root, plus a frame).</summary>
    public void StartHud() => Run(UIManager.MainMenuDelaySeconds + 2 * Frame);

    /// <summary>The open instance of a panel kind, or null.</summary>
    public static Panel_Base? Panel(PanelType type) => UIManager.existPanel.TryGetValue(type, out Panel_Base? p) ? p : null;

    /// <summary>Opens a panel kind through the bus and lets its opening run; the open instance.</summary>
    public T Open<T>(PanelType type) where T : Panel_Base
    {
        EventManager.Dispatch(EventsName.OPEN_PANEL, type);
        Run(0.3f);
        return Assert.IsType<T>(Panel(type));
    }

    /// <summary>A finger's press and, a frame later, its release at the centre of the target.</summary>
    public void Tap(GameObject target)
    {
        System.Numerics.Vector2 at = UIRect.Of(target)!.ScreenRect.center;
        World.Input.SetPointer(at, true);
        World.Step(Frame);
        World.Input.SetPointer(at, false);
        World.Step(Frame);
    }

    /// <summary>Taps the panel's child of that name.</summary>
    public void Tap(Panel_Base panel, string button) => Tap(panel.transform.FindDeep(button)!.gameObject);

    public void Dispose() => Game.Dispose();
}
