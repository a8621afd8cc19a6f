using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The static facade over the bridge (<see cref="SDKManager.Instance"/>). Without a bridge object
/// (a scene tried on its own, without the boot scene) every operation does nothing, with an
/// information line, as the bridge does without a host; queries answer false or the empty text.
/// </summary>
public static class ADHelper
{
    /// <summary>Whether <see cref="Vibrate"/> reaches the host.</summary>
    public static bool VibrateEnabled = true;

    static ADHelper() => World.Resetting += () => VibrateEnabled = true;

    /// <summary>A rewarded video whose success runs <paramref name="success"/>; a failure does nothing.</summary>
    public static void ShowVideo(string id, string adDest, Action? success)
    {
        Log.Info("aaaa");
        Bridge("ShowVideo")?.ShowVideo(id, adDest, _ => success?.Invoke(), _ => { });
    }

    /// <summary>The bridge's banner.</summary>
    public static void ShowBanner() => Bridge("ShowBanner")?.Ads.ShowBanner();

    /// <summary>Closes the banner.</summary>
    public static void CloseBanner() => Bridge("CloseBanner")?.Ads.CloseBanner();

    /// <summary>An interstitial now.</summary>
    public static void ShowInter() => Bridge("ShowInter")?.Ads.ShowPage();

    /// <summary>An interstitial now when <paramref name="time"/> is zero or less; nothing otherwise.</summary>
    public static void ShowInter(string id, int time)
    {
        if (time <= 0) ShowInter();
    }

    /// <summary>An interstitial after <paramref name="time"/> milliseconds of real time.</summary>
    public static void ShowInter(int time) => Bridge("ShowInter")?.StartCoroutine(InterAfter(time / 1000f));

    /// <summary>After <paramref name="time"/> × 0.5 s of real time, an interstitial (and no banner) with a chance of 48 in 98.</summary>
    public static void ShowInterDelyTime(string id, int time) => Bridge("ShowInterDelyTime")?.StartCoroutine(MaybeInterAfter(time * 0.5f));

    /// <summary>A vibration of <paramref name="milliseconds"/> through the host, when <see cref="VibrateEnabled"/>.</summary>
    public static void Vibrate(int milliseconds)
    {
        if (VibrateEnabled) Bridge("Vibrate")?.Services.Vibrate(milliseconds);
    }

    /// <summary>One analytics event.</summary>
    public static void EventAnalytics(string key, string value) => Bridge("EventAnalytics")?.Services.OnEventAnalytics(key, value);

    /// <summary>
    /// One analytics event for a type and level: progress nodes (A01 and later) as "node_count"
    /// with the node's name; level counters under their own name with the level padded to three
    /// digits and the type's number after it (level 7, <see cref="GameAnalyticsType.level_pass_count"/>: "0072").
    /// </summary>
    public static void GameAnalytics(GameAnalyticsType type, int level)
    {
        (string key, string value) = AnalyticsEvent(type, level);
        EventAnalytics(key, value);
    }

    /// <summary>The key and value <see cref="GameAnalytics"/> sends.</summary>
    public static (string key, string value) AnalyticsEvent(GameAnalyticsType type, int level)
    {
        if ((int)type >= (int)GameAnalyticsType.A01) return ("node_count", type.ToString());
        string value = level.ToString(CultureInfo.InvariantCulture);
        if (level <= 9) value = "0" + value;
        if (level <= 99) value = "0" + value;
        return (type.ToString(), value + ((int)type).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the host offers a feedback page.</summary>
    public static bool IsShowFeedback() => Bridge("IsShowFeedback")?.Services.IsShowFeedback() ?? false;

    /// <summary>The host's feedback page.</summary>
    public static void ShowFeedback() => Bridge("ShowFeedback")?.Services.ShowFeedback();

    /// <summary>The host's floating icon advertisement.</summary>
    public static void ShowFloatIcon() => Bridge("ShowFloatIcon")?.Ads.ShowFloatIconAd();

    /// <summary>Closes the floating icon advertisement.</summary>
    public static void CloseFloatIcon() => Bridge("CloseFloatIcon")?.Ads.CloseFloatIconAd();

    /// <summary>The host's store channel.</summary>
    public static string GetAPKChannel() => Bridge("GetAPKChannel")?.Services.GetAPKChannel() ?? string.Empty;

    /// <summary>Tells the host the main screen has been drawn.</summary>
    public static void OnRenderMain() => Bridge("OnRenderMain")?.Services.OnRenderMain();

    /// <summary>The host's mode.</summary>
    public static string IsShowMode() => Bridge("IsShowMode")?.Services.IsShowMode() ?? string.Empty;

    /// <summary>The host's game mode.</summary>
    public static string IsShowModeGame() => Bridge("IsShowModeGame")?.Services.IsShowModeGame() ?? string.Empty;

    /// <summary>The host's game-name mode.</summary>
    public static string IsShowModeGameName() => Bridge("IsShowModeGameName")?.Services.IsShowModeGameName() ?? string.Empty;

    /// <summary>Whether the host offers a privacy policy.</summary>
    public static bool IsShowPrivacyPolicy() => Bridge("IsShowPrivacyPolicy")?.Services.IsShowPrivacyPolicy() ?? false;

    /// <summary>The host's privacy policy.</summary>
    public static void ShowPrivacyPolicy() => Bridge("ShowPrivacyPolicy")?.Services.ShowPrivacyPolicy();

    /// <summary>The host's page of more games.</summary>
    public static void ShowMoreGame() => Bridge("ShowMoreGame")?.Services.ShowMoreGame();

    /// <summary>Whether the host offers more games.</summary>
    public static bool IsShowMoreGame() => Bridge("IsShowMoreGame")?.Services.IsShowMoreGame() ?? false;

    /// <summary>Closes the banner, then the host's default banner.</summary>
    public static void ShowDefaultBannerAd()
    {
        CloseBanner();
        Bridge("ShowDefaultBannerAd")?.Ads.ShowDefaultBannerAd();
    }

    /// <summary>Closes the banner, then the host's native banner.</summary>
    public static void ShowNativeBannerAd()
    {
        CloseBanner();
        Bridge("ShowNativeBannerAd")?.Ads.ShowNativeBannerAd();
    }

    /// <summary>The host's configuration document as a JSON tree; null when it is empty or not JSON.</summary>
    public static JsonNode? GetSDKConfig()
    {
        string text = Bridge("GetSDKConfig")?.Services.GetSDKConfig() ?? string.Empty;
        if (text.Length == 0) return null;
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            Log.Warning($"ADHelper.GetSDKConfig: the host's configuration is not JSON ({e.Message}).");
            return null;
        }
    }

    private static SDKManager? Bridge(string operation)
    {
        SDKManager? bridge = SDKManager.Instance;
        if (bridge != null && !bridge.IsDestroyed) return bridge;
        Log.Info($"ADHelper.{operation}: there is no bridge object; nothing done.");
        return null;
    }

    private static IEnumerator InterAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        SDKManager.Instance?.Ads.ShowPage();
    }

    private static IEnumerator MaybeInterAfter(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        if (Dice.Range(1, 99) <= 50) yield break;
        SDKManager.Instance?.Ads.CloseBanner();
        SDKManager.Instance?.Ads.ShowPage();
    }
}
