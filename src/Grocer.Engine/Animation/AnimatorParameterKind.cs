namespace Grocer.Engine;

/// <summary>The type of an animator parameter.</summary>
public enum AnimatorParameterKind
{
    /// <summary>True or false; only the game sets it (transitions never reset it).</summary>
    Bool,

    /// <summary>A whole number.</summary>
    Int,
}
