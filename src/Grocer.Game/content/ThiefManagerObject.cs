using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a market's thief cycle: the <see cref="ThiefManager"/> on an object at the controller's
/// origin, with the thief (hidden until it comes) and the escape point "ThiefRunTarget" below it.
/// </summary>
public static class ThiefManagerObject
{
    /// <summary>The manager's object name.</summary>
    public const string Name = "ThiefManager";

    /// <summary>Builds the manager below <paramref name="controller"/>, its escape point at <paramref name="runTarget"/> (the controller's space).</summary>
    public static ThiefManager Build(Transform controller, Vector3 runTarget)
    {
        var o = new GameObject(Name, controller);
        Thief thief = ThiefObject.Build(o.transform);
        thief.transform.localPosition = runTarget;
        CharacterParts.Point(o.transform, ThiefManager.RunTargetName, runTarget);
        thief.gameObject.SetActive(false);
        return o.AddComponent<ThiefManager>();
    }
}
