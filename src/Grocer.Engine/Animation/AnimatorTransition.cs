namespace Grocer.Engine;

/// <summary>
/// A way from one state (or from any state) to another, taken when every condition holds and,
/// when it has one, the source reached its exit time. For <see cref="DurationSeconds"/> after it
/// starts the source stays the reported current state while the destination fades in.
/// Built fluently: <c>controller.AddTransition("Idle", "Run").WhenTrue("Idle_Run").WithDuration(0.15f)</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState? destination)
    {
        this.controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves; null for an any-state transition.</summary>
    public AnimatorState? Source { get; }

    /// <summary>The state it enters; null only for a transition that could not be made (it never fires).</summary>
    public AnimatorState? Destination { get; }

    /// <summary>True for a transition that may start from any state.</summary>
    public bool IsFromAnyState => Source == null;

    /// <summary>Fade length in seconds of animator time; 0 switches at once.</summary>
    public float DurationSeconds { get; private set; }

    /// <summary>Normalised source time the transition waits for, or null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>For any-state transitions: may it fire while already in its destination (restarting it)?</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Adds a condition on a parameter declared earlier on the controller.</summary>
    public AnimatorTransition When(string parameterName, AnimatorConditionMode mode, int threshold = 0)
    {
        AnimatorParameter? p = controller.FindParameter(parameterName);
        if (p == null)
        {
            Log.Warning($"Transition to '{Destination?.Name}' tests unknown parameter '{parameterName}' in controller '{controller.Name}'; declare the parameter before the transition. The condition never holds.");
        }
        else if ((p.Kind == AnimatorParameterKind.Bool) != (mode is AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse))
        {
            Log.Warning($"Transition to '{Destination?.Name}' compares {p.Kind} parameter '{parameterName}' with {mode}; bools take IsTrue/IsFalse, ints the comparisons. Compared as a number.");
        }

        conditions.Add(new AnimatorCondition(parameterName, p?.Index ?? -1, mode, threshold));
        return this;
    }

    /// <summary>Adds the condition "bool parameter is true".</summary>
    public AnimatorTransition WhenTrue(string parameterName) => When(parameterName, AnimatorConditionMode.IsTrue);

    /// <summary>Adds the condition "bool parameter is false".</summary>
    public AnimatorTransition WhenFalse(string parameterName) => When(parameterName, AnimatorConditionMode.IsFalse);

    /// <summary>Sets the fade length in seconds.</summary>
    public AnimatorTransition WithDuration(float seconds)
    {
        if (float.IsNaN(seconds) || float.IsInfinity(seconds) || seconds < 0)
        {
            Log.Warning($"Transition to '{Destination?.Name}': duration {seconds} is not a length; pass seconds >= 0. Kept {DurationSeconds}.");
            return this;
        }

        DurationSeconds = seconds;
        return this;
    }

    /// <summary>Makes the transition wait until the source reaches a normalised time (1 = the clip's end).</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        if (float.IsNaN(normalizedTime) || float.IsInfinity(normalizedTime) || normalizedTime < 0)
        {
            Log.Warning($"Transition to '{Destination?.Name}': exit time {normalizedTime} is not a normalised time; pass a value >= 0.");
            return this;
        }

        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Lets an any-state transition fire while already in its destination.</summary>
    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    internal bool ConditionsHold(int[] values)
    {
        for (int i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].Holds(values)) return false;
        }

        return true;
    }

    /// <summary>True when the exit time lies in the source's normalised-time window (from, to] of this step.</summary>
    internal bool ExitTimeReached(double fromNormalized, double toNormalized, bool sourceLoops)
    {
        if (ExitTime is not float exit) return true;
        if (!sourceLoops || exit >= 1f) return toNormalized >= exit;

        // A looping source offers the exit point once per pass.
        return Math.Floor(toNormalized - exit) > Math.Floor(fromNormalized - exit);
    }
}
