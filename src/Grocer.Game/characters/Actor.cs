using System.Collections;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The common base of every character that walks in a market: the carry stack of slots, a
/// worker's task queue and its four-step machine, the animation switches, and the capacity
/// and speed levels with their storage and the worker boost.
///
/// Lifecycle: created → <see cref="OnAwake"/>; started → waits, one frame at a time, until the
/// level controller has read its configuration, then <see cref="OnStart"/> once; every frame
/// after that → <see cref="OnUpdate"/>. Subclasses override those three.
/// It does not move goods itself: facilities move units into and out of its slots and set its
/// flags (see <see cref="PreparePut"/>).
/// This file holds the fields and the lifecycle; the stack, tasks, animation and levels live in
/// the other parts of the class.
/// </summary>
public partial class Actor : Behaviour
{
    /// <summary>A goods transfer with a facility is running; facilities leave the actor alone meanwhile.</summary>
    public bool isTweening;

    /// <summary>Set by a producer with an empty input tray: leave the source at once instead of waiting.</summary>
    public bool dontWait;

    /// <summary>Idle and resting; unloading requests are refused.</summary>
    public bool isRest;

    /// <summary>Stands at its rest point.</summary>
    public bool isArrivedMyRestPos;

    /// <summary>Do not start the next queued task until the carried leftovers are dumped.</summary>
    public bool interruptTask;

    /// <summary>The kind of character; each subclass sets it.</summary>
    public ActorType myType = ActorType.Player;

    /// <summary>The outfit the player wears (one value for all actors); -1 is none.</summary>
    public static int curFashionId;

    /// <summary>Speed at level 0.</summary>
    public float defaultSpeed = FallbackSpeed;

    /// <summary>Current walking speed, units per second.</summary>
    public float curSpeed = FallbackSpeed;

    /// <summary>Speed cap, also the speed during boosts.</summary>
    public float maxSpeed = FallbackSpeed;

    /// <summary>Speed added by one speed upgrade.</summary>
    public float speedStep = 1f;

    /// <summary>Turning speed given to the navigation agent, degrees per second.</summary>
    public float angularSpeed = 280f;

    /// <summary>Acceleration given to the navigation agent.</summary>
    public float acceleration = 100f;

    /// <summary>The worker efficiency boost is on.</summary>
    public bool isWorkerEfficentBuff;

    /// <summary>The carry stack, bottom first (the order of the character's hierarchy).</summary>
    public List<Slot> slots = new();

    /// <summary>Where an idle worker waits.</summary>
    public Transform? restSlot;

    /// <summary>The trash bin point the actor walks to while dumping leftovers.</summary>
    public Transform? trashbinSlot;

    /// <summary>Moves the character on the walkable area.</summary>
    public NavAgent? agent;

    /// <summary>The character's animations (the first animator among its children).</summary>
    public Animator? animator;

    /// <summary>Unlocked slots at capacity level 0.</summary>
    public int defaultSlotCount = 3;

    /// <summary>Cap of unlocked slots.</summary>
    public int maxSlotCount = 7;

    /// <summary>Number of unlocked slots now.</summary>
    public int curUnlockSlotCount;

    /// <summary>Player only: unlocked slots during the capacity bonus.</summary>
    public int buffSlotCount;

    /// <summary>Player only: the unlocked slot count kept while the bonus runs.</summary>
    public int tmpSlotCount;

    /// <summary>Speed levels set in the scene; only the count is used (upgrade progress).</summary>
    public List<int> speedLvList = new();

    /// <summary>Speed level counter used by the upgrade progress.</summary>
    public int curSpeedLevel;

    /// <summary>Tasks waiting to run, first in first out.</summary>
    public Queue<ActorTaskInfo> taskQueue = new();

    /// <summary>The running task, or null.</summary>
    public ActorTaskInfo? curTask;

    /// <summary>Units of the task's goods carried at the last check of the loading step.</summary>
    public int lastProductCount;

    /// <summary>Every transition bool of the character animator, in switch order.</summary>
    public static readonly string[] stateNameAry = CharacterAnimator.ParameterNames.ToArray();

    /// <summary>The upgrade marker over the head (child "UpGradeUI"), or null.</summary>
    public GameObject? upGradeUI;

    /// <summary>The destination last given to the navigation agent.</summary>
    public Vector3 curDest;

    /// <summary>The trail shown while a speed boost is on, when the character has one.</summary>
    public GameObject? trailEffect;

    /// <summary>Name of the upgrade marker child.</summary>
    public const string UpGradeUIName = "UpGradeUI";

    /// <summary>The pitch, in degrees, the upgrade marker keeps so it faces the camera.</summary>
    public const float MarkerPitchDegrees = 38f;

    // Used only when the Settings table lacks the speed rows.
    private const float FallbackSpeed = 3f;

    private bool startRequested;
    private Coroutine? waitingForLevel;

    static Actor() => World.Resetting += () => curFashionId = 0;

    /// <summary>
    /// The kind as it holds before the actor wakes, which the level controller sorts workers by
    /// (a hidden worker never wakes, so its <see cref="myType"/> is not set yet). A subclass that
    /// sets <see cref="myType"/> on wake returns that kind here; a plain actor returns
    /// <see cref="myType"/> as the scene set it.
    /// </summary>
    public virtual ActorType Kind => myType;

    /// <summary>True once <see cref="OnStart"/> has run.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>True when this is the player.</summary>
    public bool IsPlayer() => myType == ActorType.Player;

    /// <summary>True when this is a customer.</summary>
    public bool IsCustomer() => myType == ActorType.Customer;

    /// <summary>True when this is a chef.</summary>
    public bool IsChef() => myType == ActorType.Chef;

    /// <summary>True when this is a cashier.</summary>
    public bool IsCashier() => myType == ActorType.Cashier;

    /// <summary>True when this is a clerk.</summary>
    public bool IsClerk() => myType == ActorType.Clerk;

    /// <summary>True when this is a farmer.</summary>
    public bool IsFarmer() => myType == ActorType.Farmer;

    /// <summary>True when this is a thief.</summary>
    public bool IsThief() => myType == ActorType.Thief;

    /// <summary>True when the object is active and the actor enabled (only such workers are stored).</summary>
    public bool IsUnlock() => gameObject.activeSelf && enabled;

    /// <summary>Shows the upgrade marker.</summary>
    public void ShowUpGradeUI() => upGradeUI?.SetActive(true);

    /// <summary>Hides the upgrade marker.</summary>
    public void HideUpGradeUI() => upGradeUI?.SetActive(false);

    /// <inheritdoc />
    protected sealed override void Awake() => OnAwake();

    /// <inheritdoc />
    protected sealed override void Start()
    {
        startRequested = true;
        WaitForLevel();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // A character hidden before the level was ready lost its waiting routine with it.
        if (startRequested) WaitForLevel();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (IsStarted) OnUpdate();
    }

    /// <summary>
    /// Creation: finds the animator, the agent (and gives it the turning speed and acceleration),
    /// the active slots below the character and the upgrade marker.
    /// </summary>
    protected virtual void OnAwake()
    {
        FindParts();
        slots = gameObject.GetComponentsInChildren<Slot>();
        upGradeUI = transform.Find(UpGradeUIName)?.gameObject ?? transform.FindDeep(UpGradeUIName)?.gameObject;
    }

    /// <summary>Start, once the level is configured: the levels from the tables, then the stored record or the defaults.</summary>
    protected virtual void OnStart()
    {
        // A character built hidden (a worker not yet hired) woke with its slots out of sight.
        if (slots.Count == 0) slots = gameObject.GetComponentsInChildren<Slot>();
        InitData();
        if (HasStoredData()) LoadData();
        else ApplyDefaultLevels();
    }

    /// <summary>The per-frame step of a worker: next task, task machine, rest or dump, marker (see the tasks part).</summary>
    protected virtual void OnUpdate() => StepWorker();

    /// <summary>Keeps the upgrade marker at its fixed pitch, whatever way the character faces.</summary>
    protected void KeepMarkerFacingCamera()
    {
        if (upGradeUI != null && upGradeUI.activeSelf) upGradeUI.transform.rotation = EulerAngles.ToQuaternion(new Vector3(MarkerPitchDegrees, 0f, 0f));
    }

    // The boost may be applied before the actor has woken, so the parts are found on demand too.
    private void FindParts()
    {
        animator ??= gameObject.GetComponentInChildren<Animator>(true);
        if (agent == null)
        {
            agent = GetComponent<NavAgent>();
            if (agent != null)
            {
                agent.angularSpeed = angularSpeed;
                agent.acceleration = acceleration;
            }
        }
    }

    private void WaitForLevel()
    {
        if (IsStarted || (waitingForLevel != null && !waitingForLevel.IsDone)) return;
        waitingForLevel = StartCoroutine(StartWhenLevelReady());
    }

    private IEnumerator StartWhenLevelReady()
    {
        while (!LevelController.isInited) yield return null;
        IsStarted = true;
        OnStart();
    }
}
