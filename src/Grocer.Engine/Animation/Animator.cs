namespace Grocer.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on one object: holds the parameter values, the
/// current state and its clip time, and a running transition. The world's animation step
/// advances it after navigation and before LateUpdate:
///   1. the current state's clip (and, during a transition, the next state's) moves on by
///      delta x <see cref="speed"/> x the state's speed, firing the clip events it passes;
///   2. a running transition completes once its duration has passed (in animator time);
///      otherwise, with none running, transitions are checked: any-state ones first, then the
///      current state's, in declared order; the first whose conditions hold starts.
/// A running transition is not interrupted by other transitions; Play and CrossFade replace it.
/// Bools are never reset by a transition: the game clears them itself.
/// Disabling the animator (or its object) resets it to the controller's defaults when it is
/// enabled again, unless <see cref="keepStateOnDisable"/> is set.
/// It does not pose anything: the renderer reads <see cref="Pose"/>.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorParameterValues values = new();
    private StatePlayback current;
    private StatePlayback next;
    private AnimatorController? controllerValue;
    private bool inTransition;
    private double transitionElapsedSeconds;
    private double transitionDurationSeconds;
    private float speedValue = 1f;
    private bool resetOnEnable;

    /// <summary>The state machine played; setting it starts over from its defaults.</summary>
    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            values.ForgetWarnings();
            Rebind();
        }
    }

    /// <summary>Playback speed multiplier (1 = normal, 0 = frozen); negative or NaN values are refused.</summary>
    public float speed
    {
        get => speedValue;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
            {
                Log.Warning($"Animator on '{OwnerName}': speed {value} refused; pass a rate >= 0.");
                return;
            }

            speedValue = value;
        }
    }

    /// <summary>When true, disabling and enabling again keeps the state and parameters.</summary>
    public bool keepStateOnDisable { get; set; }

    /// <summary>Name of the current state (the source while a transition runs); empty without a controller.</summary>
    public string CurrentStateName => current.State?.Name ?? string.Empty;

    /// <summary>The current state, or null.</summary>
    public AnimatorState? CurrentState => current.State;

    /// <summary>Passes through the current state's clip (1.5 = one and a half); a clip that does not loop stops at 1.</summary>
    public float NormalizedTime => (float)current.NormalizedTime;

    /// <summary>Clip length in seconds of the current state; 0 without a controller.</summary>
    public float CurrentStateLengthSeconds => current.State?.LengthSeconds ?? 0f;

    /// <summary>True while a transition or cross-fade runs.</summary>
    public bool IsInTransition => inTransition;

    /// <summary>The state fading in during a transition, or null.</summary>
    public string? NextStateName => inTransition ? next.State?.Name : null;

    /// <summary>Progress of the running transition, 0..1 (0 when none runs).</summary>
    public float TransitionWeight
        => inTransition && transitionDurationSeconds > 0 ? (float)Math.Clamp(transitionElapsedSeconds / transitionDurationSeconds, 0, 1) : 0f;

    /// <summary>Clip lengths in seconds of the controller's states, in declared order.</summary>
    public IReadOnlyList<float> ClipLengths => controllerValue?.ClipLengths ?? Array.Empty<float>();

    /// <summary>What the renderer poses the model with this frame.</summary>
    public AnimatorPose Pose => new(
        current.State,
        current.Time01,
        inTransition ? next.State : null,
        inTransition ? next.Time01 : 0f,
        TransitionWeight);

    internal int PlaybackVersion { get; private set; }

    internal bool CanStep => !IsDestroyed && isActiveAndEnabled;

    internal int animationSlot = -1;

    private string OwnerName => Owner?.name ?? "(detached)";

    /// <summary>True when the current state has that name.</summary>
    public bool IsInState(string stateName) => current.State != null && current.State.Name == stateName;

    /// <summary>True when the controller has a parameter of that name.</summary>
    public bool HasParameter(string parameterName) => controllerValue?.FindParameter(parameterName) != null;

    /// <summary>Sets a bool parameter (an unknown name logs one warning and is ignored).</summary>
    public void SetBool(string parameterName, bool value)
    {
        int slot = values.Slot(controllerValue, parameterName, AnimatorParameterKind.Bool, OwnerName);
        if (slot >= 0) values.Raw[slot] = value ? 1 : 0;
    }

    /// <summary>Reads a bool parameter (false when unknown).</summary>
    public bool GetBool(string parameterName)
    {
        int slot = values.Slot(controllerValue, parameterName, AnimatorParameterKind.Bool, OwnerName);
        return slot >= 0 && values.Raw[slot] != 0;
    }

    /// <summary>Sets an int parameter (an unknown name logs one warning and is ignored).</summary>
    public void SetInteger(string parameterName, int value)
    {
        int slot = values.Slot(controllerValue, parameterName, AnimatorParameterKind.Int, OwnerName);
        if (slot >= 0) values.Raw[slot] = value;
    }

    /// <summary>Reads an int parameter (0 when unknown).</summary>
    public int GetInteger(string parameterName)
    {
        int slot = values.Slot(controllerValue, parameterName, AnimatorParameterKind.Int, OwnerName);
        return slot >= 0 ? values.Raw[slot] : 0;
    }

    /// <summary>Switches to a state at once, at a normalised time of its clip; a running transition is dropped.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        if (FindStateOrWarn(stateName, "Play") is not { } state) return;
        if (!(normalizedTime >= 0) || float.IsInfinity(normalizedTime)) normalizedTime = 0f;
        current.Enter(state, normalizedTime * (double)state.LengthSeconds);
        EndTransition();
        PlaybackVersion++;
    }

    /// <summary>
    /// Fades to a state over <paramref name="durationSeconds"/> of animator time; the current state
    /// stays the reported one until the fade ends. Zero (or less) switches at once, like <see cref="Play"/>.
    /// </summary>
    public void CrossFade(string stateName, float durationSeconds)
    {
        if (!(durationSeconds > 0) || float.IsInfinity(durationSeconds))
        {
            Play(stateName);
            return;
        }

        if (FindStateOrWarn(stateName, "CrossFade") is not { } state) return;
        BeginTransition(state, durationSeconds);
    }

    /// <summary>Starts over: parameters at their defaults, the default state at time 0, no transition.</summary>
    public void Rebind()
    {
        values.Reset(controllerValue);
        current.Enter(controllerValue?.DefaultState, 0);
        EndTransition();
        PlaybackVersion++;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (resetOnEnable && !keepStateOnDisable) Rebind();
        resetOnEnable = false;
    }

    /// <inheritdoc />
    protected override void OnDisable() => resetOnEnable = true;

    internal override void OnAttached()
    {
        base.OnAttached();
        Owner?.World.Animation.Register(this);
    }

    internal override void OnDetached()
    {
        base.OnDetached();
        Owner?.World.Animation.Unregister(this);
    }

    /// <summary>Asks the processor for the object and the values a step reads (see <see cref="CachePrefetch"/>).</summary>
    internal void AnnounceParts()
    {
        CachePrefetch.Lines(Owner);
        CachePrefetch.Lines(values.Raw);
    }

    /// <summary>One animation step (see the class comment).</summary>
    internal void Step(float deltaSeconds)
    {
        AnimatorController? c = controllerValue;
        if (c == null || current.State == null) return;
        values.Sync(c);
        double animatorSeconds = Math.Max(0, (double)deltaSeconds * speedValue);

        if (inTransition)
        {
            if (!current.Advance(animatorSeconds, this) || !next.Advance(animatorSeconds, this)) return;
            transitionElapsedSeconds += animatorSeconds;
            if (transitionElapsedSeconds >= transitionDurationSeconds - 1e-6) CompleteTransition();
            return;
        }

        if (!current.Advance(animatorSeconds, this)) return;
        TryStartTransition(c);
    }

    internal void FireEvent(in AnimationEvent animationEvent)
        => Owner?.SendMessage(animationEvent.OperationName, animationEvent.Argument);

    private void TryStartTransition(AnimatorController c)
    {
        AnimatorState state = current.State!;
        IReadOnlyList<AnimatorTransition> any = c.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            AnimatorTransition t = any[i];
            if (t.Destination == null || (t.Destination == state && !t.CanTransitionToSelf)) continue;
            if (Fires(t, state)) { BeginTransition(t.Destination, t.DurationSeconds); return; }
        }

        IReadOnlyList<AnimatorTransition> own = state.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            AnimatorTransition t = own[i];
            if (t.Destination != null && Fires(t, state)) { BeginTransition(t.Destination, t.DurationSeconds); return; }
        }
    }

    private bool Fires(AnimatorTransition t, AnimatorState source)
        => t.ExitTimeReached(current.PreviousNormalizedTime, current.NormalizedTime, source.Loop) && t.ConditionsHold(values.Raw);

    private void BeginTransition(AnimatorState destination, double durationSeconds)
    {
        PlaybackVersion++;
        if (durationSeconds <= 0)
        {
            current.Enter(destination, 0);
            EndTransition();
            return;
        }

        next.Enter(destination, 0);
        inTransition = true;
        transitionElapsedSeconds = 0;
        transitionDurationSeconds = durationSeconds;
    }

    private void CompleteTransition()
    {
        (current, next) = (next, current);
        EndTransition();
        PlaybackVersion++;
    }

    private void EndTransition()
    {
        inTransition = false;
        transitionElapsedSeconds = 0;
        transitionDurationSeconds = 0;
        next.Enter(null, 0);
    }

    private AnimatorState? FindStateOrWarn(string stateName, string operation)
    {
        if (controllerValue == null)
        {
            Log.Warning($"Animator on '{OwnerName}': {operation}(\"{stateName}\") without a controller; assign one first.");
            return null;
        }

        AnimatorState? state = controllerValue.FindState(stateName);
        if (state == null) Log.Warning($"Animator on '{OwnerName}': controller '{controllerValue.Name}' has no state '{stateName}' to {operation}; the animator stays in '{CurrentStateName}'.");
        return state;
    }
}
