using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A desk bill's flight to the owner: where it starts, whom it follows and the desk that credits it
/// on arrival. A pooled bill keeps its flight and the flight its two callbacks, so a desk collecting
/// again and again makes no new ones.
/// </summary>
internal sealed class BillFlight
{
    private readonly Money money;
    private readonly Action<float> move;
    private readonly Action land;
    private DeskMoney? desk;
    private Transform? target;
    private Vector3 from;
    private Tween tween;

    public BillFlight(Money money)
    {
        this.money = money;
        move = Move;
        land = Land;
    }

    /// <summary>Its tween still runs: a second flight of the bill needs a flight of its own.</summary>
    public bool InFlight => tween.IsActive;

    /// <summary>Flies the bill from <paramref name="start"/> to <paramref name="to"/> after <paramref name="delay"/>; <paramref name="by"/> credits it on arrival.</summary>
    public Tween Launch(DeskMoney by, Transform to, Vector3 start, float delay)
    {
        (desk, target, from) = (by, to, start);
        tween = Tweens.Float(0f, 1f, DeskMoney.CollectFlightSeconds, move)
            .SetDelay(delay)
            .BindTo(money.gameObject)
            .OnComplete(land);
        return tween;
    }

    private void Move(float v)
    {
        if (target is { } t && !t.gameObject.IsDestroyed) money.transform.position = Vector3.Lerp(from, t.position, Math.Clamp(v, 0f, 1f));
    }

    private void Land() => desk?.BillArrived(money);
}
