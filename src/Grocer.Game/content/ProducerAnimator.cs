using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The animation controller of producers: "Idle" then "Work" (so the work clip is the second,
/// whose length is a grow-animation producer's grow time), switched by the integer
/// "StateValue" (0 works, 1 idles) from any state. Idle is where every producer starts.
/// </summary>
public static class ProducerAnimator
{
    /// <summary>Length of the idle clip.</summary>
    public const float IdleSeconds = 2f;

    /// <summary>Fade between the two states.</summary>
    public const float FadeSeconds = 0.1f;

    /// <summary>A controller whose work clip lasts <paramref name="workSeconds"/>.</summary>
    public static AnimatorController CreateController(float workSeconds)
    {
        var c = new AnimatorController("Producer");
        c.AddState(Producer.IdleStateName, IdleSeconds);
        c.AddState(Producer.WorkStateName, workSeconds);
        c.SetDefaultState(Producer.IdleStateName);
        c.AddInteger(Producer.StateParameter, Producer.IdleValue);
        c.AddAnyStateTransition(Producer.WorkStateName).When(Producer.StateParameter, AnimatorConditionMode.Equals, Producer.WorkValue).WithDuration(FadeSeconds);
        c.AddAnyStateTransition(Producer.IdleStateName).When(Producer.StateParameter, AnimatorConditionMode.Equals, Producer.IdleValue).WithDuration(FadeSeconds);
        return c;
    }
}
