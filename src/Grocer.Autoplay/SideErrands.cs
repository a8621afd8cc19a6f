using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's errands at the side facilities: it walks onto the cash machine's mat when an offer
/// shows that it can reach and stand out in time (each offer once, and only while no open desk
/// waits for the owner to serve it), breaking off a walk or a wait for it, and once every spot of the
/// market is paid it boards the van to the next market. A market without them is played as
/// before.
/// </summary>
public sealed class SideErrands
{
    /// <summary>A walking pace the bot counts on (units per second) to judge whether an offer can be reached in time.</summary>
    public const float PlannedPace = 3.5f;

    /// <summary>The longest walk (seconds at <see cref="PlannedPace"/>) the bot makes for an offer: a detour across the store costs more sales than it brings.</summary>
    public const double MaxWalkSeconds = 100.0;

    /// <summary>Seconds more than the cash machine's stand the bot stays, for the video's answer.</summary>
    public const double AtmSpareSeconds = 0.6;

    /// <summary>Seconds more than the van's boarding the bot stands there.</summary>
    public const double VanSpareSeconds = 1.5;

    private readonly Dictionary<ATM, double> offerTaken = new(ReferenceEqualityComparer.Instance);
    private readonly List<ATM> atms = new();
    private Bus? van;
    private LevelController? scannedFor;

    /// <summary>Whether <paramref name="goal"/> is one of these errands.</summary>
    public static bool Owns(Goal goal) => goal.Kind is GoalKind.UseAtm or GoalKind.RideVan;

    /// <summary>
    /// The state of one of these errands: the cash machine's is done once the offer is gone or the
    /// stand is over and the video answered; the van's runs until the market is left (the owner
    /// is hidden aboard) or it times out.
    /// </summary>
    public static GoalCheck.State Check(Goal goal, double now)
    {
        if (goal.Stand == null || goal.Stand.gameObject.IsDestroyed) return GoalCheck.State.Done;
        if (!goal.Arrived) return now - goal.StartedAt > goal.LimitSeconds ? GoalCheck.State.Failed : GoalCheck.State.Running;
        bool over = goal.Subject switch
        {
            ATM atm => !atm.isATMUI || (!atm.adUIShow && atm.triggerTimer <= 0f && now - goal.ArrivedAt >= atm.adTriggerTime),
            Bus bus => bus.IsDeparting,
            _ => true,
        };
        return over || now - goal.ArrivedAt >= goal.DwellSeconds ? GoalCheck.State.Done : GoalCheck.State.Running;
    }

    /// <summary>Fills <paramref name="goal"/> with a side errand when one is due; false leaves it to the planner.</summary>
    public bool Choose(MarketView view, LevelController c, Goal goal, double now)
    {
        Scan(c);
        return (!DeskNeedsOwner(c) && Atm(view, goal, now)) || Van(view, c, goal, now);
    }

    // While the owner alone serves a desk, its shoppers are the market's income: a trip out to
    // the machine would cost more sales than it brings.
    private static bool DeskNeedsOwner(LevelController c)
    {
        foreach (ICashierDesk role in c.cashierDeskList)
        {
            if (MarketView.OpenDesk(role) is { isHaveCashier: false }) return true;
        }

        return false;
    }

    /// <summary>
    /// Puts the cash machine's errand in place of the one in progress when a fresh offer is due
    /// and that errand may be broken off (not a hand-off, a payment into a spot or another side
    /// errand); true when it did.
    /// </summary>
    public bool Interrupt(MarketView view, LevelController c, Goal goal, double now)
    {
        if (Owns(goal) || goal.Kind == GoalKind.PayUnlock || view.Owner is { isTweening: true }) return false;
        Scan(c);
        return !DeskNeedsOwner(c) && Atm(view, goal, now);
    }

    // The first offer the owner can reach and stand out in time, not taken yet.
    private ATM? Offer(MarketView view, double now)
    {
        foreach (ATM atm in atms)
        {
            if (atm.IsDestroyed || !atm.gameObject.activeInHierarchy || !atm.isATMUI || atm.adUIShow || atm.mat_Gray == null) continue;
            if (offerTaken.TryGetValue(atm, out double until) && now < until) continue;
            if (Walk(view, atm) > MaxWalkSeconds || Walk(view, atm) + atm.adTriggerTime + AtmSpareSeconds > atm.atmStayTimer) continue;
            return atm;
        }

        return null;
    }

    private static double Walk(MarketView view, ATM atm) => PathFollower.Flat(view.OwnerPosition, atm.mat_Gray!.transform.position) / PlannedPace;

    private bool Atm(MarketView view, Goal goal, double now)
    {
        if (Offer(view, now) is not { } atm) return false;
        double walk = Walk(view, atm);
        offerTaken[atm] = now + atm.atmStayTimer + 1.0;
        goal.Set(GoalKind.UseAtm, atm.mat_Gray!.transform, atm, default, now, atm.adTriggerTime + AtmSpareSeconds, walk * 2 + 4);
        return true;
    }

    // Only once the market is complete: every spot of its chain paid, the van among them.
    private bool Van(MarketView view, LevelController c, Goal goal, double now)
    {
        if (van is not { IsDestroyed: false } bus || !bus.gameObject.activeInHierarchy || bus.IsDeparting || bus.activateT == null) return false;
        foreach (IUnlockSpot spot in c.allSouAry)
        {
            if (view.IsShown(spot)) return false;
        }

        goal.Set(GoalKind.RideVan, bus.activateT, bus, default, now, Bus.BoardSeconds + VanSpareSeconds, 60);
        return true;
    }

    private void Scan(LevelController c)
    {
        if (c == scannedFor) return;
        scannedFor = c;
        atms.Clear();
        atms.AddRange(c.gameObject.GetComponentsInChildren<ATM>(true));
        List<Bus> buses = c.gameObject.GetComponentsInChildren<Bus>(true);
        van = buses.Count > 0 ? buses[0] : null;
        offerTaken.Clear();
    }
}
