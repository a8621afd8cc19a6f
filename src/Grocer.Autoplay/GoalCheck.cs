using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// Whether an errand is over: its purpose is met, its target is gone, or the owner has stood
/// there long enough. A hand-off in progress (the owner is busy) always runs to its end first.
/// </summary>
public static class GoalCheck
{
    /// <summary>How an errand stands.</summary>
    public enum State
    {
        /// <summary>Still walking or standing.</summary>
        Running,

        /// <summary>Done, or as done as it gets.</summary>
        Done,

        /// <summary>Out of time without reaching its point: the target is skipped for a while.</summary>
        Failed,
    }

    /// <summary>The state of <paramref name="goal"/> now.</summary>
    public static State Of(Goal goal, MarketView view, double now)
    {
        if (goal.Kind == GoalKind.None) return State.Done;
        if (goal.Kind == GoalKind.Wait) return now - goal.StartedAt >= goal.DwellSeconds ? State.Done : State.Running;
        if (SideErrands.Owns(goal)) return SideErrands.Check(goal, now);
        if (view.Owner is { isTweening: true }) return State.Running;
        if (goal.Stand == null || goal.Stand.gameObject.IsDestroyed) return State.Done;
        if (!goal.Arrived) return now - goal.StartedAt > goal.LimitSeconds ? State.Failed : Purpose(goal, view) ? State.Done : State.Running;
        if (Purpose(goal, view)) return State.Done;
        return now - goal.ArrivedAt >= goal.DwellSeconds ? State.Done : State.Running;
    }

    // True once what the errand was for no longer needs doing.
    private static bool Purpose(Goal goal, MarketView view) => goal.Kind switch
    {
        GoalKind.CollectBill => goal.Subject is Money m && (m.IsDestroyed || !m.gameObject.activeInHierarchy || m.isTweening),
        GoalKind.PayUnlock => goal.Subject is IUnlockSpot s && (!view.IsShown(s) || (goal.Arrived && view.Money == 0)),
        GoalKind.ServeDesk => goal.Arrived && goal.Subject is CashierDesk d && d.customerCheckList.Count == 0 && MarketView.BillsAt(d) == 0,
        GoalKind.Deliver => goal.Subject is Consumer c && (view.Carried(goal.Goods) == 0 || c.Room == 0),
        GoalKind.Fetch => goal.Subject is IProducer p && (view.FreeSlots == 0 || (goal.Arrived && !p.HaveProduct())),
        GoalKind.Dump => view.Owner is { } o && o.IsEmpty(),
        GoalKind.FollowGuide => false,
        _ => goal.Arrived,
    };
}
