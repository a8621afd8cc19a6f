using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's way with a thief. While one is in the market the owner's errands are pointless (the
/// facilities do not notice the owner then), so the bot drops them: for each thief it decides
/// once, from its own seeded generator, whether to chase it (most of the time) or let it go.
/// Chasing, it walks the owner at the running thief until the ring touches it; letting go, or
/// while the camera shows the thief, it holds no key. The owner may still catch a thief it lets
/// go when the thief runs into the ring.
/// </summary>
public sealed class ThiefChase
{
    /// <summary>Share of the thieves the bot chases.</summary>
    public const double ChaseShare = 0.7;

    private readonly Random random;
    private readonly PathFollower path = new();
    private bool present;
    private bool chasing;

    /// <summary>A chaser whose choices follow <paramref name="seed"/>.</summary>
    public ThiefChase(int seed) => random = new Random(unchecked(seed * 7919 + 13));

    /// <summary>Thieves chased so far.</summary>
    public int Chased { get; private set; }

    /// <summary>Thieves let go so far.</summary>
    public int LetGo { get; private set; }

    /// <summary>Seconds ahead of the running thief the owner aims at, at most.</summary>
    public const float MaxLeadSeconds = 1.5f;

    /// <summary>
    /// True while a thief is in the market, with <paramref name="wanted"/> the ground direction to
    /// walk (zero to stand); false otherwise, and the bot goes on with its errands.
    /// </summary>
    public bool Busy(MarketView view, NavArea? area, double now, out Vector2 wanted)
    {
        wanted = Vector2.Zero;
        Thief? thief = ThiefManager.instance is { IsDestroyed: false, isExistThief: true } manager ? manager.mThiefCashAgent : null;
        if (thief is not { IsDestroyed: false } || !thief.gameObject.activeInHierarchy)
        {
            present = false;
            return false;
        }

        if (!present)
        {
            present = true;
            chasing = random.NextDouble() < ChaseShare;
            if (chasing) Chased++;
            else LetGo++;
            path.Reset();
        }

        if (chasing && thief.IsRunning && view.Owner is { isHaveThief: true } owner)
        {
            wanted = path.Direction(area, view.OwnerPosition, Lead(thief, owner), now);
        }

        return true;
    }

    // Where the thief will be by the time the owner gets there, roughly: a thief running straight
    // away is cut off rather than trailed.
    private static Vector3 Lead(Thief thief, Player owner)
    {
        Vector3 at = thief.transform.position;
        Vector3 velocity = thief.agent?.velocity ?? Vector3.Zero;
        float ownerSpeed = Math.Max(owner.curSpeed, 1f);
        float seconds = Math.Min(PathFollower.Flat(owner.transform.position, at) / ownerSpeed, MaxLeadSeconds);
        return at + new Vector3(velocity.X, 0f, velocity.Z) * seconds;
    }
}
