using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// What the bot presses on the reward screens. The reward panel: its doubling video once, when
/// offered, else its claim button. The activity panel: the claim button of a reached goal, else
/// nothing (the hand closes it as any other). On the HUD: the activity button, when a goal is
/// reached and not claimed, at most once every <see cref="ActivityRetrySeconds"/>.
/// </summary>
public sealed class RewardHand
{
    /// <summary>Game seconds between two visits to the activity panel.</summary>
    public const double ActivityRetrySeconds = 60;

    private double nextActivityVisit = double.NegativeInfinity;

    /// <summary>The button to press on <paramref name="panel"/>, and whether it is a video offer; null leaves the panel to the hand.</summary>
    public static (GameObject Button, bool Offer)? Choose(Panel_Base panel, bool videoTried)
    {
        switch (panel)
        {
            case Panel_Reward reward:
                if (!videoTried && reward.btnVedio is { activeInHierarchy: true } video) return (video, true);
                return reward.btnGet is { } get ? (get.gameObject, false) : null;
            case Panel_Activity activity:
                foreach (ListItem_Activity row in activity.items)
                {
                    if (row.getBtn is { } b && b.gameObject.activeInHierarchy && b.interactable) return (b.gameObject, false);
                }

                return null;
            default:
                return null;
        }
    }

    /// <summary>The HUD's activity button when a reached goal waits for its claim and a visit is due; null otherwise.</summary>
    public GameObject? ActivityToVisit(MainUI? hud, double now)
    {
        if (hud == null || now < nextActivityVisit || !AnyGoalToClaim()) return null;
        GameObject? button = hud.transform.Find(MainUI.ActivityButtonPath)?.gameObject;
        if (button is not { activeInHierarchy: true }) return null;
        nextActivityVisit = now + ActivityRetrySeconds;
        return button;
    }

    private static bool AnyGoalToClaim()
    {
        foreach (ActivityData goal in ScenesManager.activityDic.Values)
        {
            if (!goal.isObtained && goal.IsFinish()) return true;
        }

        return false;
    }
}
