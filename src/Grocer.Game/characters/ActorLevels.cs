using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A character's capacity and speed levels: the values from the Settings table by kind of actor,
/// the upgrades the unlock spots buy, the worker efficiency boost and the stored record
/// ("slots|speed", the player adding "|money"). Speeds are whole numbers. A row missing from the
/// table keeps the value the actor already had (the getter logs it). The levels themselves are
/// the actor's fields (the scene and the subclasses set them); this reads and writes them.
/// </summary>
public sealed class ActorLevels
{
    private readonly Actor actor;
    private readonly CarryStack stack;

    // Whether the Settings table gave both ends of each range (a missing row reads as NoId).
    private bool slotRangeFromTable, speedRangeFromTable;

    /// <summary>The levels of <paramref name="actor"/>, whose unlocked count opens slots of <paramref name="stack"/>.</summary>
    public ActorLevels(Actor actor, CarryStack stack)
    {
        this.actor = actor;
        this.stack = stack;
    }

    /// <summary>True once the levels were read: from the stored record, or the defaults when there is none.</summary>
    public bool HasRead { get; private set; }

    /// <summary>Reads the capacity and speed pairs and the speed step for this kind of actor.</summary>
    public void InitData()
    {
        Actor a = actor;
        int[] capacity;
        int[] speed = ScenesManager.GetWorkerSpeed();
        if (a.IsPlayer())
        {
            capacity = ScenesManager.GetPlayerCapacity();
            speed = ScenesManager.GetPlayerSpeed();
            a.buffSlotCount = Configured(ScenesManager.GetPlayerBuffCapacity(), a.buffSlotCount);
        }
        else if (a.IsChef() || a.IsFarmer())
        {
            capacity = ScenesManager.GetFarmerChefCapacity();
        }
        else
        {
            capacity = ScenesManager.GetWorkerCapacity();
        }

        slotRangeFromTable = capacity[0] != XMLTableRow.NoId && capacity[1] != XMLTableRow.NoId;
        speedRangeFromTable = speed[0] != XMLTableRow.NoId && speed[1] != XMLTableRow.NoId;
        a.defaultSlotCount = Configured(capacity[0], a.defaultSlotCount);
        a.maxSlotCount = Configured(capacity[1], a.maxSlotCount);
        a.defaultSpeed = Configured(speed[0], (int)a.defaultSpeed);
        a.maxSpeed = Configured(speed[1], (int)a.maxSpeed);
        a.speedStep = Configured(ScenesManager.GetWorkerSpeedStep(), (int)a.speedStep);
    }

    /// <summary>One speed upgrade: the speed grows by a step, up to the cap; the agent walks at it (at the cap while the worker boost runs).</summary>
    public void UpgradeSpeed()
    {
        actor.curSpeed = Math.Clamp(actor.curSpeed + actor.speedStep, 0f, actor.maxSpeed);
        ApplyAgentSpeed();
    }

    /// <summary>Unlocks the first locked slot and counts it (up to the cap); nothing when all are unlocked.</summary>
    public bool UnlockOneSlot()
    {
        if (!stack.UnlockFirstLocked()) return false;
        actor.curUnlockSlotCount = Math.Clamp(actor.curUnlockSlotCount + 1, 0, actor.maxSlotCount);
        return true;
    }

    /// <summary>The worker boost: the agent walks at the cap and the animation plays twice as fast (and back).</summary>
    public void WorkerEfficiencyBuff(bool b)
    {
        actor.isWorkerEfficentBuff = b;
        ApplyAgentSpeed();
        if (actor.animator != null) actor.animator.speed = b ? Actor.BoostAnimationSpeed : 1f;
        actor.trailEffect?.SetActive(b);
    }

    /// <summary>
    /// Stores the record under the actor's key; the player's stored money also counts
    /// <paramref name="uncollectedMoney"/>. Before the actor has read its levels its values are not
    /// yet its own: a stored record is then kept as it is, and without one the level-0 values are stored.
    /// </summary>
    public void Store(int uncollectedMoney)
    {
        if (!HasRead)
        {
            if (HasStoredData()) return;
            InitData();
            ApplyDefaultLevels();
        }

        int speed = (int)MathF.Round(actor.StoredSpeed);
        if (actor is Player player)
        {
            int money = (int)Math.Clamp((long)player.money + uncollectedMoney, int.MinValue, int.MaxValue);
            ActorSave.SavePlayer(actor.name, actor.StoredSlotCount, speed, money);
        }
        else
        {
            ActorSave.SaveWorker(actor.name, ScenesManager.CurMarketId, actor.StoredSlotCount, speed);
        }
    }

    /// <summary>
    /// Reads the tables, then the stored record (the defaults when it is absent or unreadable). A
    /// stored slot count or speed outside the table's range (a damaged file, a table that changed)
    /// is brought into it, with a warning.
    /// </summary>
    public void Load()
    {
        InitData();
        int storedSlots, storedSpeed, storedMoney = 0;
        bool found = actor is Player
            ? ActorSave.TryLoadPlayer(actor.name, out storedSlots, out storedSpeed, out storedMoney)
            : ActorSave.TryLoadWorker(actor.name, ScenesManager.CurMarketId, out storedSlots, out storedSpeed);
        if (!found)
        {
            ApplyDefaultLevels();
            return;
        }

        actor.curUnlockSlotCount = InTableRange(storedSlots, actor.defaultSlotCount, actor.maxSlotCount, "slot count", slotRangeFromTable);
        actor.curSpeed = InTableRange(storedSpeed, (int)actor.defaultSpeed, (int)actor.maxSpeed, "speed", speedRangeFromTable);
        if (actor is Player player) player.SetMoney(storedMoney);
        stack.OpenExactly(actor.curUnlockSlotCount);
        ApplyAgentSpeed();
        HasRead = true;
    }

    /// <summary>True when the store holds this actor's record.</summary>
    public bool HasStoredData()
        => Preferences.HasKey(actor is Player ? SaveKeys.Player(actor.name) : SaveKeys.PerMarket(actor.name, ScenesManager.CurMarketId));

    /// <summary>No stored record: level 0 capacity and speed.</summary>
    public void ApplyDefaultLevels()
    {
        actor.curUnlockSlotCount = actor.defaultSlotCount;
        stack.OpenExactly(actor.curUnlockSlotCount);
        actor.curSpeed = actor.defaultSpeed;
        ApplyAgentSpeed();
        HasRead = true;
    }

    // The boost may come before the start (a worker hired while it runs) or before an upgrade:
    // whatever sets the own speed, the agent keeps walking at the cap until the boost ends.
    private void ApplyAgentSpeed()
    {
        if (actor.agent != null) actor.agent.speed = actor.isWorkerEfficentBuff ? actor.maxSpeed : actor.curSpeed;
    }

    private static int Configured(int value, int fallback) => value == XMLTableRow.NoId ? fallback : value;

    // Without the table's range (a Settings table missing or unreadable) there is nothing to bring
    // the stored value into: clamping to the built-in values would store a bought level away.
    private int InTableRange(int stored, int min, int max, string what, bool fromTable)
    {
        if (!fromTable)
        {
            Log.Warning($"'{actor.name}': the tables give no {what} range; the stored {what} {stored} is kept as it is.");
            return stored;
        }

        int inRange = Math.Max(min, Math.Min(stored, max)); // a table whose maximum is below its default gives the default
        if (inRange != stored) Log.Warning($"'{actor.name}': the stored {what} {stored} is outside the table's {min} to {max}; it is read as {inRange}.");
        return inRange;
    }
}
