using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The bridge to the host activity: every advertisement, payment, analytics and vibration
/// request goes to the host by method name, and the host answers by by-name messages to this
/// object ("OnShowVideoSuccessed" and the rest). One per run, kept across scene loads and reached
/// through <see cref="Instance"/>. Off the phone (no host) and in test mode the calls do nothing
/// and rewarded videos succeed at once. It hands the back key to the host; it never quits itself.
/// </summary>
public sealed partial class SDKManager : Behaviour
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

    static SDKManager() => World.Resetting += () =>
    {
        Instance = null;
        is_init = false;
        is_test = false;
    };

    /// <summary>A rewarded-video callback; the argument is the id the host sends back.</summary>
    public delegate void AD_CALLBACK(string id);

    /// <summary>A payment callback; the argument is the id the host sends back.</summary>
    public delegate void PAY_CALLBACK(string id);

    // The host is there only when one is installed and the bridge is not in test mode: the
    // phone's "running on Android".
    private static bool OnAndroid => !is_test && GameHost.Current != null;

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
        if (!OnAndroid)
        {
            Log.Info("quit");
            return;
        }

        Log.Info("sdkmanager quit");
        CallHost("quit");
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // One guarded call by name: skipped in test mode; no host, a missing method or a failure in
    // the host is logged and reads as no result.
    private static object? CallHost(string method, params object?[] args)
    {
        if (is_test) return null;
        IGameHost? host = GameHost.Current;
        if (host == null)
        {
            Log.Warning($"SDKManager: no host activity to call \"{method}\"; nothing done.");
            return null;
        }

        return CallOn(host, method, args);
    }

    // The guard of every host call: a missing method or a failure inside the host is logged.
    private static object? CallOn(IHostObject target, string method, params object?[] args)
    {
        try
        {
            return target.Call(method, args);
        }
        catch (MissingMethodException)
        {
            Log.Warning($"SDKManager: the host has no method \"{method}\"; nothing done.");
        }
        catch (Exception e)
        {
            Log.Exception(e, $"SDKManager: host method \"{method}\"");
        }

        return null;
    }

    private static bool AskBool(string method)
    {
        object? answer = CallHost(method);
        if (answer is bool b) return b;
        if (answer != null) Log.Warning($"SDKManager: \"{method}\" answered {answer.GetType().Name}, not a yes or no; read as false.");
        return false;
    }

    private static string AskText(string method, string otherwise)
    {
        object? answer = CallHost(method);
        if (answer is string s) return s;
        if (answer != null) Log.Warning($"SDKManager: \"{method}\" answered {answer.GetType().Name}, not a text; read as \"{otherwise}\".");
        return otherwise;
    }

    private static bool ReadWholeNumber(string? text, string what, out int number)
    {
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out number)) return true;
        Log.Warning($"SDKManager: {what} '{text}' is not a whole number; the host is not asked.");
        return false;
    }

    // A requester's callback runs guarded: its fault is logged and never reaches the host's message.
    private static void Run(AD_CALLBACK? callback, string id, string what)
    {
        if (callback == null) return;
        try
        {
            callback(id);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"SDKManager: {what} callback");
        }
    }

    private static void Run(PAY_CALLBACK? callback, string id, string what)
    {
        if (callback == null) return;
        try
        {
            callback(id);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"SDKManager: {what} callback");
        }
    }
}
