using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// Follows the tutorial's line as a new player would: while the guide shows, the next errand is
/// to walk to its end and stand there a moment (long enough for a spot to drain the money it
/// asks). A step the owner cannot finish within <see cref="StepLimitSeconds"/> is left to the
/// planner, so a guide that cannot be followed never stalls the run.
/// </summary>
public sealed class GuideFollower
{
    /// <summary>Seconds the owner stands at the line's end.</summary>
    public const double DwellSeconds = 1.5;

    /// <summary>Seconds one step is followed before the bot stops following it.</summary>
    public const double StepLimitSeconds = 40;

    private int step;
    private double stepSince;

    /// <summary>Steps whose line the bot walked.</summary>
    public int StepsFollowed { get; private set; }

    /// <summary>Fills <paramref name="goal"/> with a walk to the guide's end when a line shows; false otherwise.</summary>
    public bool Choose(World world, Goal goal, double now)
    {
        if (world.Find(TutorialGuideModel.RootName + "/" + TutorialGuideModel.LineName)?.GetComponent<TutorialLine>() is not { moveTarget: { } end }) return false;
        if (end.gameObject.IsDestroyed) return false;
        if (TutorialController.curId != step)
        {
            step = TutorialController.curId;
            stepSince = now;
            StepsFollowed++;
        }

        if (now - stepSince > StepLimitSeconds) return false;
        goal.Set(GoalKind.FollowGuide, end, end, default, now, DwellSeconds, StepLimitSeconds);
        return true;
    }
}
