using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The shop owner the user steers: an actor that walks under the joystick (or the movement keys)
/// instead of a task queue, holds the money account of the whole game, wears the net while a
/// thief runs, and takes the speed and capacity boosts. There is one for the whole run: it
/// survives every scene load and is reached through <see cref="inst"/>.
/// The money account and the two boosts are its collaborators (<see cref="Account"/>,
/// <see cref="Boosts"/>); the operations the rest of the game calls stay here as forwards.
/// </summary>
public sealed class Player : Actor
{
    /// <summary>Finger distance (stick units) at which the owner walks at full speed.</summary>
    public const float FullSpeedReach = 50f;

    /// <summary>Seconds the owner is held at the born point after a market loads.</summary>
    public const float ArrivalHoldSeconds = 2f;

    /// <summary>Tag of the arrival point of a market scene.</summary>
    public const string BornSlotTag = "PlayerBornSlot";

    /// <summary>The single player.</summary>
    public static Player? inst;

    /// <summary>Where the outfit is attached.</summary>
    public Transform? hatSlot;

    /// <summary>The walking speed kept while the speed boost runs.</summary>
    public float saveSpeed;

    /// <summary>A thief is running away; the owner carries the net.</summary>
    public bool isHaveThief;

    /// <summary>The net model held while a thief runs.</summary>
    public GameObject? net;

    /// <summary>The catch ring around the owner; the thief knows it by its name "dottedCircle".</summary>
    public GameObject? dottedCircle;

    /// <summary>The state the catch plays.</summary>
    public const string CatchNetState = "Catch_Net";

    /// <summary>The box through which facilities notice the owner.</summary>
    public BoxCollider? boxCollider;

    private static bool listenersRegistered;
    private Transform? bornSlot;

    static Player() => World.Resetting += () =>
    {
        inst = null;
        listenersRegistered = false;
    };

    /// <summary>Creates the account and the boosts.</summary>
    public Player() => Boosts = new OwnerBoosts(this);

    /// <summary>The money account of the whole game.</summary>
    public MoneyAccount Account { get; } = new();

    /// <summary>The speed boost and the capacity bonus.</summary>
    public OwnerBoosts Boosts { get; }

    /// <summary>The money held.</summary>
    public int money
    {
        get => Account.Balance;
        set => Account.Balance = value;
    }

    /// <summary>True while the capacity bonus runs.</summary>
    public bool IsSlotBonusOn => Boosts.IsSlotBonusOn;

    /// <summary>True while the speed boost runs.</summary>
    public bool IsSpeedBoostOn => Boosts.IsSpeedBoostOn;

    /// <inheritdoc />
    public override ActorType Kind => ActorType.Player;

    /// <summary>
    /// One step of walking: the speed grows from 1 with the finger at the centre to
    /// <see cref="Actor.curSpeed"/> at <see cref="FullSpeedReach"/> or more; the stick's x walks
    /// along world x and its y along world z. The owner turns at once to face the step. The
    /// position is written directly; the navigation agent keeps it on the walkable area.
    /// </summary>
    public void Move(Vector2 dir, float len)
    {
        if (!float.IsFinite(dir.X) || !float.IsFinite(dir.Y) || !float.IsFinite(len))
        {
            Log.Warning($"Player.Move: direction {dir} or length {len} is not a number; pass the joystick's dir and dist.");
            return;
        }

        float f = Math.Clamp(len / FullSpeedReach, 0f, 1f);
        float speed = 1f + f * (curSpeed - 1f);
        Vector3 old = transform.position;
        Vector3 next = old + new Vector3(dir.X, 0f, dir.Y) * speed * Clocks.DeltaSeconds;
        if (dir.LengthSquared() >= 1e-10f)
        {
            Vector3 facing = next - old;
            // Too short a step gives no direction: the owner keeps facing where it did.
            if (facing.Length() >= 0.00001f) transform.rotation = Transform.LookRotation(Vector3.Normalize(facing), Vector3.UnitY);
        }

        transform.position = next;
    }

    /// <summary>The money held.</summary>
    public int GetMoney() => money;

    /// <summary>True when paying <paramref name="m"/> leaves zero or more.</summary>
    public bool CheckMoney(int m) => Account.Check(m);

    /// <summary>Adds <paramref name="m"/> (negative pays); a payment is told as MONEY_SPENT.</summary>
    public void AddMoney(int m, bool dispatchEvent) => Account.Add(m, dispatchEvent);

    /// <summary>Adds <paramref name="m"/> that came from <paramref name="source"/>, told as MONEY_EARNED [amount, source].</summary>
    public void AddMoney(int m, bool dispatchEvent, MoneySource source) => Account.Add(m, dispatchEvent, source);

    /// <summary>Sets the account (a stored record being loaded) and tells the HUD [0, m]; a negative amount is ignored.</summary>
    public void SetMoney(int m) => Account.Set(m);

    /// <summary>Turns the speed boost on or off; asking for the state it is already in changes nothing.</summary>
    public void SpeedBuff(bool isOpen) => Boosts.SpeedBuff(isOpen);

    /// <summary>COUNT_BONUS_FINISH: the capacity bonus opens for the video boosts' length (<see cref="AdBuffManager.adShowTime"/>; a second one restarts the clock).</summary>
    public void OnCountBonusFinish(object[] args)
    {
        UnlockAllSlot();
        CancelInvoke(nameof(RecoverBuffSlot));
        float seconds = AdBuffManager.adShowTime;
        if (!(seconds >= 0) || float.IsInfinity(seconds))
        {
            Log.Warning($"Capacity bonus: the boosts' length ({seconds}) is not usable; the bonus ends at once.");
            seconds = 0f;
        }

        Invoke(nameof(RecoverBuffSlot), seconds);
    }

    /// <summary>Opens the bonus slots without a timer; the owner's own count is kept for the end.</summary>
    public void UnlockAllSlot() => Boosts.UnlockAllSlot();

    /// <summary>Ends the capacity bonus (also the bonus timer's call, by name).</summary>
    public void RecoverBuffSlot() => Boosts.RecoverBuffSlot();

    /// <inheritdoc />
    public override void UpgradeSpeed()
    {
        if (!Boosts.UpgradeOwnSpeed()) base.UpgradeSpeed();
    }

    /// <summary>The camera has shown the thief: net and ring out, goods hidden, facilities stop noticing the owner.</summary>
    public void OnThiefAppear(bool b)
    {
        if (boxCollider != null) boxCollider.enabled = false;
        isHaveThief = b;
        net?.SetActive(true);
        dottedCircle?.SetActive(true);
        Stack.SetShown(false);
    }

    /// <summary>The thief was caught or escaped: back to idle, everything as before.</summary>
    public void OnThiefDisappear()
    {
        SwitchToIdleState();
        if (boxCollider != null) boxCollider.enabled = true;
        isHaveThief = false;
        net?.SetActive(false);
        dottedCircle?.SetActive(false);
        Stack.SetShown(true);
    }

    /// <summary>The thief touched the ring: the catch plays at once, unless it already does.</summary>
    public void PlayCatch_NetAnim()
    {
        if (animator == null || animator.IsInState(CatchNetState)) return;
        animator.SetBool("RunNet_CatchNet", true);
        animator.CrossFade(CatchNetState, 0f);
    }

    /// <summary>Shows the owner again (after the next market has loaded).</summary>
    public void Show() => gameObject.SetActive(true);

    /// <summary>Drops the carried goods and hides the owner (boarding the bus).</summary>
    public void Hide()
    {
        ClearProducts();
        gameObject.SetActive(false);
    }

    /// <summary>Destroys at once every unit on the owner's slots, locked ones included.</summary>
    public void ClearProducts() => Stack.DestroyAll();

    /// <summary>CHANGE_DRESS [outfit id]: a different outfit is worn (-1: none), when the wardrobe accepts it.</summary>
    public void OnFashionChange(object[] args)
    {
        if (args.Length == 0 || args[0] is not int id)
        {
            Log.Warning("CHANGE_DRESS: the payload must be [int outfit id]; ignored.");
            return;
        }

        if (id == curFashionId) return;
        // An outfit the wardrobe refuses (not owned) leaves the worn one on.
        GameObject? worn = ScenesManager.ChangeFashion(id, hatSlot);
        if (id == -1 || worn != null) curFashionId = id;
    }

    /// <summary>SCENE_LOADED: in a market, the owner is held at the born point for 2 s with its agent off.</summary>
    public void OnSceneLoaded(object[] args)
    {
        if (ScenesManager.CurMarketId <= 0) return;
        GameObject? born = gameObject.World.FindWithTag(BornSlotTag);
        if (born == null) return;
        bornSlot = born.transform;
        CancelInvoke(nameof(EndArrivalHold));
        Invoke(nameof(EndArrivalHold), ArrivalHoldSeconds);
        if (agent != null) agent.enabled = false;
        transform.position = bornSlot.position;
    }

    /// <inheritdoc />
    protected override void OnAwake()
    {
        if (inst != null && inst != this && !inst.IsDestroyed)
        {
            Log.Warning($"Player: a player already exists on '{inst.name}'; the one on '{name}' is switched off. Keep a single player in the boot scene.");
            enabled = false;
            return;
        }

        base.OnAwake();
        inst = this;
        curSpeedLevel = 0;
        myType = ActorType.Player;
        boxCollider ??= GetComponent<BoxCollider>();
        dottedCircle ??= transform.FindDeep("dottedCircle")?.gameObject;
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
        AddListeners();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        MainCameraController.inst?.Init(transform);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        base.Update();
        HoldAtBornPoint();
    }

    /// <summary>The owner's own step: walk and pose while touched (or a movement key is held), else stand; keep the marker's pitch.</summary>
    protected override void OnUpdate()
    {
        Joystick? stick = Joystick.inst;
        stick?.PollKeyboard();
        bool touched = Controls.TouchCount > 0 || Controls.GetMouseButton(0) || (stick?.IsKeyboardDriven ?? false);
        if (touched)
        {
            Move(stick?.dir ?? Vector2.Zero, stick?.dist ?? 0f);
            if (isHaveThief) SwitchToRunNetState();
            else if (IsEmpty()) SwitchToRunState();
            else SwitchToRunCarryState();
        }
        else if (isHaveThief)
        {
            SwitchToRunNetState();
        }
        else if (IsEmpty())
        {
            SwitchToIdleState();
        }
        else
        {
            SwitchToIdleCarryState();
        }

        KeepMarkerFacingCamera();
    }

    /// <inheritdoc />
    protected internal override int StoredSlotCount => Boosts.StoredSlotCount;

    /// <inheritdoc />
    protected internal override float StoredSpeed => Boosts.StoredSpeed;

    /// <inheritdoc />
    protected override void OnLevelsLoaded() => Boosts.PutBackOnLevels();

    /// <inheritdoc />
    protected override void OnSlotUnlocked() => Boosts.CountBoughtSlot();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst != this) return;
        RemoveListeners();
        inst = null;
    }

    // Pinned after the frame's own step, so walking cannot move the owner off the point.
    private void HoldAtBornPoint()
    {
        if (bornSlot == null) return;
        if (bornSlot.gameObject.IsDestroyed) EndArrivalHold();
        else transform.position = bornSlot.position;
    }

    private void EndArrivalHold()
    {
        CancelInvoke(nameof(EndArrivalHold));
        bornSlot = null;
        if (agent != null) agent.enabled = true;
    }

    private void AddListeners()
    {
        if (listenersRegistered) return;
        listenersRegistered = true;
        EventManager.AddListener(EventsName.CHANGE_DRESS, OnFashionChange);
        EventManager.AddListener(EventsName.SCENE_LOADED, OnSceneLoaded);
        EventManager.AddListener(EventsName.COUNT_BONUS_FINISH, OnCountBonusFinish);
    }

    private void RemoveListeners()
    {
        if (!listenersRegistered) return;
        listenersRegistered = false;
        EventManager.RemoveListener(EventsName.CHANGE_DRESS, OnFashionChange);
        EventManager.RemoveListener(EventsName.SCENE_LOADED, OnSceneLoaded);
        EventManager.RemoveListener(EventsName.COUNT_BONUS_FINISH, OnCountBonusFinish);
    }
}
