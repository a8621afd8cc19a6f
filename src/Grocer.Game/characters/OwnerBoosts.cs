namespace Grocer.Game;

/// <summary>
/// The owner's two timed boosts. Speed: the owner walks at the cap, animates twice as fast and
/// shows its trail. Capacity: more slots open for the boost duration, then the count goes back
/// and slots beyond it lock again with their goods left on them (facilities can still take those).
/// While a boost runs, the stored record keeps the owner's own speed and slot count, and an
/// upgrade bought meanwhile is added to them, so neither a save nor the boost's end loses it;
/// a record read meanwhile (entering another market) becomes the own level under the boost.
/// The timer that ends the capacity bonus is the owner's (<see cref="Player.OnCountBonusFinish"/>).
/// </summary>
public sealed class OwnerBoosts
{
    private readonly Player owner;

    /// <summary>The boosts of <paramref name="owner"/>.</summary>
    public OwnerBoosts(Player owner) => this.owner = owner;

    /// <summary>True while the capacity bonus runs.</summary>
    public bool IsSlotBonusOn { get; private set; }

    /// <summary>True while the speed boost runs.</summary>
    public bool IsSpeedBoostOn { get; private set; }

    /// <summary>The slot count bought: the own count while the bonus runs.</summary>
    public int StoredSlotCount => IsSlotBonusOn ? owner.tmpSlotCount : owner.curUnlockSlotCount;

    /// <summary>The speed bought: the own speed while the boost runs.</summary>
    public float StoredSpeed => IsSpeedBoostOn ? owner.saveSpeed : owner.curSpeed;

    /// <summary>Turns the speed boost on or off; asking for the state it is already in changes nothing.</summary>
    public void SpeedBuff(bool isOpen)
    {
        if (isOpen == IsSpeedBoostOn) return;
        IsSpeedBoostOn = isOpen;
        if (isOpen)
        {
            owner.saveSpeed = owner.curSpeed;
            owner.curSpeed = owner.maxSpeed;
        }
        else
        {
            owner.curSpeed = owner.saveSpeed;
        }

        if (owner.animator != null) owner.animator.speed = isOpen ? Actor.BoostAnimationSpeed : 1f;
        owner.trailEffect?.SetActive(isOpen);
    }

    /// <summary>Opens the bonus slots; the owner's own count is kept for the end.</summary>
    public void UnlockAllSlot()
    {
        if (!IsSlotBonusOn)
        {
            owner.tmpSlotCount = owner.curUnlockSlotCount;
            IsSlotBonusOn = true;
        }

        // A bonus never takes away slots the owner has bought.
        owner.curUnlockSlotCount = Math.Max(owner.buffSlotCount, owner.tmpSlotCount);
        owner.UpdateUnlockSlot();
    }

    /// <summary>Ends the capacity bonus: the owner's own count again; slots beyond it lock with their goods on them.</summary>
    public void RecoverBuffSlot()
    {
        if (!IsSlotBonusOn) return;
        IsSlotBonusOn = false;
        owner.curUnlockSlotCount = owner.tmpSlotCount;
        owner.UpdateUnlockSlot();
    }

    /// <summary>A speed upgrade while the boost runs goes to the own speed; false when no boost runs (the upgrade is the usual one).</summary>
    public bool UpgradeOwnSpeed()
    {
        if (!IsSpeedBoostOn) return false;
        owner.saveSpeed = Math.Clamp(owner.saveSpeed + owner.speedStep, 0f, owner.maxSpeed);
        return true;
    }

    /// <summary>What was read is the owner's own level; a boost still running stays on top of it.</summary>
    public void PutBackOnLevels()
    {
        if (IsSpeedBoostOn)
        {
            owner.saveSpeed = owner.curSpeed;
            owner.curSpeed = owner.maxSpeed;
        }

        if (IsSlotBonusOn)
        {
            owner.tmpSlotCount = owner.curUnlockSlotCount;
            owner.curUnlockSlotCount = Math.Max(owner.buffSlotCount, owner.tmpSlotCount);
            owner.UpdateUnlockSlot();
        }
    }

    /// <summary>A slot bought while the bonus runs is added to the own count.</summary>
    public void CountBoughtSlot()
    {
        if (IsSlotBonusOn) owner.tmpSlotCount = Math.Clamp(owner.tmpSlotCount + 1, 0, owner.maxSlotCount);
    }
}
