using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Sits beside the thief's animator and hears the caught animation's end event
/// ("CatchedAnimationOver"): the market's thief manager then closes the catch.
/// </summary>
public sealed class ThiefCaughtAnimEvent : Behaviour
{
    /// <summary>The caught animation has ended.</summary>
    public void CatchedAnimationOver()
    {
        if (ThiefManager.instance is { IsDestroyed: false } manager) manager.ThiefArrested();
    }
}
