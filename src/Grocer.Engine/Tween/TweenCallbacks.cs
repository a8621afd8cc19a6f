using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Calls game code on behalf of a tween. An exception is logged with its stack trace and
/// swallowed, so one faulty callback never stops the other tweens or the frame.
/// </summary>
internal static class TweenCallbacks
{
    /// <summary>Calls a plain callback; false when it threw.</summary>
    public static bool Invoke(Action? callback, TweenRecord record, string what)
    {
        if (callback == null) return true;
        try
        {
            callback();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe(record, what));
            return false;
        }
    }

    /// <summary>Calls a value receiver (float or vector); false when it threw.</summary>
    public static bool Invoke<T>(Action<T>? callback, T value, TweenRecord record, string what)
    {
        if (callback == null) return true;
        try
        {
            callback(value);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe(record, what));
            return false;
        }
    }

    /// <summary>Reads a start value from a getter; false (value untouched) when it threw.</summary>
    public static bool Read<T>(Func<T>? getter, ref T value, TweenRecord record)
    {
        if (getter == null) return true;
        try
        {
            value = getter();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe(record, "start value getter"));
            return false;
        }
    }

    /// <summary>Calls a callback of a tween whose record was already released.</summary>
    public static void Invoke(Action? callback, TweenKind kind, GameObject? owner, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception(e, Describe(kind, owner, what));
        }
    }

    private static string Describe(TweenRecord record, string what) => Describe(record.Kind, record.Owner, what);

    private static string Describe(TweenKind kind, GameObject? owner, string what)
    {
        string target = owner != null ? $" on '{owner.name}'" : string.Empty;
        return $"Tween {kind}{target}: {what}";
    }
}
