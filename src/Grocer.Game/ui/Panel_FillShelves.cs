using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The fill-shelves offer, opened by the HUD's timer: a watched video fills every unlocked shelf
/// (FILL_SHELVES_FINISH [true]) and says so in a toast. A video not watched, or a close, ends the
/// offer with an empty FILL_SHELVES_FINISH, so the timer runs again and the shelves stay as they
/// are; after a failed video the panel stays open.
/// </summary>
public sealed class Panel_FillShelves : Panel_Popup
{
    /// <summary>The toast after the shelves are filled, and its delay in seconds.</summary>
    public const string FilledToast = "货架已全部补充完整";

    /// <summary>Seconds the toast holds still before it rises.</summary>
    public const float FilledToastDelay = 1.0f;

    /// <summary>The watch button.</summary>
    public void OnWatchADClick() => ShowADUI();

    /// <summary>Asks for the video: its success fills the shelves, its failure only ends the offer.</summary>
    public void ShowADUI() => RewardVideo.Request(AdCallBack, () => EventManager.Dispatch(EventsName.FILL_SHELVES_FINISH));

    /// <summary>The video was watched: the panel closes, every shelf fills, a toast tells so.</summary>
    public void AdCallBack()
    {
        OnClose();
        EventManager.Dispatch(EventsName.FILL_SHELVES_FINISH, true);
        EventManager.Dispatch(EventsName.SHOW_TOAST, FilledToast, FilledToastDelay);
    }

    /// <summary>The close button: the offer ends without filling, then the panel closes.</summary>
    public void OnCloseClick()
    {
        EventManager.Dispatch(EventsName.FILL_SHELVES_FINISH);
        OnClose();
    }
}
