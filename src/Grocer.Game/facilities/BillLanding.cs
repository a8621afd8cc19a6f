using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A desk bill's way from the cash point onto its money place, whose end lets the desk merge it
/// into the pile's bundle. A pooled bill keeps it and its callback, so a desk paying out again and
/// again makes no new ones.
/// </summary>
internal sealed class BillLanding
{
    private readonly Money money;
    private readonly Action land;
    private DeskCheckout? checkout;
    private Transform? place;
    private Tween tween;

    public BillLanding(Money money)
    {
        this.money = money;
        land = Land;
    }

    /// <summary>Its move still runs: a second one of the bill needs a landing of its own.</summary>
    public bool InFlight => tween.IsActive;

    /// <summary>Lets <paramref name="by"/> settle the bill on <paramref name="on"/> when <paramref name="move"/> completes.</summary>
    public void Follow(Tween move, DeskCheckout by, Transform on)
    {
        (tween, checkout, place) = (move, by, on);
        move.OnComplete(land);
    }

    private void Land()
    {
        if (place != null) checkout?.Settle(money, place);
    }
}
