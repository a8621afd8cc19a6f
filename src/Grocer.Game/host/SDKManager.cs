using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The bridge to the host activity: every advertisement, payment, analytics and vibration
/// request goes to the host by method name, and the host answers by by-name messages to this
/// object (<see cref="OnShowVideoSuccessed"/> and the rest). One per run, kept across scene loads
/// and reached through <see cref="Instance"/>. Off the phone (no host) and in test mode the calls
/// do nothing and rewarded videos succeed at once. It hands the back key to the host; it never
/// quits itself. The requests live in the collaborators it owns: <see cref="Videos"/>,
/// <see cref="Payments"/>, <see cref="Ads"/> and <see cref="Services"/>.
/// </summary>
public sealed class SDKManager : Behaviour
{
    /// <summary>The bridge object's scene name, by which the host finds it for its callbacks.</summary>
    public const string ObjectName = "SDKManager";

    /// <summary>The single bridge.</summary>
    public static SDKManager? Instance;

    /// <summary>Set once a bridge object has been created.</summary>
    public static bool is_init;

    /// <summary>Test mode: host calls are skipped and the host's callbacks ignored.</summary>
    public static bool is_test;

    /// <summary>Identifies the app to the host's analytics service (from the settings file); nothing reads it.</summary>
    public string analyticsAppKey = string.Empty;

    /// <summary>Base address of remote scene assets (from the settings file); nothing reads it.</summary>
    public string url = string.Empty;

    private readonly HostCalls host = new(() => is_test);

    static SDKManager() => World.Resetting += () =>
    {
        Instance = null;
        is_init = false;
        is_test = false;
    };

    /// <summary>A bridge whose collaborators share its guarded host calls.</summary>
    public SDKManager()
    {
        Videos = new RewardedVideos(host);
        Payments = new HostPayments(host);
        Ads = new HostAds(host);
        Services = new HostServices(host);
    }

    /// <summary>A rewarded-video callback; the argument is the id the host sends back.</summary>
    public delegate void AD_CALLBACK(string id);

    /// <summary>A payment callback; the argument is the id the host sends back.</summary>
    public delegate void PAY_CALLBACK(string id);

    /// <summary>Rewarded videos and their pending callbacks.</summary>
    public RewardedVideos Videos { get; }

    /// <summary>Payments and their pending callbacks.</summary>
    public HostPayments Payments { get; }

    /// <summary>Interstitials, banners and the host's other advertisement surfaces.</summary>
    public HostAds Ads { get; }

    /// <summary>The host's queries, pages, analytics, vibration and configuration.</summary>
    public HostServices Services { get; }

    /// <summary>Runs once when the host reports the pending video watched; cleared by either answer.</summary>
    public AD_CALLBACK? ON_VIDEO_SUCCESSED { get => Videos.Pending.Success; set => Videos.Pending.Success = value; }

    /// <summary>Runs once when the host reports the pending video failed or closed; cleared by either answer.</summary>
    public AD_CALLBACK? ON_VIDEO_FAILED { get => Videos.Pending.Failure; set => Videos.Pending.Failure = value; }

    /// <summary>The pending payment's success callback.</summary>
    public PAY_CALLBACK? ON_PAY_SUCCESSED { get => Payments.Pending.Success; set => Payments.Pending.Success = value; }

    /// <summary>The pending payment's failure callback.</summary>
    public PAY_CALLBACK? ON_PAY_FAILED { get => Payments.Pending.Failure; set => Payments.Pending.Failure = value; }

    /// <summary>A rewarded video (see <see cref="RewardedVideos.Show"/>).</summary>
    public void ShowVideo(string id, string adDest, AD_CALLBACK? on_successed, AD_CALLBACK? on_failed) => Videos.Show(id, adDest, on_successed, on_failed);

    /// <summary>The host's answer: the pending video was watched.</summary>
    public void OnShowVideoSuccessed(string id) => Videos.Pending.Answer(true, id);

    /// <summary>The host's answer: the pending video failed or was closed early.</summary>
    public void OnShowVideoFailed(string id) => Videos.Pending.Answer(false, id);

    /// <summary>A payment (see <see cref="HostPayments.Pay"/>).</summary>
    public void Pay(string id, string desc, PAY_CALLBACK? on_successed, PAY_CALLBACK? on_failed) => Payments.Pay(id, desc, on_successed, on_failed);

    /// <summary>The host's answer: the pending payment went through.</summary>
    public void OnPaySuccessed(string id) => Payments.Pending.Answer(true, id);

    /// <summary>The host's answer: the pending payment failed.</summary>
    public void OnPayFailed(string id) => Payments.Pending.Answer(false, id);

    /// <inheritdoc />
    protected override void Awake()
    {
        is_init = true;
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }

        Instance = this;
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
        SDKSettings settings = SDKSettings.Read(gameObject.World.Resources);
        analyticsAppKey = settings.AnalyticsAppKey;
        url = settings.Url;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (is_test || !Controls.GetKeyDown(Key.Escape)) return;
        if (!host.OnAndroid)
        {
            Log.Info("quit");
            return;
        }

        Log.Info("sdkmanager quit");
        host.Call("quit");
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Answers of "isShowMode".</summary>
    public static class APKMode
    {
        /// <summary>The ordinary release.</summary>
        public const string Normal = "1";

        /// <summary>A build under store review.</summary>
        public const string Review = "0";
    }

    /// <summary>Answers of "isShowModeGame".</summary>
    public static class APKModeGame
    {
        /// <summary>The ordinary game mode.</summary>
        public const string Normal = "11";

        /// <summary>The reduced mode of a build under review.</summary>
        public const string Review = "10";
    }

    /// <summary>Answers of "isShowModeGameName".</summary>
    public static class APKModeGameName
    {
        /// <summary>The ordinary game name.</summary>
        public const string Normal = "5";

        /// <summary>The neutral name of a build under review.</summary>
        public const string Review = "4";
    }

    /// <summary>Answers of "getApkChannel": the stores the game ships to. No behaviour depends on them.</summary>
    public static class APKChannel
    {
        public const string Official = "official";
        public const string GooglePlay = "googleplay";
        public const string TapTap = "taptap";
        public const string Huawei = "huawei";
        public const string Xiaomi = "xiaomi";
        public const string Oppo = "oppo";
        public const string Vivo = "vivo";
    }
}
