using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The count-bonus offer, opened when the owner walks into the pickup: a watched video raises the
/// carrying capacity for a while (COUNT_BONUS_FINISH, which also restarts the pickup's timer).
/// Closing sends nothing, so a bonus refused is not offered again in this run.
/// </summary>
public sealed class Panel_AddCountBonus : Panel_Popup
{
    /// <summary>The watch button.</summary>
    public void OnWatchADClick() => ShowADUI();

    /// <summary>Asks for the video; only its success grants.</summary>
    public void ShowADUI() => RewardVideo.Request(AdCallBack);

    /// <summary>The video was watched: the panel closes, then the bonus is granted.</summary>
    public void AdCallBack()
    {
        OnClose();
        EventManager.Dispatch(EventsName.COUNT_BONUS_FINISH);
    }

    /// <summary>The close button: only closes.</summary>
    public void OnCloseClick() => OnClose();
}
