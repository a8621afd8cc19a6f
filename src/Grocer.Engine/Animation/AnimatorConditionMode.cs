namespace Grocer.Engine;

/// <summary>How a transition condition compares its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The bool parameter is true (an int parameter: not zero).</summary>
    IsTrue,

    /// <summary>The bool parameter is false (an int parameter: zero).</summary>
    IsFalse,

    /// <summary>The int parameter equals the threshold.</summary>
    Equals,

    /// <summary>The int parameter differs from the threshold.</summary>
    NotEqual,

    /// <summary>The int parameter is greater than the threshold.</summary>
    Greater,

    /// <summary>The int parameter is less than the threshold.</summary>
    Less,
}
