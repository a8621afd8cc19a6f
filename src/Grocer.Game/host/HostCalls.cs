using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The bridge's guarded calls into the host activity by method name. Skipped in test mode; no
/// host, a missing method, a failure inside the host or an answer of the wrong kind is logged and
/// reads as no result (false, or the query's fallback text).
/// </summary>
public sealed class HostCalls
{
    private readonly Func<bool> testMode;

    /// <summary>Calls that skip the host while <paramref name="testMode"/> answers true.</summary>
    public HostCalls(Func<bool> testMode) => this.testMode = testMode;

    /// <summary>Test mode: host calls are skipped.</summary>
    public bool TestMode => testMode();

    /// <summary>The host is there only when one is installed and the bridge is not in test mode: the phone's "running on Android".</summary>
    public bool OnAndroid => !TestMode && GameHost.Current != null;

    /// <summary>One call by name; its result, or null when it is skipped or fails.</summary>
    public object? Call(string method, params object?[] args)
    {
        if (TestMode) return null;
        IGameHost? host = GameHost.Current;
        if (host == null)
        {
            Log.Warning($"SDKManager: no host activity to call \"{method}\"; nothing done.");
            return null;
        }

        return CallOn(host, method, args);
    }

    /// <summary>One call by name made only with a host (off the phone and in test mode nothing, not even a warning).</summary>
    public void CallOnAndroid(string method, params object?[] args)
    {
        if (OnAndroid) Call(method, args);
    }

    /// <summary>The guard of every host call on <paramref name="target"/>: a missing method or a failure inside the host is logged.</summary>
    public static object? CallOn(IHostObject target, string method, params object?[] args)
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

    /// <summary>A yes/no query; false when the host cannot answer or answers something else.</summary>
    public bool AskBool(string method)
    {
        object? answer = Call(method);
        if (answer is bool b) return b;
        if (answer != null) Log.Warning($"SDKManager: \"{method}\" answered {answer.GetType().Name}, not a yes or no; read as false.");
        return false;
    }

    /// <summary>A text query; <paramref name="otherwise"/> when the host cannot answer or answers something else.</summary>
    public string AskText(string method, string otherwise)
    {
        object? answer = Call(method);
        if (answer is string s) return s;
        if (answer != null) Log.Warning($"SDKManager: \"{method}\" answered {answer.GetType().Name}, not a text; read as \"{otherwise}\".");
        return otherwise;
    }

    /// <summary>Reads an id the host wants as a whole number; a warning when it is not one.</summary>
    public static bool ReadWholeNumber(string? text, string what, out int number)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number)) return true;
        Log.Warning($"SDKManager: {what} '{text}' is not a whole number; the host is not asked.");
        return false;
    }
}
