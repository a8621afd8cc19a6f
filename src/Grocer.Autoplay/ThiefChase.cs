using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's way with a thief. While one is in the market the owner's errands are pointless (the
/// facilities do not notice the owner then), so the bot drops them: for each thief it decides
/// once, from its own seeded generator, whether to chase it (most of the time) or let it go.
/// Chasing, it walks the owner to the first point of the thief's way out that the owner reaches
/// first, so the ring touches it, and stands when there is none (the thief is too far ahead).
/// Letting go, and while the camera shows the thief, it holds no key. The owner may still catch a
/// thief it lets go when the thief runs into the ring. After the thief the planner chooses afresh.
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

    /// <summary>Ground distance at which the ring catches the thief, a little short of the real one.</summary>
    public const float CatchReach = 1.3f;

    /// <summary>Spacing of the points of the thief's way the bot weighs.</summary>
    public const float SampleStep = 0.5f;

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
            if (Intercept(thief, owner) is { } aim) wanted = path.Direction(area, view.OwnerPosition, aim, now);
        }

        return true;
    }

    // The first point of the thief's way out that the owner reaches before it does (ring and
    // body make up the last steps): a thief is cut off, not trailed. Null when the owner cannot
    // get there in time anywhere; it then stays where its work is.
    private static Vector3? Intercept(Thief thief, Player owner)
    {
        Vector3 at = thief.transform.position;
        Vector3 ownerAt = owner.transform.position;
        float ownerSpeed = Math.Max(owner.curSpeed, 1f);
        float thiefSpeed = Math.Max(thief.agent?.speed ?? thief.curSpeed, 0.1f);
        IReadOnlyList<Vector3> corners = thief.agent?.pathCorners ?? Array.Empty<Vector3>();
        int leg = NextCorner(corners, at);
        Vector3 from = at;
        float along = 0f;
        for (int i = leg; i < corners.Count + 1; i++)
        {
            Vector3 to = i < corners.Count ? corners[i] : thief.mTargetPos;
            float length = PathFollower.Flat(from, to);
            for (float step = 0f; step < length; step += SampleStep)
            {
                Vector3 p = Vector3.Lerp(from, to, step / length);
                if ((PathFollower.Flat(ownerAt, p) - CatchReach) / ownerSpeed <= (along + step) / thiefSpeed) return p;
            }

            along += length;
            from = to;
        }

        return null;
    }

    // The corner ending the leg of the path the thief is nearest to.
    private static int NextCorner(IReadOnlyList<Vector3> corners, Vector3 at)
    {
        int next = corners.Count;
        float best = float.MaxValue;
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            float d = ToSegment(at, corners[i], corners[i + 1]);
            if (d < best)
            {
                best = d;
                next = i + 1;
            }
        }

        return next;
    }

    private static float ToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        float len2 = ab.LengthSquared();
        float t = len2 > 1e-8f ? Math.Clamp(Vector2.Dot(ap, ab) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(ap, ab * t);
    }
}
