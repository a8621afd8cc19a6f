using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The host activity of the desktop program, answering the bridge's calls by method name. With a
/// window a rewarded video is a three-second sponsor break on screen (<see cref="SponsorBreakOverlay"/>):
/// running out answers "OnShowVideoSuccessed", closing it "OnShowVideoFailed", as by-name
/// messages to the bridge object. Headless runs answer success at once, so automated runs never
/// wait. "--ads off" turns the advertisement switch off, and the game then grants at once.
/// Interstitials and banners are logged, not shown; "vibrateShort" shakes the game camera while the vibration switch is on;
/// "quit" (the back key) closes a sponsor break on screen, else the top open panel, and ends the
/// run (the quit notification saves) only when neither is open.
/// </summary>
public sealed class DesktopHost : IGameHost
{
    /// <summary>The id the host sends back with its answers.</summary>
    public const string AnswerId = "1";

    private readonly World world;
    private readonly bool adsEnabled;
    private readonly bool showBreaks;
    private readonly DesktopVibrator vibrator = new();
    private SponsorBreakOverlay? showing;

    /// <summary>A host for <paramref name="world"/>; <paramref name="showBreaks"/> puts sponsor breaks on screen, else videos succeed at once.</summary>
    public DesktopHost(World world, bool adsEnabled, bool showBreaks)
    {
        this.world = world;
        this.adsEnabled = adsEnabled;
        this.showBreaks = showBreaks;
    }

    /// <summary>The sponsor break on screen, or null.</summary>
    internal SponsorBreakOverlay? Showing => showing != null && !showing.IsDestroyed ? showing : null;

    /// <inheritdoc />
    public object? Call(string method, params object?[] args)
    {
        switch (method)
        {
            case "isShowAdButton": return adsEnabled;
            case "showRewardVideoAd": ShowRewardVideo(); return null;
            case "showInterstitialAd": Log.Info($"Desktop host: interstitial {Arg(args, 0)} (logged, not shown)."); return null;
            case "showBanner": Log.Info("Desktop host: banner shown (logged, not drawn)."); return null;
            case "closeBanner": Log.Info("Desktop host: banner closed."); return null;
            case "vibrateShort":
                // The camera's shake stands in for the vibrator, and follows the settings switch.
                if (VibrationSwitch.IsOn()) CameraShake.Shake(args.Length > 0 && args[0] is int ms ? ms : 0);
                return null;
            case "getSystemService": return Arg(args, 0) == "vibrator" ? vibrator : null;
            case "quit": Quit(); return null;
            case "onEventAnalytics": Log.Info($"Desktop host: analytics {Arg(args, 0)} = {Arg(args, 1)}."); return null;
            case "isShowShopButton" or "isShowMoreGame" or "isShowPrivacyPolicy" or "isShowFeedback": return false;
            case "isShowMode": return SDKManager.APKMode.Normal;
            case "isShowModeGame": return SDKManager.APKModeGame.Normal;
            case "isShowModeGameName": return SDKManager.APKModeGameName.Normal;
            case "getApkChannel": return SDKManager.APKChannel.Official;
            case "getSDKConf": return "{}";
            case "showDefaultBannerAd" or "showNativeBannerAd" or "showNativeFlashAd" or "closeNativeFlashAd"
                or "showFloatIconAd" or "closeFloatIconAd" or "ShowGpCp" or "showPauseDialog" or "closePauseDialog"
                or "pay" or "payOrderAttachStart" or "payOrderAttachSuccessed" or "onRenderMain"
                or "showMoreGame" or "showPrivacyPolicy" or "showFeedback":
                Log.Info($"Desktop host: \"{method}\" has nothing to show on the desktop.");
                return null;
            default: throw new MissingMethodException(nameof(DesktopHost), method);
        }
    }

    /// <summary>A desktop has no vibrator: the owner's money vibration does nothing here.</summary>
    public void Vibrate()
    {
    }

    private void ShowRewardVideo()
    {
        if (!showBreaks)
        {
            Answer(SponsorBreakOutcome.Watched);
            return;
        }

        if (Showing != null)
        {
            Log.Info("Desktop host: a sponsor break is already on screen; its answer goes to the latest request.");
            return;
        }

        showing = SponsorBreakLayout.Build(world);
        showing.Ended = Answer;
        Log.Info("Desktop host: sponsor break on screen.");
    }

    private void Answer(SponsorBreakOutcome outcome)
    {
        showing = null;
        string callback = outcome == SponsorBreakOutcome.Watched ? "OnShowVideoSuccessed" : "OnShowVideoFailed";
        GameObject? bridge = world.Find(SDKManager.ObjectName);
        if (bridge == null)
        {
            Log.Warning($"Desktop host: no \"{SDKManager.ObjectName}\" object to answer {callback}; the answer is dropped.");
            return;
        }

        bridge.SendMessage(callback, AnswerId);
    }

    private void Quit()
    {
        // The back key during a sponsor break closes the break, as on a phone.
        if (Showing is { } overlay)
        {
            overlay.CloseEarly();
            return;
        }

        if (PanelKeys.Back()) return;

        Log.Info("Desktop host: quit.");
        world.RequestQuit();
    }

    private static string Arg(object?[] args, int index) =>
        index < args.Length ? Convert.ToString(args[index], System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;
}
