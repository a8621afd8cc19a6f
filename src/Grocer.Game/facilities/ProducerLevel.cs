using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// What a producer does on request: level up, unlock (with a farm's pop), the output boost, and
/// the switches between its working and its idle look.
/// </summary>
public sealed class ProducerLevel
{
    /// <summary>Factor of the animator's playback speed while the boost runs.</summary>
    public const float BoostAnimationSpeed = 5f;

    /// <summary>The farm's pop when unlocked: its delay and its length.</summary>
    public const float PopDelaySeconds = 0.1f, PopSeconds = 0.25f;

    private readonly Producer producer;
    private readonly ProducerGrowth growth;

    /// <summary>The level operations of <paramref name="producer"/>; a boost switch restarts <paramref name="growth"/>'s timer.</summary>
    public ProducerLevel(Producer producer, ProducerGrowth growth)
    {
        this.producer = producer;
        this.growth = growth;
    }

    /// <summary>Raises the level record and opens the slots it allows.</summary>
    public void LevelUp()
    {
        if (producer.myData == null)
        {
            Log.Warning($"Producer '{producer.name}' has no level record to level up; it gets one at level start.");
            return;
        }

        producer.myData.LevelUp();
        producer.OpenSlots();
    }

    /// <summary>The producer's <see cref="Producer.Unlock"/>.</summary>
    public void Unlock()
    {
        Producer p = producer;
        if (p.myData != null) p.myData.isUnlock = true;
        else Log.Error(p.name + " producer data is null.");

        if (p.IsFarm() && p.transform.FindDeep(Producer.PopRootName) is { } pop)
        {
            pop.TweenScale(1f, PopSeconds).SetDelay(PopDelaySeconds).SetEase(Ease.OutBack);
        }

        if (p.animator != null)
        {
            p.animator.SetInteger(Producer.StateParameter, Producer.IdleValue);
            p.Invoke(Producer.PlayWorkTimer, PopDelaySeconds);
        }
    }

    /// <summary>Shows the grow visual and plays the working state.</summary>
    public void SwitchToWork()
    {
        Producer p = producer;
        if (p.growObj != null && !p.growObj.activeSelf) p.growObj.SetActive(true);
        if (p.animator != null && !p.animator.IsInState(Producer.WorkStateName)) p.animator.SetInteger(Producer.StateParameter, Producer.WorkValue);
    }

    /// <summary>Hides the grow visual and plays the idle state (not while the boost runs).</summary>
    public void SwitchToIdle()
    {
        Producer p = producer;
        if (p.growObj != null && p.growObj.activeSelf) p.growObj.SetActive(false);
        if (p.animator != null && !p.animator.IsInState(Producer.IdleStateName) && !p.bBuffer) p.animator.SetInteger(Producer.StateParameter, Producer.IdleValue);
    }

    /// <summary>The end of the unlock's wait: the animator plays work.</summary>
    public void PlayWork() => producer.animator?.SetInteger(Producer.StateParameter, Producer.WorkValue);

    /// <summary>Switches the output boost: a shorter interval and a faster animation while on.</summary>
    public void SetOutputBuff(bool b)
    {
        Producer p = producer;
        // A repeated switch would keep the boosted time as the normal one (and speed the
        // animation up again), so only real changes count.
        if (b == p.bBuffer) return;
        growth.RestartGrow();
        if (b)
        {
            p.temp_Interval = p.interval;
            p.interval *= Producer.intervalBuffFactor;
            if (p.animator != null)
            {
                p.animator.SetInteger(Producer.StateParameter, Producer.WorkValue);
                p.animator.speed *= BoostAnimationSpeed;
            }
        }
        else
        {
            p.interval = p.temp_Interval;
            if (p.animator != null)
            {
                p.animator.SetInteger(Producer.StateParameter, Producer.IdleValue);
                p.animator.speed /= BoostAnimationSpeed;
            }
        }

        p.bBuffer = b;
    }
}
