using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The owner as the boot scene holds it: a <see cref="Player"/> on an object named "Player" (its
/// stored key and the unlock table's target name) with a navigation agent, a box collider through
/// which facilities notice it, the posed model, the carry stack in front of the body (slots
/// bottom first, each linked to the one above), the upgrade marker, the net and the catch ring
/// (both hidden; the ring carries the trigger volume that catches a thief), and the speed boost's trail (hidden, like a worker's). It is kept across scene loads by the player itself.
/// </summary>
public static class OwnerObject
{
    /// <summary>The object's name: the player's stored key and its unlock target name.</summary>
    public const string Name = "Player";

    /// <summary>Carry slots in the stack (the most the owner can open).</summary>
    public const int SlotCount = 10;

    /// <summary>Where the bottom slot sits: at the hands, in front of the body.</summary>
    public static readonly Vector3 StackBase = new(0f, 1.0f, 0.55f);

    /// <summary>Height between two slots of the stack.</summary>
    public const float SlotSpacing = 0.3f;

    /// <summary>Width of the catch ring and of the volume that catches a thief.</summary>
    public const float RingSize = 2.4f;

    /// <summary>Builds the owner at the scene root and returns it.</summary>
    public static Player Build(World world)
    {
        var owner = new GameObject(Name, world) { tag = Name };
        owner.AddComponent<NavAgent>();
        BoxCollider box = owner.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(0.9f, 1.8f, 0.9f);

        CharacterModel model = CharacterModelBuilder.Build(owner.transform);
        CharacterParts.BuildStack(owner.transform, StackBase, SlotCount, SlotSpacing);
        CharacterParts.Hidden(owner.transform, Actor.UpGradeUIName, new Vector3(0f, 2.4f, 0f));
        GameObject net = CharacterParts.Hidden(model.transform.FindDeep(CharacterModelBuilder.RightArmName)!, "Net", new Vector3(0f, -0.7f, 0.1f));
        GameObject ring = CharacterParts.Hidden(owner.transform, Thief.RingName, new Vector3(0f, 0.02f, 0f));
        BoxCollider catchVolume = ring.AddComponent<BoxCollider>();
        catchVolume.isTrigger = true;
        catchVolume.center = new Vector3(0f, 0.9f, 0f);
        catchVolume.size = new Vector3(RingSize, 1.8f, RingSize);
        OwnerLook.Dress(owner.transform);
        GameObject trail = CharacterParts.Hidden(owner.transform, WorkerObject.TrailName, Vector3.Zero);
        WorkerLook.FillTrail(trail.transform);

        Player player = owner.AddComponent<Player>();
        player.trailEffect = trail;
        player.hatSlot = model.transform.FindDeep(CharacterModelBuilder.HatSlotName);
        player.net = net;
        return player;
    }
}
