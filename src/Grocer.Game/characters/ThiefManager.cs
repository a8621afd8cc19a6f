using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The thief cycle of one market. After a wait of T ("ThiefInterval") and then a random part of
/// T (between T/8 and T − T/8), the thief shows up at a random open desk: the camera flies to it
/// and back (2 / 1 / 1 s, the owner frozen), the shelves stop serving the owner, and the thief
/// runs for "ThiefRunTarget" while the owner holds the net. Escaped or caught, the market returns
/// to normal and the wait starts again; no money moves either way. A thief due while the market
/// has no open desk does not come, and none follows during this visit.
/// </summary>
public sealed class ThiefManager : Behaviour
{
    /// <summary>Name of the escape point under the manager.</summary>
    public const string RunTargetName = "ThiefRunTarget";

    /// <summary>Name of the appearance point on each desk.</summary>
    public const string SlotName = "ThiefSlot";

    /// <summary>The base interval when the Settings table has no usable "ThiefInterval".</summary>
    public const float DefaultAppearTime = 30f;

    /// <summary>The manager of the current market.</summary>
    public static ThiefManager? instance;

    /// <summary>"ThiefStealRatio"; kept, nothing uses it.</summary>
    public float stealMoneyRatio;

    /// <summary>The thief: the first among the manager's children, hidden ones included.</summary>
    public Thief? mThiefCashAgent;

    /// <summary>The base interval T.</summary>
    public float thiefAppearTime = DefaultAppearTime;

    /// <summary>First phase of the wait.</summary>
    public float thiefAppearTimer;

    /// <summary>Second, random phase of the wait.</summary>
    public float thiefTimer;

    /// <summary>The second phase runs.</summary>
    public bool isCreateThief;

    /// <summary>A thief is in the market (from its appearance to its escape or catch).</summary>
    public bool isExistThief;

    /// <summary>Where the thief runs to.</summary>
    public Vector3 thiefRunawayTarget;

    /// <summary>The camera's flight to the thief, its hold there and its flight back, seconds.</summary>
    public float moveTime = 2f, stayTime = 1f, moveBackTime = 1f;

    private bool started;
    private Action? appeared;
    private readonly List<ICashierDesk> openDesks = new();

    static ThiefManager() => World.Resetting += () => instance = null;

    /// <summary>True once the manager has read its configuration and begun the cycle.</summary>
    public bool IsStarted => started;

    /// <summary>Starts the wait again with the thief hidden.</summary>
    public void CycleThief()
    {
        isExistThief = false;
        isCreateThief = false;
        thiefAppearTimer = thiefAppearTime;
        mThiefCashAgent?.ThiefRefresh();
    }

    /// <summary>The thief comes to a random open desk; with none, it does not come.</summary>
    public void CreateThief()
    {
        if (LevelController.inst is not { IsDestroyed: false } level) return;
        List<ICashierDesk> desks = level.GetActiveCashierDesk(openDesks);
        if (desks.Count == 0 || mThiefCashAgent is not { IsDestroyed: false }) return;
        // Set first: without a camera the thief runs at once, from inside the appearance.
        isExistThief = true;
        ThiefAppear(desks[Dice.Range(0, desks.Count)]);
    }

    /// <summary>The thief shows up at <paramref name="cashierdesk"/>'s "ThiefSlot"; the camera shows it and the shelves stop serving the owner.</summary>
    public void ThiefAppear(ICashierDesk cashierdesk)
    {
        if (mThiefCashAgent is not { IsDestroyed: false } thief)
        {
            Log.Warning($"ThiefManager on '{name}': there is no thief below the manager; put one there.");
            return;
        }

        Transform desk = cashierdesk.gameObject.transform;
        Transform? point = desk.FindDeep(SlotName);
        if (point == null)
        {
            Log.Warning($"ThiefManager: desk '{desk.name}' has no \"{SlotName}\"; the thief appears at the desk itself.");
            point = desk;
        }

        thief.Appear(point);
        if (MainCameraController.inst is { IsDestroyed: false } camera) camera.FocusOn(point, moveTime, stayTime, moveBackTime, appeared ??= ThiefAppearCallback);
        else ThiefAppearCallback();
        LevelController.inst?.ServePause(false);
    }

    /// <summary>The camera is back on the owner: the thief runs, the owner takes the net.</summary>
    public void ThiefAppearCallback()
    {
        // The focus may end after the market was left.
        if (IsDestroyed || !isExistThief || mThiefCashAgent is not { IsDestroyed: false } thief) return;
        thief.Runaway(thiefRunawayTarget);
        if (Player.inst is { IsDestroyed: false } owner) owner.OnThiefAppear(true);
    }

    /// <summary>The thief got away.</summary>
    public void ThiefDisappear()
    {
        if (!EndThief()) return;
        EventManager.DispatchIfHeard(EventsName.THIEF_ESCAPED);
    }

    /// <summary>The thief's caught animation has ended.</summary>
    public void ThiefArrested()
    {
        if (!EndThief()) return;
        EventManager.DispatchIfHeard(EventsName.THIEF_CAUGHT);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        mThiefCashAgent = gameObject.GetComponentInChildren<Thief>(true);
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(StartWhenLevelReady());

    /// <inheritdoc />
    protected override void Update()
    {
        if (!started) return;
        if (isExistThief)
        {
            if (mThiefCashAgent is { IsDestroyed: false } thief && thief.IsGetDestination()) ThiefDisappear();
            return;
        }

        float dt = Clocks.DeltaSeconds;
        if (thiefAppearTimer > 0f && !isCreateThief)
        {
            thiefAppearTimer -= dt;
            if (thiefAppearTimer <= 0f)
            {
                float t = thiefAppearTime;
                thiefTimer = Dice.Range(t / 8f, t - t / 8f);
                isCreateThief = true;
            }
        }

        if (isCreateThief)
        {
            thiefTimer -= dt;
            if (thiefTimer < 0f)
            {
                isCreateThief = false;
                CreateThief();
            }
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // Leaving the market during a chase must not leave the owner holding the net for good.
        if (isExistThief && Player.inst is { IsDestroyed: false, isHaveThief: true } owner) owner.OnThiefDisappear();
        if (instance == this) instance = null;
    }

    private IEnumerator StartWhenLevelReady()
    {
        while (!LevelController.isInited) yield return null;
        float interval = ScenesManager.GetThiefInterval();
        if (!(interval > 0) || float.IsInfinity(interval))
        {
            Log.Warning($"ThiefManager: the Settings table gives no usable \"ThiefInterval\" ({interval}); thieves come every {DefaultAppearTime} s or so.");
            interval = DefaultAppearTime;
        }

        thiefAppearTime = interval;
        stealMoneyRatio = ScenesManager.GetThiefStealRatio();
        mThiefCashAgent ??= gameObject.GetComponentInChildren<Thief>(true);
        Transform? target = transform.FindDeep(RunTargetName);
        if (target != null) thiefRunawayTarget = target.position;
        else Log.Warning($"ThiefManager on '{name}': there is no \"{RunTargetName}\" below the manager; the thief runs to the world's origin.");
        started = true;
        CycleThief();
    }

    // Both endings do the same; false when no thief was about (a second ending of one thief).
    private bool EndThief()
    {
        if (!isExistThief) return false;
        LevelController.inst?.ServePause(true);
        if (Player.inst is { IsDestroyed: false } owner) owner.OnThiefDisappear();
        CycleThief();
        return true;
    }
}
