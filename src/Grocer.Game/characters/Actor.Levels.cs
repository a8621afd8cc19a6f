using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Capacity and speed levels: the values from the Settings table by kind of actor, the upgrades
/// the unlock spots buy, the progress shown by the upgrade panel, the worker efficiency boost and
/// the stored record ("slots|speed", the player adding "|money"). Speeds are whole numbers.
/// A row missing from the table keeps the value the actor already had (the getter logs it).
/// </summary>
public partial class Actor
{
    /// <summary>Animation playback speed while a boost is on.</summary>
    public const float BoostAnimationSpeed = 2f;

    /// <summary>Upgrade steps bought so far (slots above the default plus speed levels; a running bonus is not bought).</summary>
    public int curUpgradeProcess => StoredSlotCount + curSpeedLevel - defaultSlotCount;

    /// <summary>Upgrade steps there are in all.</summary>
    public int totalUpgradeProcess => maxSlotCount + Math.Max(speedLvList.Count - 1, 0) - defaultSlotCount;

    // Whether the Settings table gave both ends of each range (a missing row reads as NoId).
    private bool slotRangeFromTable, speedRangeFromTable;

    /// <summary>Reads the capacity and speed pairs and the speed step for this kind of actor.</summary>
    public void InitData()
    {
        int[] capacity;
        int[] speed = ScenesManager.GetWorkerSpeed();
        if (IsPlayer())
        {
            capacity = ScenesManager.GetPlayerCapacity();
            speed = ScenesManager.GetPlayerSpeed();
            buffSlotCount = Configured(ScenesManager.GetPlayerBuffCapacity(), buffSlotCount);
        }
        else if (IsChef() || IsFarmer())
        {
            capacity = ScenesManager.GetFarmerChefCapacity();
        }
        else
        {
            capacity = ScenesManager.GetWorkerCapacity();
        }

        slotRangeFromTable = capacity[0] != XMLTableRow.NoId && capacity[1] != XMLTableRow.NoId;
        speedRangeFromTable = speed[0] != XMLTableRow.NoId && speed[1] != XMLTableRow.NoId;
        defaultSlotCount = Configured(capacity[0], defaultSlotCount);
        maxSlotCount = Configured(capacity[1], maxSlotCount);
        defaultSpeed = Configured(speed[0], (int)defaultSpeed);
        maxSpeed = Configured(speed[1], (int)maxSpeed);
        speedStep = Configured(ScenesManager.GetWorkerSpeedStep(), (int)speedStep);
    }

    /// <summary>One speed upgrade: the speed grows by a step, up to the cap; the agent walks at it (at the cap while the worker boost runs).</summary>
    public virtual void UpgradeSpeed()
    {
        curSpeed = Math.Clamp(curSpeed + speedStep, 0f, maxSpeed);
        ApplyAgentSpeed();
    }

    /// <summary>True while speed upgrade number <paramref name="value"/> has not been bought (a running boost is not bought).</summary>
    public bool CheckSpeedUpgrade(int value) => StoredSpeed < defaultSpeed + speedStep * value;

    /// <summary>True while capacity upgrade number <paramref name="value"/> has not been bought (a running bonus is not bought).</summary>
    public bool CheckSlotUpgrade(int value) => StoredSlotCount < value + defaultSlotCount;

    /// <summary>The worker boost: the agent walks at the cap and the animation plays twice as fast (and back).</summary>
    public void WorkerEfficiencyBuff(bool b)
    {
        FindParts();
        isWorkerEfficentBuff = b;
        ApplyAgentSpeed();
        if (animator != null) animator.speed = b ? BoostAnimationSpeed : 1f;
        trailEffect?.SetActive(b);
    }

    /// <summary>True once the levels were read: from the stored record, or the defaults when there is none.</summary>
    public bool HasReadLevels { get; private set; }

    /// <summary>
    /// Stores the record under the actor's key: the player's name, or a worker's name "_Lv" market id.
    /// Before the actor has read its levels its values are not yet its own: a stored record is then
    /// kept as it is, and without one the level-0 values are stored (a worker hired this frame).
    /// </summary>
    public void SaveData() => StoreRecord(0);

    /// <summary>
    /// <see cref="SaveData"/> for a timed save: the player's stored money also counts
    /// <paramref name="uncollectedMoney"/>, the bills still lying at the desks, which stay there
    /// for the player to collect. So a run that ends without another save keeps their value, and a
    /// later save stores it again from the money they have since become.
    /// </summary>
    public void SaveDataCounting(int uncollectedMoney) => StoreRecord(uncollectedMoney);

    private void StoreRecord(int uncollectedMoney)
    {
        if (!HasReadLevels)
        {
            if (HasStoredData()) return;
            InitData();
            ApplyDefaultLevels();
        }

        int speed = (int)MathF.Round(StoredSpeed);
        if (this is Player player)
        {
            int money = (int)Math.Clamp((long)player.money + uncollectedMoney, int.MinValue, int.MaxValue);
            ActorSave.SavePlayer(name, StoredSlotCount, speed, money);
        }
        else
        {
            ActorSave.SaveWorker(name, ScenesManager.CurMarketId, StoredSlotCount, speed);
        }
    }

    /// <summary>
    /// Reads the tables, then the stored record (the defaults when it is absent or unreadable). A
    /// stored slot count or speed outside the table's range (a damaged file, a table that changed)
    /// is brought into it, with a warning.
    /// </summary>
    public void LoadData()
    {
        InitData();
        int storedSlots, storedSpeed, storedMoney = 0;
        bool found = this is Player
            ? ActorSave.TryLoadPlayer(name, out storedSlots, out storedSpeed, out storedMoney)
            : ActorSave.TryLoadWorker(name, ScenesManager.CurMarketId, out storedSlots, out storedSpeed);
        if (!found)
        {
            ApplyDefaultLevels();
        }
        else
        {
            curUnlockSlotCount = InTableRange(storedSlots, defaultSlotCount, maxSlotCount, "slot count", slotRangeFromTable);
            curSpeed = InTableRange(storedSpeed, (int)defaultSpeed, (int)maxSpeed, "speed", speedRangeFromTable);
            if (this is Player player) player.SetMoney(storedMoney);
            UpdateUnlockSlot();
            ApplyAgentSpeed();
            HasReadLevels = true;
        }

        OnLevelsLoaded();
    }

    /// <summary>True when the store holds this actor's record.</summary>
    public bool HasStoredData()
        => Preferences.HasKey(this is Player ? SaveKeys.Player(name) : SaveKeys.PerMarket(name, ScenesManager.CurMarketId));

    /// <summary>The slot count bought: what the record keeps and the upgrade checks read (the player's without a running bonus).</summary>
    protected virtual int StoredSlotCount => curUnlockSlotCount;

    /// <summary>The walking speed bought: what the record keeps and the upgrade checks read (the player's without a running boost).</summary>
    protected virtual float StoredSpeed => curSpeed;

    /// <summary>Called at the end of <see cref="LoadData"/> (the player puts a running boost back on top of the levels read).</summary>
    protected virtual void OnLevelsLoaded()
    {
    }

    /// <summary>No stored record: level 0 capacity and speed.</summary>
    protected void ApplyDefaultLevels()
    {
        curUnlockSlotCount = defaultSlotCount;
        UpdateUnlockSlot();
        curSpeed = defaultSpeed;
        ApplyAgentSpeed();
        HasReadLevels = true;
    }

    // The boost may come before the start (a worker hired while it runs) or before an upgrade:
    // whatever sets the own speed, the agent keeps walking at the cap until the boost ends.
    private void ApplyAgentSpeed()
    {
        if (agent != null) agent.speed = isWorkerEfficentBuff ? maxSpeed : curSpeed;
    }

    private static int Configured(int value, int fallback) => value == XMLTableRow.NoId ? fallback : value;

    // Without the table's range (a Settings table missing or unreadable) there is nothing to bring
    // the stored value into: clamping to the built-in values would store a bought level away.
    private int InTableRange(int stored, int min, int max, string what, bool fromTable)
    {
        if (!fromTable)
        {
            Log.Warning($"'{name}': the tables give no {what} range; the stored {what} {stored} is kept as it is.");
            return stored;
        }

        int inRange = Math.Max(min, Math.Min(stored, max)); // a table whose maximum is below its default gives the default
        if (inRange != stored) Log.Warning($"'{name}': the stored {what} {stored} is outside the table's {min} to {max}; it is read as {inRange}.");
        return inRange;
    }
}
