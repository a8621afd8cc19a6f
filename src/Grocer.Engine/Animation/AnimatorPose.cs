namespace Grocer.Engine;

/// <summary>
/// What the renderer needs to pose a model this frame: the current state and where it is in its
/// clip, and during a transition the next state, its clip position and its blend weight.
/// </summary>
public readonly struct AnimatorPose
{
    internal AnimatorPose(AnimatorState? state, float stateTime01, AnimatorState? nextState, float nextStateTime01, float nextWeight)
    {
        State = state;
        StateTime01 = stateTime01;
        NextState = nextState;
        NextStateTime01 = nextStateTime01;
        NextWeight = nextWeight;
    }

    /// <summary>The current state (the source while a transition runs), or null without a controller.</summary>
    public AnimatorState? State { get; }

    /// <summary>Position within the current pass of the current state's clip, 0..1.</summary>
    public float StateTime01 { get; }

    /// <summary>The state fading in, or null when no transition runs.</summary>
    public AnimatorState? NextState { get; }

    /// <summary>Position within the next state's clip, 0..1.</summary>
    public float NextStateTime01 { get; }

    /// <summary>Weight of the next state, 0 (all current) .. 1 (all next).</summary>
    public float NextWeight { get; }
}
