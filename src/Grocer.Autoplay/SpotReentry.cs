using System.Numerics;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// A spot takes money from an owner who walks into it, so an owner who stood on it while the money
/// ran out pays nothing more when money comes in (a fund, a cash-machine video) while standing.
/// When a payment errand stands on its spot with money in hand and the remainder has not moved
/// for a while, the owner steps off and walks back in, as a player would.
/// </summary>
public sealed class SpotReentry
{
    /// <summary>Seconds a standing payment may stay without a coin paid before the owner steps off.</summary>
    public const double StallSeconds = 1.0;

    /// <summary>Seconds the owner walks away from the spot, enough to leave its volume.</summary>
    public const double StepOffSeconds = 0.8;

    private IUnlockSpot? spot;
    private int rest;
    private double since;
    private double offUntil = double.NegativeInfinity;

    /// <summary>Times the owner stepped off a spot to pay again.</summary>
    public int StepsOff { get; private set; }

    /// <summary>
    /// The ground direction to walk while stepping off (the errand then counts as not arrived, so
    /// the owner walks back in), or null to steer as usual.
    /// </summary>
    public Vector2? Steer(Goal goal, MarketView view, double now)
    {
        if (goal.Kind != GoalKind.PayUnlock || goal.Subject is not IUnlockSpot s)
        {
            spot = null;
            offUntil = double.NegativeInfinity;
            return null;
        }

        int r = MarketView.Remainder(s);
        if (!ReferenceEquals(s, spot) || r != rest)
        {
            spot = s;
            rest = r;
            since = now;
        }

        if (now < offUntil) return Away(view.OwnerPosition, goal.StandPoint);
        if (!goal.Arrived || view.Money <= 0 || view.Owner is { isTweening: true } || now - since < StallSeconds) return null;
        goal.ArrivedAt = -1;
        offUntil = now + StepOffSeconds;
        since = offUntil;
        StepsOff++;
        return Away(view.OwnerPosition, goal.StandPoint);
    }

    private static Vector2 Away(Vector3 at, Vector3 from)
    {
        var d = new Vector2(at.X - from.X, at.Z - from.Z);
        return d.LengthSquared() < 1e-4f ? new Vector2(0f, -1f) : Vector2.Normalize(d);
    }
}
