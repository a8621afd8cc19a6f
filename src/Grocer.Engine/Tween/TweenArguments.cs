namespace Grocer.Engine;

/// <summary>Guards for the arguments game code passes to tweens: bad values become safe ones, with a warning.</summary>
internal static class TweenArguments
{
    /// <summary>A length of time made safe: negative or not a number becomes 0, with a warning.</summary>
    public static double Seconds(float seconds, string what)
    {
        if (seconds >= 0 && float.IsFinite(seconds)) return seconds;
        Log.Warning($"{what}: {seconds} is not a valid number of seconds; pass 0 or more. Using 0.");
        return 0;
    }

    /// <summary>True when both delegates are given; otherwise warns that no tween was made.</summary>
    public static bool Present(Delegate? first, Delegate? second, string what)
    {
        if (first != null && second != null) return true;
        Log.Warning($"{what}: pass the value getter and receiver (not null); no tween made.");
        return false;
    }
}
