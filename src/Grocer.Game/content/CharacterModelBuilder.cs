using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a character's model below a character object: hips-pivoted body with a head (and its hat
/// point) and two arms hanging from the shoulders, two legs from the hips, an animator with the
/// character controller and the <see cref="CharacterModel"/> that poses them. Sizes are in scene
/// units for a round-headed figure about 1.85 tall standing on its object's origin, facing +z:
/// short legs, a bean of a body and a head a third of the height.
/// </summary>
public static class CharacterModelBuilder
{
    /// <summary>Child names the pose looks for.</summary>
    public const string ModelName = "Model", BodyName = "Body", HeadName = "Head", HatSlotName = "HatSlot",
        LeftArmName = "LeftArm", RightArmName = "RightArm", LeftLegName = "LeftLeg", RightLegName = "RightLeg";

    /// <summary>Height of the hips (top of the legs).</summary>
    public const float HipHeight = 0.36f;

    /// <summary>Height of the shoulders above the hips.</summary>
    public const float ShoulderAboveHips = 0.66f;

    /// <summary>Height of the head's centre above the hips.</summary>
    public const float HeadAboveHips = 1.13f;

    /// <summary>How far the shoulders and the hips' leg joints sit from the middle.</summary>
    public const float ShoulderX = 0.32f, LegX = 0.13f;

    /// <summary>
    /// The hat point above the head's centre and its scale: the wardrobe's hats are made for a
    /// head 0.44 across, the figure's head and hair are some 0.7.
    /// </summary>
    public const float HatAboveHead = 0.3f, HatScale = 1.45f;

    /// <summary>Builds the model under <paramref name="character"/> and returns its posing component.</summary>
    public static CharacterModel Build(Transform character)
    {
        var model = new GameObject(ModelName, character);
        Transform root = model.transform;
        Transform body = Child(root, BodyName, new Vector3(0f, HipHeight, 0f));
        Transform head = Child(body, HeadName, new Vector3(0f, HeadAboveHips, 0f));
        Child(head, HatSlotName, new Vector3(0f, HatAboveHead, 0f)).localScale = new Vector3(HatScale);
        Child(body, LeftArmName, new Vector3(-ShoulderX, ShoulderAboveHips, 0f));
        Child(body, RightArmName, new Vector3(ShoulderX, ShoulderAboveHips, 0f));
        Child(root, LeftLegName, new Vector3(-LegX, HipHeight, 0f));
        Child(root, RightLegName, new Vector3(LegX, HipHeight, 0f));

        model.AddComponent<Animator>().controller = CharacterAnimator.Shared;
        return model.AddComponent<CharacterModel>();
    }

    private static Transform Child(Transform parent, string name, Vector3 localPosition)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = localPosition;
        return o.transform;
    }
}
