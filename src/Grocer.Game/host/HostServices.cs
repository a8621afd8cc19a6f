using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The bridge's host queries, pages, analytics, vibration and configuration.</summary>
public sealed class HostServices
{
    private readonly HostCalls host;

    /// <summary>Services asked of <paramref name="host"/>.</summary>
    public HostServices(HostCalls host) => this.host = host;

    /// <summary>Tells the host the main screen has been drawn.</summary>
    public void OnRenderMain() => host.Call("onRenderMain");

    /// <summary>The host's mode; "1" in test mode and when the host cannot answer.</summary>
    public string IsShowMode() => host.AskText("isShowMode", "1");

    /// <summary>The host's game mode; "11" in test mode and when the host cannot answer.</summary>
    public string IsShowModeGame() => host.AskText("isShowModeGame", "11");

    /// <summary>The host's game-name mode; "5" in test mode and when the host cannot answer.</summary>
    public string IsShowModeGameName() => host.AskText("isShowModeGameName", "5");

    /// <summary>Asks the host for its page of more games.</summary>
    public void ShowMoreGame() => host.Call("showMoreGame");

    /// <summary>Whether the host offers more games.</summary>
    public bool IsShowMoreGame() => host.AskBool("isShowMoreGame");

    /// <summary>Asks the host for its privacy policy.</summary>
    public void ShowPrivacyPolicy() => host.Call("showPrivacyPolicy");

    /// <summary>Whether the host offers a privacy policy.</summary>
    public bool IsShowPrivacyPolicy() => host.AskBool("isShowPrivacyPolicy");

    /// <summary>Asks the host for its feedback page.</summary>
    public void ShowFeedback() => host.Call("showFeedback");

    /// <summary>Whether the host offers a feedback page.</summary>
    public bool IsShowFeedback() => host.AskBool("isShowFeedback");

    /// <summary>Hands one analytics event to the host.</summary>
    public void OnEventAnalytics(string key, string value) => host.Call("onEventAnalytics", key, value);

    /// <summary>Asks the host for a short vibration of <paramref name="milliseconds"/>.</summary>
    public void Vibrate(int milliseconds) => host.Call("vibrateShort", milliseconds);

    /// <summary>Stops the host's vibration: its "vibrator" service is asked to cancel.</summary>
    public void CancelVirate()
    {
        object? vibrator = host.Call("getSystemService", "vibrator");
        if (vibrator is IHostObject service)
        {
            HostCalls.CallOn(service, "cancel");
        }
        else if (vibrator != null)
        {
            Log.Warning($"SDKManager: the host's vibrator service is a {vibrator.GetType().Name}, which cannot be called; nothing cancelled.");
        }
    }

    /// <summary>The host's configuration document (JSON text); empty in test mode and when the host cannot answer.</summary>
    public string GetSDKConfig() => host.AskText("getSDKConf", string.Empty);

    /// <summary>The host's store channel; empty in test mode and when the host cannot answer.</summary>
    public string GetAPKChannel() => host.AskText("getApkChannel", string.Empty);
}
