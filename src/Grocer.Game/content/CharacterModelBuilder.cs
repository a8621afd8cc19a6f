using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds the owner's model below a character object: hips-pivoted body with a head (and its hat
/// point) and two arms hanging from the shoulders, two legs from the hips, an animator with the
/// character controller and the <see cref="CharacterModel"/> that poses them. Sizes are in scene
/// units for a figure about 1.8 tall standing on its object's origin, facing +z.
/// </summary>
public static class CharacterModelBuilder
{
    /// <summary>Child names the pose looks for.</summary>
    public const string ModelName = "Model", BodyName = "Body", HeadName = "Head", HatSlotName = "HatSlot",
        LeftArmName = "LeftArm", RightArmName = "RightArm", LeftLegName = "LeftLeg", RightLegName = "RightLeg";

    /// <summary>Height of the hips (top of the legs).</summary>
    public const float HipHeight = 0.8f;

    /// <summary>Height of the shoulders above the hips.</summary>
    public const float ShoulderAboveHips = 0.7f;

    /// <summary>Builds the model under <paramref name="character"/> and returns its posing component.</summary>
    public static CharacterModel Build(Transform character)
    {
        var model = new GameObject(ModelName, character);
        Transform root = model.transform;
        Transform body = Child(root, BodyName, new Vector3(0f, HipHeight, 0f));
        Transform head = Child(body, HeadName, new Vector3(0f, 0.98f, 0f));
        Child(head, HatSlotName, new Vector3(0f, 0.22f, 0f));
        Child(body, LeftArmName, new Vector3(-0.36f, ShoulderAboveHips, 0f));
        Child(body, RightArmName, new Vector3(0.36f, ShoulderAboveHips, 0f));
        Child(root, LeftLegName, new Vector3(-0.14f, HipHeight, 0f));
        Child(root, RightLegName, new Vector3(0.14f, HipHeight, 0f));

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
