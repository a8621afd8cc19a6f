namespace Grocer.Engine;

/// <summary>One stored value: an integer, a float or a text.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, long Integer, double Float, string? Text)
{
    /// <summary>An integer value.</summary>
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);

    /// <summary>A float value.</summary>
    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    /// <summary>A text value.</summary>
    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0, value);
}
