using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Tells whoever watches a run (the run report) that a reward was really granted, by kind. The
/// records call <see cref="Tell"/> once per grant; a refused claim tells nothing. The watchers are
/// dropped when a world boots.
/// </summary>
public static class RewardClaims
{
    /// <summary>The kinds the sign-in and daily bonus records tell.</summary>
    public const string SignIn = "signIn", SignInDouble = "signInDouble", DailyBonus = "dailyBonus", DailyBonusVideo = "dailyBonusVideo";

    static RewardClaims() => World.Resetting += () => Claimed = null;

    /// <summary>Raised with the kind of each reward granted.</summary>
    public static event Action<string>? Claimed;

    /// <summary>Tells the watchers that a reward of <paramref name="kind"/> was granted.</summary>
    public static void Tell(string kind)
    {
        // A failing watcher must not undo or repeat the grant.
        try
        {
            Claimed?.Invoke(kind);
        }
        catch (Exception e)
        {
            Log.Error($"RewardClaims listener failed on \"{kind}\": {e.Message}");
        }
    }
}
