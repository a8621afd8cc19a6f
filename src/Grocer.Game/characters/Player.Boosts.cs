using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The two timed boosts. Speed: the owner walks at the cap, animates twice as fast and shows its
/// trail. Capacity: more slots open for the boost duration, then the count goes back and slots
/// beyond it lock again with their goods left on them (facilities can still take those).
/// While a boost runs, the stored record keeps the owner's own speed and slot count, and an
/// upgrade bought meanwhile is added to them, so neither a save nor the boost's end loses it;
/// a record read meanwhile (entering another market) becomes the own level under the boost.
/// </summary>
public sealed partial class Player
{
    private bool speedBoostOn;
    private bool slotBonusOn;

    /// <summary>True while the capacity bonus runs.</summary>
    public bool IsSlotBonusOn => slotBonusOn;

    /// <summary>True while the speed boost runs.</summary>
    public bool IsSpeedBoostOn => speedBoostOn;

    /// <inheritdoc />
    protected internal override int StoredSlotCount => slotBonusOn ? tmpSlotCount : curUnlockSlotCount;

    /// <inheritdoc />
    protected internal override float StoredSpeed => speedBoostOn ? saveSpeed : curSpeed;

    /// <summary>Turns the speed boost on or off; asking for the state it is already in changes nothing.</summary>
    public void SpeedBuff(bool isOpen)
    {
        if (isOpen == speedBoostOn) return;
        speedBoostOn = isOpen;
        if (isOpen)
        {
            saveSpeed = curSpeed;
            curSpeed = maxSpeed;
        }
        else
        {
            curSpeed = saveSpeed;
        }

        if (animator != null) animator.speed = isOpen ? BoostAnimationSpeed : 1f;
        trailEffect?.SetActive(isOpen);
    }

    /// <summary>COUNT_BONUS_FINISH: the capacity bonus opens for the boost duration (a second one restarts the clock).</summary>
    public void OnCountBonusFinish(object[] args)
    {
        UnlockAllSlot();
        CancelInvoke(nameof(RecoverBuffSlot));
        float seconds = ScenesManager.GetBuffDuration();
        if (!(seconds >= 0) || float.IsInfinity(seconds))
        {
            Log.Warning($"Capacity bonus: the Buff table gives no usable \"BuffDuration\" ({seconds}); the bonus ends at once.");
            seconds = 0f;
        }

        Invoke(nameof(RecoverBuffSlot), seconds);
    }

    /// <summary>Opens the bonus slots without a timer; the owner's own count is kept for the end.</summary>
    public void UnlockAllSlot()
    {
        if (!slotBonusOn)
        {
            tmpSlotCount = curUnlockSlotCount;
            slotBonusOn = true;
        }

        // A bonus never takes away slots the owner has bought.
        curUnlockSlotCount = Math.Max(buffSlotCount, tmpSlotCount);
        UpdateUnlockSlot();
    }

    /// <summary>Ends the capacity bonus: the owner's own count again; slots beyond it lock with their goods on them.</summary>
    public void RecoverBuffSlot()
    {
        if (!slotBonusOn) return;
        slotBonusOn = false;
        curUnlockSlotCount = tmpSlotCount;
        UpdateUnlockSlot();
    }

    /// <inheritdoc />
    public override void UpgradeSpeed()
    {
        if (!speedBoostOn)
        {
            base.UpgradeSpeed();
            return;
        }

        saveSpeed = Math.Clamp(saveSpeed + speedStep, 0f, maxSpeed);
    }

    /// <inheritdoc />
    protected override void OnLevelsLoaded()
    {
        // What was read is the owner's own level; a boost still running stays on top of it.
        if (speedBoostOn)
        {
            saveSpeed = curSpeed;
            curSpeed = maxSpeed;
        }

        if (slotBonusOn)
        {
            tmpSlotCount = curUnlockSlotCount;
            curUnlockSlotCount = Math.Max(buffSlotCount, tmpSlotCount);
            UpdateUnlockSlot();
        }
    }

    /// <inheritdoc />
    protected override void OnSlotUnlocked()
    {
        if (slotBonusOn) tmpSlotCount = Math.Clamp(tmpSlotCount + 1, 0, maxSlotCount);
    }
}
