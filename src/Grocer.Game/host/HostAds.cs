using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The bridge's interstitials, banners and the host's other advertisement surfaces.</summary>
public sealed class HostAds
{
    private readonly HostCalls host;

    /// <summary>Advertisements asked of <paramref name="host"/>.</summary>
    public HostAds(HostCalls host) => this.host = host;

    /// <summary>Asks the host for an interstitial (kind 1); only with a host.</summary>
    public void ShowPage() => host.CallOnAndroid("showInterstitialAd", 1);

    /// <summary>Asks the host for an interstitial of kind 2; only with a host.</summary>
    public void ShowPage2() => host.CallOnAndroid("showInterstitialAd", 2);

    /// <summary>Asks the host to close any banner and show one (only with a host); then logs "展示banner".</summary>
    public void ShowBanner()
    {
        host.CallOnAndroid("closeBanner");
        host.CallOnAndroid("showBanner");
        Log.Info("展示banner");
    }

    /// <summary>Asks nothing of the host; logs "关闭banner".</summary>
    public void CloseBanner() => Log.Info("关闭banner");

    /// <summary>Asks the host for its default banner.</summary>
    public void ShowDefaultBannerAd() => host.Call("showDefaultBannerAd");

    /// <summary>Asks the host for its native banner.</summary>
    public void ShowNativeBannerAd() => host.Call("showNativeBannerAd");

    /// <summary>Asks the host for a native full-screen advertisement; only with a host.</summary>
    public void ShowNativeFlashAd() => LoggedOnAndroid("ShowNativeFlashAd", "showNativeFlashAd");

    /// <summary>Closes the native full-screen advertisement; only with a host.</summary>
    public void CloseNativeFlashAd() => LoggedOnAndroid("CloseNativeFlashAd", "closeNativeFlashAd");

    /// <summary>Asks the host for its floating icon advertisement.</summary>
    public void ShowFloatIconAd() => host.Call("showFloatIconAd");

    /// <summary>Closes the floating icon advertisement.</summary>
    public void CloseFloatIconAd() => host.Call("closeFloatIconAd");

    /// <summary>Asks the host for its store page; only with a host.</summary>
    public void ShowGpCp() => LoggedOnAndroid("ShowGpCp", "ShowGpCp");

    /// <summary>Asks the host for its pause dialog; only with a host.</summary>
    public void ShowPauseDialog() => LoggedOnAndroid("ShowPauseDialog", "showPauseDialog");

    /// <summary>Closes the host's pause dialog; only with a host.</summary>
    public void ClosePauseDialog() => LoggedOnAndroid("ClosePauseDialog", "closePauseDialog");

    // These surfaces write their own name to the log whether or not there is a host to ask.
    private void LoggedOnAndroid(string logLine, string method)
    {
        Log.Info(logLine);
        host.CallOnAndroid(method);
    }
}
