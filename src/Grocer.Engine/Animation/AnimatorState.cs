namespace Grocer.Engine;

/// <summary>
/// One state of a controller: a clip of a known length, played at a speed, looping or holding
/// its last frame, with the events the clip calls and the transitions leaving it.
/// There is no pose data here; the renderer poses a model from the state's name and time.
/// </summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    private readonly List<AnimationEvent> events = new();
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorController controller, int index, string name, float lengthSeconds, bool loop, float speed)
    {
        this.controller = controller;
        Index = index;
        Name = name;
        LengthSeconds = lengthSeconds;
        Loop = loop;
        Speed = speed;
    }

    /// <summary>Position in the controller's state list (also the clip's position in the clip lengths).</summary>
    public int Index { get; }

    /// <summary>The state's name, as game code queries it.</summary>
    public string Name { get; }

    /// <summary>Length of the state's clip in seconds (always above zero).</summary>
    public float LengthSeconds { get; }

    /// <summary>True when the clip starts over at its end; otherwise it holds its last frame.</summary>
    public bool Loop { get; }

    /// <summary>Playback rate of this state's clip (multiplied by the animator's speed).</summary>
    public float Speed { get; }

    /// <summary>The clip's events, in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>Transitions leaving this state, in declared order (any-state ones are on the controller).</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The controller the state belongs to.</summary>
    public AnimatorController Controller => controller;

    /// <summary>Adds an event at a clip time in seconds (clamped to the clip).</summary>
    public AnimatorState AddEvent(float timeSeconds, string operationName, object? argument = null)
    {
        if (string.IsNullOrEmpty(operationName))
        {
            Log.Warning($"Animation event on state '{Name}' has no operation name; give the name of the method to call.");
            return this;
        }

        if (float.IsNaN(timeSeconds))
        {
            Log.Warning($"Animation event '{operationName}' on state '{Name}' has no time; pass seconds within 0..{LengthSeconds}.");
            return this;
        }

        float t = Math.Clamp(timeSeconds, 0f, LengthSeconds);
        int at = events.Count;
        while (at > 0 && events[at - 1].TimeSeconds > t) at--;
        events.Insert(at, new AnimationEvent(t, operationName, argument));
        return this;
    }

    /// <summary>Adds an event at a normalised clip time (0 = start, 1 = end).</summary>
    public AnimatorState AddEventAtNormalizedTime(float normalizedTime, string operationName, object? argument = null)
        => AddEvent(normalizedTime * LengthSeconds, operationName, argument);

    internal void AddTransition(AnimatorTransition transition) => transitions.Add(transition);

    /// <inheritdoc />
    public override string ToString() => Name;
}
