namespace Grocer.Engine;

/// <summary>The type of a stored value.</summary>
public enum PreferenceKind
{
    Int,
    Float,
    String,
}
