using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The rewarded video the offer panels ask for: the bridge's own request, with id "1" and
/// destination "video". The reward belongs in the success action only; what a failure does is
/// the panel's own business.
/// </summary>
public static class RewardVideo
{
    /// <summary>The id and destination every request carries.</summary>
    public const string Id = "1", Destination = "video";

    /// <summary>Asks the bridge for a video; without a bridge nothing is asked and nothing granted.</summary>
    public static void Request(Action success, Action? failure = null)
    {
        SDKManager? bridge = SDKManager.Instance;
        if (bridge == null || bridge.IsDestroyed)
        {
            Log.Warning("RewardVideo: there is no host bridge to ask for a video; nothing is granted.");
            return;
        }

        bridge.ShowVideo(Id, Destination, _ => success(), _ => failure?.Invoke());
    }
}
