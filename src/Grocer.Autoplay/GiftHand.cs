using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's way with the sign-in gift and the daily bonus, worked by <see cref="PanelHand"/>'s
/// pointer: when a market's record still holds something to take, it opens the panel from its
/// HUD button (once per record, so a claim that fails is not tried for ever), takes the sign-in
/// gift doubled by a video when that is offered and plainly otherwise, takes the free daily
/// bonus and then each video while videos are left, and closes the panel. Within one opening it
/// presses a video button no more often than videos were on offer when the panel opened.
/// </summary>
public sealed class GiftHand
{
    /// <summary>The HUD buttons that open the two panels.</summary>
    public const string SignInButtonName = "Button_SignIn", DailyBonusButtonName = "Button_DailyBouns";

    private object? signInOpened, dailyOpened;
    private Panel_Base? answering;
    private int videosPressed, videoBudget;

    /// <summary>True for the panels this hand answers.</summary>
    public static bool Owns(Panel_Base panel) => panel is Panel_SignIn or Panel_DailyBouns;

    /// <summary>The HUD button to press now to open a panel with something to take, or null.</summary>
    public GameObject? Opener(MainUI? hud)
    {
        if (hud is not { IsDestroyed: false } || !hud.gameObject.activeInHierarchy) return null;
        if (LevelController.signInData is { IsClaimed: false, CurGift: not null } signIn && !ReferenceEquals(signIn, signInOpened))
        {
            return ActiveButton(hud, SignInButtonName);
        }

        if (LevelController.dailyBounsData is { } daily && (!daily.isReceived || !daily.IsWatchADDone) && !ReferenceEquals(daily, dailyOpened))
        {
            return ActiveButton(hud, DailyBonusButtonName);
        }

        return null;
    }

    /// <summary>The opener was pressed: its record is not opened again.</summary>
    public void Opened(GameObject opener)
    {
        if (opener.name == SignInButtonName) signInOpened = LevelController.signInData;
        else dailyOpened = LevelController.dailyBounsData;
    }

    /// <summary>The button to press next in one of this hand's panels (its close button once nothing is left); <paramref name="video"/> tells a video offer.</summary>
    public GameObject? Next(Panel_Base panel, out bool video)
    {
        if (!ReferenceEquals(panel, answering))
        {
            answering = panel;
            videosPressed = 0;
            videoBudget = panel is Panel_DailyBouns d ? d.myData?.GetADRestCnt ?? 0 : 1;
        }

        video = false;
        (GameObject? free, GameObject? watch) = panel switch
        {
            Panel_SignIn s => (s.singleObj, s.doubleobj),
            Panel_DailyBouns d => (d.getobj, d.videoObj),
            _ => (null, null),
        };

        // The doubled sign-in gift comes before the plain one; the free bonus before its videos.
        bool videoFirst = panel is Panel_SignIn;
        if (videoFirst && TakeVideo(watch)) return Video(watch!, out video);
        if (Clickable(free)) return free;
        if (!videoFirst && TakeVideo(watch)) return Video(watch!, out video);
        return panel.transform.FindDeep(PanelHand.CloseButtonName)?.gameObject;
    }

    /// <summary>A button of <see cref="Next"/> was pressed.</summary>
    public void Pressed(bool video)
    {
        if (video) videosPressed++;
    }

    /// <summary>No panel is open: the next opening counts its videos afresh.</summary>
    public void NoPanel() => answering = null;

    private bool TakeVideo(GameObject? watch) => videosPressed < videoBudget && Clickable(watch);

    private static GameObject Video(GameObject watch, out bool video)
    {
        video = true;
        return watch;
    }

    private static bool Clickable(GameObject? button)
        => button is { IsDestroyed: false, activeInHierarchy: true } && button.GetComponent<Button>() is { } b && b.IsInteractable();

    private static GameObject? ActiveButton(MainUI hud, string name)
        => hud.transform.FindDeep(name)?.gameObject is { activeInHierarchy: true } button ? button : null;
}
