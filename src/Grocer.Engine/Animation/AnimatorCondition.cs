namespace Grocer.Engine;

/// <summary>
/// One test of a transition on one parameter. Parameters are resolved when the condition is
/// added, so a condition on an unknown parameter (index -1) never holds.
/// </summary>
public readonly struct AnimatorCondition
{
    internal AnimatorCondition(string parameterName, int parameterIndex, AnimatorConditionMode mode, int threshold)
    {
        ParameterName = parameterName;
        ParameterIndex = parameterIndex;
        Mode = mode;
        Threshold = threshold;
    }

    /// <summary>The parameter tested.</summary>
    public string ParameterName { get; }

    /// <summary>The parameter's index in the controller, -1 when it was unknown.</summary>
    public int ParameterIndex { get; }

    /// <summary>The comparison.</summary>
    public AnimatorConditionMode Mode { get; }

    /// <summary>The value int comparisons use (bool tests ignore it).</summary>
    public int Threshold { get; }

    internal bool Holds(int[] values)
    {
        if (ParameterIndex < 0 || ParameterIndex >= values.Length) return false;
        int v = values[ParameterIndex];
        return Mode switch
        {
            AnimatorConditionMode.IsTrue => v != 0,
            AnimatorConditionMode.IsFalse => v == 0,
            AnimatorConditionMode.Equals => v == Threshold,
            AnimatorConditionMode.NotEqual => v != Threshold,
            AnimatorConditionMode.Greater => v > Threshold,
            AnimatorConditionMode.Less => v < Threshold,
            _ => false,
        };
    }
}
