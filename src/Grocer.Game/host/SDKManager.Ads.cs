using Grocer.Engine;

namespace Grocer.Game;

/// <summary>Interstitials, banners and the host's other advertisement surfaces.</summary>
public sealed partial class SDKManager
{
    /// <summary>Asks the host for an interstitial (kind 1); only with a host.</summary>
    public void ShowPage()
    {
        if (OnAndroid) CallHost("showInterstitialAd", 1);
    }

    /// <summary>Asks the host for an interstitial of kind 2; only with a host.</summary>
    public void ShowPage2()
    {
        if (OnAndroid) CallHost("showInterstitialAd", 2);
    }

    /// <summary>Asks the host to close any banner and show one (only with a host); then logs "展示banner".</summary>
    public void ShowBanner()
    {
        if (OnAndroid)
        {
            CallHost("closeBanner");
            CallHost("showBanner");
        }

        Log.Info("展示banner");
    }

    /// <summary>Asks nothing of the host; logs "关闭banner".</summary>
    public void CloseBanner() => Log.Info("关闭banner");

    /// <summary>Asks the host for its default banner.</summary>
    public void ShowDefaultBannerAd() => CallHost("showDefaultBannerAd");

    /// <summary>Asks the host for its native banner.</summary>
    public void ShowNativeBannerAd() => CallHost("showNativeBannerAd");

    /// <summary>Asks the host for a native full-screen advertisement; only with a host.</summary>
    public void ShowNativeFlashAd()
    {
        Log.Info("ShowNativeFlashAd");
        if (OnAndroid) CallHost("showNativeFlashAd");
    }

    /// <summary>Closes the native full-screen advertisement; only with a host.</summary>
    public void CloseNativeFlashAd()
    {
        Log.Info("CloseNativeFlashAd");
        if (OnAndroid) CallHost("closeNativeFlashAd");
    }

    /// <summary>Asks the host for its floating icon advertisement.</summary>
    public void ShowFloatIconAd() => CallHost("showFloatIconAd");

    /// <summary>Closes the floating icon advertisement.</summary>
    public void CloseFloatIconAd() => CallHost("closeFloatIconAd");

    /// <summary>Asks the host for its store page; only with a host.</summary>
    public void ShowGpCp()
    {
        Log.Info("ShowGpCp");
        if (OnAndroid) CallHost("ShowGpCp");
    }

    /// <summary>Asks the host for its pause dialog; only with a host.</summary>
    public void ShowPauseDialog()
    {
        Log.Info("ShowPauseDialog");
        if (OnAndroid) CallHost("showPauseDialog");
    }

    /// <summary>Closes the host's pause dialog; only with a host.</summary>
    public void ClosePauseDialog()
    {
        Log.Info("ClosePauseDialog");
        if (OnAndroid) CallHost("closePauseDialog");
    }
}
