using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds the thief: a <see cref="Thief"/> on an object with a navigation agent, the owner's
/// figure dressed by <see cref="ThiefLook"/> and animated by <see cref="ThiefAnimator"/> (with
/// <see cref="ThiefCaughtAnimEvent"/> beside the animator for the caught animation's end), the
/// sign "UI" over the head turned to face the camera, and its body volume on a child
/// (<see cref="ThiefCatchBox"/>), which the owner's ring catches.
/// </summary>
public static class ThiefObject
{
    /// <summary>The thief's object name.</summary>
    public const string Name = "Thief";

    /// <summary>Name of the body volume's child.</summary>
    public const string CatchBoxName = "CatchBox";

    /// <summary>Height of the sign over the thief's origin.</summary>
    public const float SignHeight = 2.55f;

    /// <summary>Builds the thief below <paramref name="parent"/>.</summary>
    public static Thief Build(Transform parent)
    {
        var o = new GameObject(Name, parent);
        o.AddComponent<NavAgent>();
        CharacterModel model = CharacterModelBuilder.Build(o.transform);
        model.gameObject.GetComponent<Animator>()!.controller = ThiefAnimator.Shared;
        model.gameObject.AddComponent<ThiefCaughtAnimEvent>();
        ThiefLook.Dress(o.transform);

        GameObject sign = CharacterParts.Point(o.transform, Thief.SignName, new Vector3(0f, SignHeight, 0f));
        sign.transform.localEulerAngles = new Vector3(Actor.MarkerPitchDegrees, 0f, 0f);
        ThiefLook.FillSign(sign.transform);
        sign.SetActive(false);

        GameObject catchBox = CharacterParts.Point(o.transform, CatchBoxName, Vector3.Zero);
        BoxCollider box = catchBox.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(0.8f, 1.8f, 0.8f);
        catchBox.AddComponent<ThiefCatchBox>();
        return o.AddComponent<Thief>();
    }
}
