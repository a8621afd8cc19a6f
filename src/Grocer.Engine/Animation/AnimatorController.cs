namespace Grocer.Engine;

/// <summary>
/// An animation state machine as plain data, built in code: states with clip lengths and events,
/// bool and int parameters with defaults, transitions from a state or from any state, and the
/// state every animator starts in. One controller may serve many animators; it holds no
/// runtime values. It only grows (nothing is removed), so indices stay valid.
/// It has one layer and no blend trees; the renderer blends two states at most.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>Clip length used for a state given no usable length.</summary>
    public const float FallbackClipLengthSeconds = 1f;

    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();
    private readonly List<float> clipLengths = new();
    private readonly Dictionary<string, AnimatorState> statesByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorParameter> parametersByName = new(StringComparer.Ordinal);

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name = "AnimatorController") => Name = name ?? string.Empty;

    /// <summary>A name for log lines.</summary>
    public string Name { get; }

    /// <summary>The states, in declared order.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The parameters, in declared order.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    /// <summary>Transitions that may start from any state, in declared order (checked before a state's own).</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Clip length in seconds of each state, in declared state order.</summary>
    public IReadOnlyList<float> ClipLengths => clipLengths;

    /// <summary>The state animators start in: the first added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    /// <summary>
    /// Adds a state with its clip length in seconds (a length that is not above zero becomes
    /// <see cref="FallbackClipLengthSeconds"/>, with a warning). A repeated name returns the existing state.
    /// </summary>
    public AnimatorState AddState(string name, float lengthSeconds, bool loop = true, float speed = 1f)
    {
        name ??= string.Empty;
        if (statesByName.TryGetValue(name, out AnimatorState? existing))
        {
            Log.Warning($"Controller '{Name}' already has state '{name}'; the second one is ignored. Give each state its own name.");
            return existing;
        }

        if (!(lengthSeconds > 0) || float.IsInfinity(lengthSeconds))
        {
            Log.Warning($"State '{name}' of controller '{Name}' has clip length {lengthSeconds}; pass seconds above zero. Using {FallbackClipLengthSeconds} s.");
            lengthSeconds = FallbackClipLengthSeconds;
        }

        if (!(speed >= 0) || float.IsInfinity(speed))
        {
            Log.Warning($"State '{name}' of controller '{Name}' has speed {speed}; pass a rate >= 0. Using 1.");
            speed = 1f;
        }

        var state = new AnimatorState(this, states.Count, name, lengthSeconds, loop, speed);
        states.Add(state);
        clipLengths.Add(lengthSeconds);
        statesByName.Add(name, state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Makes the named state the one animators start in.</summary>
    public void SetDefaultState(string stateName)
    {
        if (FindState(stateName) is { } state) DefaultState = state;
        else Log.Warning($"Controller '{Name}' has no state '{stateName}' to start in; add the state first.");
    }

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorParameter AddBool(string name, bool defaultValue = false)
        => AddParameter(name, AnimatorParameterKind.Bool, defaultValue ? 1 : 0);

    /// <summary>Adds an int parameter.</summary>
    public AnimatorParameter AddInteger(string name, int defaultValue = 0)
        => AddParameter(name, AnimatorParameterKind.Int, defaultValue);

    /// <summary>Adds a transition between two named states; add its conditions on the result.</summary>
    public AnimatorTransition AddTransition(string fromState, string toState)
    {
        AnimatorState? from = FindState(fromState);
        AnimatorState? to = FindState(toState);
        if (from == null || to == null)
        {
            Log.Warning($"Controller '{Name}': transition '{fromState}' -> '{toState}' names an unknown state; add both states first. It never fires.");
            return new AnimatorTransition(this, from, null);
        }

        var transition = new AnimatorTransition(this, from, to);
        from.AddTransition(transition);
        return transition;
    }

    /// <summary>Adds a transition that may start from any state; add its conditions on the result.</summary>
    public AnimatorTransition AddAnyStateTransition(string toState)
    {
        AnimatorState? to = FindState(toState);
        if (to == null)
        {
            Log.Warning($"Controller '{Name}': any-state transition to unknown state '{toState}'; add the state first. It never fires.");
            return new AnimatorTransition(this, null, null);
        }

        var transition = new AnimatorTransition(this, null, to);
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state with that name, or null.</summary>
    public AnimatorState? FindState(string? name)
        => name != null && statesByName.TryGetValue(name, out AnimatorState? s) ? s : null;

    /// <summary>The parameter with that name, or null.</summary>
    public AnimatorParameter? FindParameter(string? name)
        => name != null && parametersByName.TryGetValue(name, out AnimatorParameter? p) ? p : null;

    private AnimatorParameter AddParameter(string name, AnimatorParameterKind kind, int defaultValue)
    {
        name ??= string.Empty;
        if (parametersByName.TryGetValue(name, out AnimatorParameter? existing))
        {
            Log.Warning($"Controller '{Name}' already has parameter '{name}'; the second one is ignored.");
            return existing;
        }

        var parameter = new AnimatorParameter(parameters.Count, name, kind, defaultValue);
        parameters.Add(parameter);
        parametersByName.Add(name, parameter);
        return parameter;
    }
}
