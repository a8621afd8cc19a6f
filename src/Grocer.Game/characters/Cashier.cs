using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A hired cashier: 0.5 s after it starts it walks to the worker point of the nearest unlocked
/// desk (the first desk's without one) and, once there, becomes a child of that point and stays
/// for the rest of the visit; the desk then checks customers out without the owner. It never
/// runs tasks, rests or dumps goods, and the worker boost does not reach it.
/// </summary>
public class Cashier : Worker
{
    /// <summary>Walking speed a cashier is created with.</summary>
    public const float CreationSpeed = 12f;

    /// <summary>Seconds after the start before the cashier looks for its desk.</summary>
    public const float FindDelaySeconds = 0.5f;

    /// <summary>The turn to the desk's facing: its delay and length.</summary>
    public const float TurnDelaySeconds = 0.1f, TurnSeconds = 0.5f;

    /// <summary>The worker point of the desk it goes to.</summary>
    public Transform? target;

    /// <summary>A cashier, walking at <see cref="CreationSpeed"/> until it starts.</summary>
    public Cashier()
        : base(ActorType.Cashier, CreationSpeed)
    {
    }

    /// <summary>Chooses the desk and walks to it.</summary>
    public void FindTarget()
    {
        target = LevelController.Exists ? LevelController.inst!.GetNearestCashierDeskSlot(transform.position) : null;
        if (target == null)
        {
            Log.Warning($"Cashier '{name}': market {ScenesManager.CurMarketId} has no cashier desk; the cashier stays where it is.");
            return;
        }

        SwitchToRunState();
        SetDestination(target.position);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        Invoke(nameof(FindTarget), FindDelaySeconds);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (target == null || isArrivedMyRestPos) return;
        if (target.gameObject.IsDestroyed)
        {
            target = null;
            return;
        }

        if (animator != null && !IsRunState())
        {
            SwitchToRunState();
            return;
        }

        Vector3 destination = agent != null ? agent.destination : curDest;
        if (HorizontalDistance(destination) > PointReach) return;
        if (!IsIdleState()) SwitchToIdleState();
        isArrivedMyRestPos = true;
        transform.SetParent(target, true);
        transform.TweenLocalRotate(Vector3.Zero, TurnSeconds).SetDelay(TurnDelaySeconds);
    }
}
