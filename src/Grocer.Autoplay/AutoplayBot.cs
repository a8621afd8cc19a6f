using System.Numerics;
using Grocer.Engine;

namespace Grocer.Autoplay;

/// <summary>
/// Plays the game as a person would, through the movement keys. Before each frame the program
/// calls <see cref="Tick"/>: the bot reads the market, keeps or replaces its errand, and holds
/// the keys that walk the owner along a navigation path toward the errand's point (released
/// once there). Panels and the start tip are answered first, with the pointer (<see cref="PanelHand"/>),
/// the owner standing still meanwhile; a thief in the market comes next (<see cref="ThiefChase"/>). It never moves the owner or calls the game's operations itself: the facilities
/// react to the owner standing in their volumes as they do for a player. Its own choices follow
/// the seed, so a run with the same seed plays the same way.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Ground distance beyond which an owner that has arrived walks back to its point.</summary>
    public const float DriftReach = 0.9f;

    private readonly MarketView view = new();
    private readonly Planner planner;
    private readonly Goal goal = new();
    private readonly PathFollower path = new();
    private readonly KeyStick stick = new();
    private readonly PanelHand hand = new();
    private readonly ThiefChase thieves;
    private readonly GuideFollower guide = new();
    private readonly SpotReentry reentry = new();

    /// <summary>A bot whose choices follow <paramref name="seed"/>.</summary>
    public AutoplayBot(int seed)
    {
        planner = new Planner(seed);
        thieves = new ThiefChase(seed);
    }

    /// <summary>The bot's way with thieves.</summary>
    public ThiefChase Thieves => thieves;

    /// <summary>The errand in progress (for tests and the log).</summary>
    public Goal Goal => goal;

    /// <summary>Errands begun so far.</summary>
    public long Errands { get; private set; }

    /// <summary>The tutorial's steps the bot walked.</summary>
    public GuideFollower Guide => guide;

    /// <summary>The bot's steps off a spot it stood on without paying.</summary>
    public SpotReentry Reentry => reentry;

    /// <summary>The bot's clicks on the interface.</summary>
    public PanelHand Hand => hand;

    /// <summary>Reads the scene of <paramref name="world"/> and sets this frame's keys in its input.</summary>
    public void Tick(World world)
    {
        view.Refresh();
        double now = world.Time.GameSeconds;
        bool handBusy = hand.Tick(world, now);
        if (!view.Ready) goal.Clear();
        if (handBusy || !view.Ready)
        {
            stick.Apply(world.Input, -1);
            return;
        }

        if (thieves.Busy(view, world.Navigation.Area, now, out Vector2 chase))
        {
            goal.Clear();
            stick.Apply(world.Input, OctantPicker.Pick(world.Navigation.Area, view.OwnerPosition, chase, stick.Held));
            return;
        }

        if (planner.Interrupt(view, goal, now)) path.Reset();
        switch (GoalCheck.Of(goal, view, now))
        {
            case GoalCheck.State.Failed:
                planner.Avoid(goal.Subject, now);
                Next(world, now);
                break;
            case GoalCheck.State.Done:
                if (goal.Kind == GoalKind.ServeDesk && goal.Arrived && now - goal.ArrivedAt >= goal.DwellSeconds) planner.RestFromDesk(now);
                Next(world, now);
                break;
        }

        Vector2 wanted = reentry.Steer(goal, view, now) ?? Steer(world.Navigation.Area, now);
        stick.Apply(world.Input, OctantPicker.Pick(world.Navigation.Area, view.OwnerPosition, wanted, stick.Held));
    }

    private void Next(World world, double now)
    {
        if (!guide.Choose(world, goal, now)) planner.Choose(view, goal, now);
        path.Reset();
        Errands++;
    }

    private Vector2 Steer(NavArea? area, double now)
    {
        if (goal.Stand == null || goal.Stand.gameObject.IsDestroyed) return Vector2.Zero;
        Vector3 at = view.OwnerPosition;
        Vector3 to = goal.StandPoint;
        float d = PathFollower.Flat(at, to);
        if (!goal.Arrived && d <= PathFollower.ArriveReach) goal.ArrivedAt = now;
        if (goal.Arrived && d <= DriftReach) return Vector2.Zero;
        return path.Direction(area, at, to, now);
    }
}
