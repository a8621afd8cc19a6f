using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The bridge's rewarded videos: a request and the pending pair of callbacks the host's answer
/// runs. In test mode or with the host's switch off (or no host) the success runs at once.
/// </summary>
public sealed class RewardedVideos
{
    private readonly HostCalls host;

    /// <summary>Videos asked of <paramref name="host"/>.</summary>
    public RewardedVideos(HostCalls host)
    {
        this.host = host;
        Pending = new PendingAnswer<SDKManager.AD_CALLBACK>("video", () => host.TestMode, (callback, id) => callback(id));
    }

    /// <summary>The callbacks of the request the host has not answered yet.</summary>
    public PendingAnswer<SDKManager.AD_CALLBACK> Pending { get; }

    /// <summary>
    /// Asks the host for a rewarded video. In test mode or with the host's switch off (or no
    /// host) <paramref name="on_successed"/> runs at once. Otherwise this request's callbacks
    /// replace any pending ones, so only the latest requester hears the host's answer.
    /// <paramref name="id"/> and <paramref name="adDest"/> are not passed to the host.
    /// </summary>
    public void Show(string id, string adDest, SDKManager.AD_CALLBACK? on_successed, SDKManager.AD_CALLBACK? on_failed)
    {
        Log.Info("ShowVideo1");
        if (host.TestMode || !GetSwitch())
        {
            Pending.Run(on_successed, id, succeeded: true);
            return;
        }

        Pending.Wait(on_successed, on_failed);
        host.Call("showRewardVideoAd", 1);
    }

    /// <summary>Whether the host offers advertisement buttons: true in test mode, false without a host.</summary>
    public bool GetSwitch()
    {
        if (host.TestMode) return true;
        return GameHost.Current != null && host.AskBool("isShowAdButton");
    }
}
