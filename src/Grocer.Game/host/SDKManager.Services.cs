namespace Grocer.Game;

/// <summary>The host's queries, pages, analytics, vibration and configuration.</summary>
public sealed partial class SDKManager
{
    /// <summary>Tells the host the main screen has been drawn.</summary>
    public void OnRenderMain() => CallHost("onRenderMain");

    /// <summary>The host's mode; "1" in test mode and when the host cannot answer.</summary>
    public string IsShowMode() => AskText("isShowMode", "1");

    /// <summary>The host's game mode; "11" in test mode and when the host cannot answer.</summary>
    public string IsShowModeGame() => AskText("isShowModeGame", "11");

    /// <summary>The host's game-name mode; "5" in test mode and when the host cannot answer.</summary>
    public string IsShowModeGameName() => AskText("isShowModeGameName", "5");

    /// <summary>Asks the host for its page of more games.</summary>
    public void ShowMoreGame() => CallHost("showMoreGame");

    /// <summary>Whether the host offers more games.</summary>
    public bool IsShowMoreGame() => AskBool("isShowMoreGame");

    /// <summary>Asks the host for its privacy policy.</summary>
    public void ShowPrivacyPolicy() => CallHost("showPrivacyPolicy");

    /// <summary>Whether the host offers a privacy policy.</summary>
    public bool IsShowPrivacyPolicy() => AskBool("isShowPrivacyPolicy");

    /// <summary>Asks the host for its feedback page.</summary>
    public void ShowFeedback() => CallHost("showFeedback");

    /// <summary>Whether the host offers a feedback page.</summary>
    public bool IsShowFeedback() => AskBool("isShowFeedback");

    /// <summary>Hands one analytics event to the host.</summary>
    public void OnEventAnalytics(string key, string value) => CallHost("onEventAnalytics", key, value);

    /// <summary>Asks the host for a short vibration of <paramref name="milliseconds"/>.</summary>
    public void Vibrate(int milliseconds) => CallHost("vibrateShort", milliseconds);

    /// <summary>Stops the host's vibration: its "vibrator" service is asked to cancel.</summary>
    public void CancelVirate()
    {
        object? vibrator = CallHost("getSystemService", "vibrator");
        if (vibrator is IHostObject service)
        {
            CallOn(service, "cancel");
        }
        else if (vibrator != null)
        {
            Grocer.Engine.Log.Warning($"SDKManager: the host's vibrator service is a {vibrator.GetType().Name}, which cannot be called; nothing cancelled.");
        }
    }

    /// <summary>The host's configuration document (JSON text); empty in test mode and when the host cannot answer.</summary>
    public string GetSDKConfig() => AskText("getSDKConf", string.Empty);

    /// <summary>The host's store channel; empty in test mode and when the host cannot answer.</summary>
    public string GetAPKChannel() => AskText("getApkChannel", string.Empty);
}
