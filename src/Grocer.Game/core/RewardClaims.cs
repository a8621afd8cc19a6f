namespace Grocer.Game;

/// <summary>
/// Tells the bus that a reward was really claimed (REWARD_CLAIMED [kind]), for whoever counts
/// them; nobody listens in a plain game. The kinds are the names the count is reported under.
/// </summary>
public static class RewardClaims
{
    /// <summary>The sign-in gift, taken plainly.</summary>
    public const string SignIn = "signIn";

    /// <summary>The sign-in gift, doubled by a video.</summary>
    public const string SignInDouble = "signInDouble";

    /// <summary>The daily bonus's free money.</summary>
    public const string DailyBonus = "dailyBonus";

    /// <summary>One video's money of the daily bonus.</summary>
    public const string DailyBonusVideo = "dailyBonusVideo";

    /// <summary>An activity goal's reward.</summary>
    public const string Activity = "activity";

    /// <summary>The earnings while away, taken plainly.</summary>
    public const string TimeAway = "timeAway";

    /// <summary>The earnings while away, doubled by a video.</summary>
    public const string TimeAwayDouble = "timeAwayDouble";

    /// <summary>The gift for entering a new market.</summary>
    public const string NewMarket = "newMarket";

    /// <summary>Tells one claim of <paramref name="kind"/>.</summary>
    public static void Tell(string kind) => EventManager.DispatchIfHeard(EventsName.REWARD_CLAIMED, kind);
}
