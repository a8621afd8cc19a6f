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
/// The actor holds the fields the scene and the subclasses set, the lifecycle and the by-name
/// messages; its four collaborators do the work: <see cref="Stack"/> (the carry stack),
/// <see cref="Tasks"/> (the task machine), <see cref="Pose"/> (the animation switches) and
/// <see cref="Levels"/> (capacity, speed, storage, boost). The operations the rest of the game
/// calls stay here as forwards.
/// </summary>
public class Actor : Behaviour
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
    public List<Slot> slots
    {
        get => Stack.Slots;
        set => Stack.Slots = value;
    }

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
    public Queue<ActorTaskInfo> taskQueue => Tasks.Queue;

    /// <summary>The running task, or null.</summary>
    public ActorTaskInfo? curTask
    {
        get => Tasks.Current;
        set => Tasks.Current = value;
    }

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

    /// <summary>Ground distance at which a worker counts as at a source.</summary>
    public const float SourceReach = TaskRunner.SourceReach;

    /// <summary>Ground distance at which a worker counts as at the facility, the rest point or the bin.</summary>
    public const float PointReach = TaskRunner.PointReach;

    /// <summary>Animation playback speed while a boost is on.</summary>
    public const float BoostAnimationSpeed = 2f;

    // Used only when the Settings table lacks the speed rows.
    private const float FallbackSpeed = 3f;

    // Tags by goods value, so the per-frame counts do not format enum names.
    private static readonly string[] ProductTags = Enum.GetValues<ProductName>().Select(v => v.ToString()).ToArray();

    private bool startRequested;
    private Coroutine? waitingForLevel;

    static Actor() => World.Resetting += () => curFashionId = 0;

    /// <summary>Creates the collaborators; the scene and the subclasses set the fields after.</summary>
    public Actor()
    {
        Pose = new ActorAnimation(() => animator);
        Tasks = new TaskRunner(this, Stack, Pose);
        Levels = new ActorLevels(this, Stack);
    }

    /// <summary>The carry stack.</summary>
    public CarryStack Stack { get; } = new();

    /// <summary>The task queue and its machine.</summary>
    public TaskRunner Tasks { get; }

    /// <summary>The animation switches.</summary>
    public ActorAnimation Pose { get; }

    /// <summary>Capacity and speed levels, their storage and the worker boost.</summary>
    public ActorLevels Levels { get; }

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

    /// <summary>The tag units of <paramref name="pName"/> carry (the value's name).</summary>
    public static string TagOf(ProductName pName)
        => (uint)pName < (uint)ProductTags.Length ? ProductTags[(int)pName] : pName.ToString();

    /// <summary>True when no unlocked slot holds goods.</summary>
    public bool IsEmpty() => Stack.IsEmpty;

    /// <summary>Number of unlocked empty slots.</summary>
    public int GetEmptySlotCount() => Stack.EmptyCount;

    /// <summary>The unlocked empty slots, bottom first: the order producers fill them in.</summary>
    public List<Slot> GetEmptySlots() => Stack.EmptySlots();

    /// <summary>The goods on every slot, locked or not, bottom first.</summary>
    public List<GameObject> GetProducts() => Stack.Products();

    /// <summary>Replaces the contents of <paramref name="into"/> with <see cref="GetProducts()"/>: a caller that keeps its list makes none.</summary>
    public void GetProducts(List<GameObject> into) => Stack.Products(into);

    /// <summary>The goods with the tag, top of the stack first, locked slots included.</summary>
    public List<GameObject> GetProductsByTag(string productTag) => Stack.ProductsByTag(productTag);

    /// <summary>Replaces the contents of <paramref name="into"/> with <see cref="GetProductsByTag(string)"/>.</summary>
    public void GetProductsByTag(string productTag, List<GameObject> into) => Stack.ProductsByTag(productTag, into);

    /// <summary>Number of unlocked slots holding goods of that kind.</summary>
    public int GetCountByProductName(ProductName pName) => Stack.CountTagged(TagOf(pName), unlockedOnly: true);

    /// <summary>Unlocks the first locked slot and counts it (up to <see cref="maxSlotCount"/>); nothing when all are unlocked.</summary>
    public void UnlockOneSlot()
    {
        if (Levels.UnlockOneSlot()) OnSlotUnlocked();
    }

    /// <summary>Unlocks exactly the first <see cref="curUnlockSlotCount"/> slots and locks the rest.</summary>
    public void UpdateUnlockSlot() => Stack.OpenExactly(curUnlockSlotCount);

    /// <summary>
    /// A facility asks to unload the actor (by name, "PreparePut"): a resting actor refuses;
    /// otherwise it becomes busy and answers "PutProduct" with itself. The facility clears
    /// <see cref="isTweening"/> when done.
    /// </summary>
    public void PreparePut(GameObject target)
    {
        if (isRest) return;
        if (target == null || target.IsDestroyed)
        {
            Log.Warning($"PreparePut on '{name}': the facility is gone; send the facility's own object.");
            return;
        }

        isTweening = true;
        target.SendMessage("PutProduct", this);
    }

    /// <summary>The same request made with the facility's component instead of its object.</summary>
    public void PreparePut(Component target)
    {
        if (target == null || target.IsDestroyed)
        {
            Log.Warning($"PreparePut on '{name}': the facility is gone; send the facility's own object.");
            return;
        }

        PreparePut(target.gameObject);
    }

    /// <summary>Queues a delivery task (the level controller's dispatch); the worker stops resting.</summary>
    public void NewTask(List<Transform> productSlots, Transform inputSlot, ProductName pName, int needCount)
        => Tasks.NewTask(productSlots, inputSlot, pName, needCount);

    /// <summary>True when no task is queued or running (an idle worker).</summary>
    public bool NoTask() => Tasks.NoTask;

    /// <summary>The name of the running task's goods, or the empty text without a task.</summary>
    public string GetCurTaskProduct() => curTask == null ? string.Empty : TagOf(curTask.pName);

    /// <summary>A task has just become current: start walking to its first source.</summary>
    public virtual void TaskBegin() => Tasks.Begin();

    /// <summary>One frame of the running task, by its step.</summary>
    public virtual void TaskUpdate() => Tasks.Update();

    /// <summary>Ends the running task; leftovers that the next task cannot use send the worker to a bin first.</summary>
    public virtual void TaskFinish() => Tasks.Finish();

    /// <summary>Makes <paramref name="point"/> the destination of the actor and of its agent.</summary>
    public void SetDestination(Vector3 point)
    {
        curDest = point;
        agent?.SetDestination(point);
    }

    /// <summary>Distance to <paramref name="point"/> on the ground plane (the actor's height is replaced by the point's).</summary>
    public float HorizontalDistance(Vector3 point)
    {
        Vector3 own = transform.position;
        own.Y = point.Y;
        return Vector3.Distance(own, point);
    }

    /// <summary>True in the state "Idle".</summary>
    public bool IsIdleState() => Pose.IsIdle;

    /// <summary>True in the state "Run".</summary>
    public bool IsRunState() => Pose.IsRun;

    /// <summary>True in the state "Idle_Carry".</summary>
    public bool IsIdleCarryState() => Pose.IsIdleCarry;

    /// <summary>True in the state "Run_Carry".</summary>
    public bool IsRunCarryState() => Pose.IsRunCarry;

    /// <summary>True in the state "Catch_Net".</summary>
    public bool IsCatchNetState() => Pose.IsCatchNet;

    /// <summary>True in the state "Run_Net".</summary>
    public bool IsRunNetState() => Pose.IsRunNet;

    /// <summary>Back to idle from any state.</summary>
    public void SwitchToIdleState() => Pose.ToIdle();

    /// <summary>To running, from idle, idle-carry or run-carry.</summary>
    public void SwitchToRunState() => Pose.ToRun();

    /// <summary>To standing with goods, from idle, run, run-carry or run-net.</summary>
    public void SwitchToIdleCarryState() => Pose.ToIdleCarry();

    /// <summary>To running with goods, from idle, run or idle-carry.</summary>
    public void SwitchToRunCarryState() => Pose.ToRunCarry();

    /// <summary>To running with the net, from idle or idle-carry.</summary>
    public void SwitchToRunNetState() => Pose.ToRunNet();

    /// <summary>Upgrade steps bought so far (slots above the default plus speed levels; a running bonus is not bought).</summary>
    public int curUpgradeProcess => StoredSlotCount + curSpeedLevel - defaultSlotCount;

    /// <summary>Upgrade steps there are in all.</summary>
    public int totalUpgradeProcess => maxSlotCount + Math.Max(speedLvList.Count - 1, 0) - defaultSlotCount;

    /// <summary>True once the levels were read: from the stored record, or the defaults when there is none.</summary>
    public bool HasReadLevels => Levels.HasRead;

    /// <summary>Reads the capacity and speed pairs and the speed step for this kind of actor.</summary>
    public void InitData() => Levels.InitData();

    /// <summary>One speed upgrade: the speed grows by a step, up to the cap.</summary>
    public virtual void UpgradeSpeed() => Levels.UpgradeSpeed();

    /// <summary>True while speed upgrade number <paramref name="value"/> has not been bought (a running boost is not bought).</summary>
    public bool CheckSpeedUpgrade(int value) => StoredSpeed < defaultSpeed + speedStep * value;

    /// <summary>True while capacity upgrade number <paramref name="value"/> has not been bought (a running bonus is not bought).</summary>
    public bool CheckSlotUpgrade(int value) => StoredSlotCount < value + defaultSlotCount;

    /// <summary>The worker boost: the agent walks at the cap and the animation plays twice as fast (and back).</summary>
    public void WorkerEfficiencyBuff(bool b)
    {
        FindParts();
        Levels.WorkerEfficiencyBuff(b);
    }

    /// <summary>Stores the record under the actor's key (the player's name, or a worker's name "_Lv" market id).</summary>
    public void SaveData() => Levels.Store(0);

    /// <summary>
    /// <see cref="SaveData"/> for a timed save: the player's stored money also counts
    /// <paramref name="uncollectedMoney"/>, the bills still lying at the desks, which stay there
    /// for the player to collect. So a run that ends without another save keeps their value, and a
    /// later save stores it again from the money they have since become.
    /// </summary>
    public void SaveDataCounting(int uncollectedMoney) => Levels.Store(uncollectedMoney);

    /// <summary>Reads the tables, then the stored record (also sent by name, "LoadData").</summary>
    public void LoadData()
    {
        Levels.Load();
        OnLevelsLoaded();
    }

    /// <summary>True when the store holds this actor's record.</summary>
    public bool HasStoredData() => Levels.HasStoredData();

    /// <summary>The slot count bought: what the record keeps and the upgrade checks read (the player's without a running bonus).</summary>
    protected internal virtual int StoredSlotCount => curUnlockSlotCount;

    /// <summary>The walking speed bought: what the record keeps and the upgrade checks read (the player's without a running boost).</summary>
    protected internal virtual float StoredSpeed => curSpeed;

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
        else Levels.ApplyDefaultLevels();
    }

    /// <summary>The per-frame step of a worker: next task, task machine, rest or dump, then the marker.</summary>
    protected virtual void OnUpdate()
    {
        Tasks.Step();
        if (!IsThief()) KeepMarkerFacingCamera();
    }

    /// <summary>Called at the end of <see cref="LoadData"/> (the player puts a running boost back on top of the levels read).</summary>
    protected virtual void OnLevelsLoaded()
    {
    }

    /// <summary>Called after <see cref="UnlockOneSlot"/> opened a slot (the player keeps its bonus count right).</summary>
    protected virtual void OnSlotUnlocked()
    {
    }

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

    /// <summary>Starts the timer of the current task's wait, replacing a pending one.</summary>
    internal void StartTaskWait(float seconds)
    {
        CancelInvoke(nameof(EndTaskWait));
        Invoke(nameof(EndTaskWait), seconds);
    }

    // Called by name by the task wait's timer.
    private void EndTaskWait() => Tasks.EndWait();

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
