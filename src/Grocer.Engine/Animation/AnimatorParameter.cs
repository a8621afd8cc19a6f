namespace Grocer.Engine;

/// <summary>A named bool or int parameter of a controller, with the value every animator starts from.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(int index, string name, AnimatorParameterKind kind, int defaultValue)
    {
        Index = index;
        Name = name;
        Kind = kind;
        DefaultValue = defaultValue;
    }

    /// <summary>Position in the controller's parameter list.</summary>
    public int Index { get; }

    /// <summary>The name game code sets it by.</summary>
    public string Name { get; }

    /// <summary>Bool or int.</summary>
    public AnimatorParameterKind Kind { get; }

    /// <summary>The starting value (a bool is stored as 0 or 1).</summary>
    public int DefaultValue { get; }
}
