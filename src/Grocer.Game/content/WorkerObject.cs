using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a hired worker of any kind: the class of its kind (<see cref="Clerk"/>, <see cref="Chef"/>,
/// <see cref="Farmer"/>, <see cref="Cashier"/>) on an object with a navigation agent, a box
/// collider through which facilities notice it, the owner's figure in the kind's outfit, a carry
/// stack like the owner's, the hidden upgrade marker "UpGradeUI" over the head and the hidden
/// boost trail. The object's name is the worker's stored key. A market hides the ones not yet
/// hired; the unlock spot shows them.
/// </summary>
public static class WorkerObject
{
    /// <summary>Carry slots in a worker's stack (the most a table opens for any worker kind).</summary>
    public const int SlotCount = 8;

    /// <summary>Name of the boost trail child.</summary>
    public const string TrailName = "Trail";

    /// <summary>Height of the upgrade marker over the worker's origin.</summary>
    public const float MarkerHeight = 2.4f;

    /// <summary>
    /// Builds a worker of <paramref name="kind"/> (chef, clerk, farmer or cashier) named
    /// <paramref name="name"/> under <paramref name="parent"/> at a local position, turned by
    /// <paramref name="yawDegrees"/>, resting at <paramref name="restSlot"/> when given. The worker
    /// wakes with the parent's build.
    /// </summary>
    public static Actor Build(Transform parent, ActorType kind, string name, Vector3 position, float yawDegrees = 0f, Transform? restSlot = null)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = position;
        o.transform.localEulerAngles = new Vector3(0f, yawDegrees, 0f);
        o.AddComponent<NavAgent>();
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(0.9f, 1.8f, 0.9f);

        CharacterModelBuilder.Build(o.transform);
        CharacterParts.BuildStack(o.transform, OwnerObject.StackBase, SlotCount, OwnerObject.SlotSpacing);
        WorkerLook.FillMarker(CharacterParts.Hidden(o.transform, Actor.UpGradeUIName, new Vector3(0f, MarkerHeight, 0f)).transform);
        GameObject trail = CharacterParts.Hidden(o.transform, TrailName, Vector3.Zero);
        WorkerLook.FillTrail(trail.transform);
        WorkerLook.Dress(o.transform, kind);

        Actor worker = kind switch
        {
            ActorType.Chef => o.AddComponent<Chef>(),
            ActorType.Farmer => o.AddComponent<Farmer>(),
            ActorType.Cashier => o.AddComponent<Cashier>(),
            _ => o.AddComponent<Clerk>(),
        };
        if (kind is not (ActorType.Chef or ActorType.Farmer or ActorType.Cashier or ActorType.Clerk))
        {
            Log.Warning($"WorkerObject: '{name}' asked for kind {kind}, which is no worker; built as a clerk.");
        }

        worker.restSlot = restSlot;
        worker.trailEffect = trail;
        return worker;
    }

    /// <summary>An empty point named <paramref name="name"/> under <paramref name="parent"/>, where an idle worker waits.</summary>
    public static Transform RestPoint(Transform parent, string name, Vector3 position) => CharacterParts.Point(parent, name, position).transform;
}
