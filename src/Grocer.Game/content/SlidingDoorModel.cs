using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A sliding glass door across an opening, facing -z: two posts and a header with a green band,
/// and two glass leaves ("door_Sliding/door_Sliding_Left" and "door_Sliding/door_Sliding_Right"),
/// each pivoting at its post so that shrinking its x scale slides it away into the post. A
/// trigger volume covers the floor either side of the opening.
/// </summary>
public static class SlidingDoorModel
{
    /// <summary>Height of the leaves and of the frame's posts.</summary>
    public const float LeafHeight = 2.0f, PostHeight = 2.25f;

    /// <summary>How far the volume reaches in front of and behind the door.</summary>
    public const float VolumeReach = 1.6f;

    private static readonly Color Frame = new(0.42f, 0.46f, 0.5f), Band = new(0.2f, 0.6f, 0.35f), Glass = new(0.68f, 0.84f, 0.92f, 0.55f),
        LeafEdge = new(0.78f, 0.8f, 0.82f), Handle = new(0.3f, 0.32f, 0.35f);

    /// <summary>Builds the door <paramref name="name"/> of opening width <paramref name="width"/> under <paramref name="parent"/>, centred at a local position.</summary>
    public static DoorSliding Build(Transform parent, string name, Vector3 position, float width)
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = position;
        float half = width / 2f;
        foreach (float side in new[] { -1f, 1f })
        {
            Part(o.transform, new Vector3(side * (half + 0.1f), PostHeight / 2f, 0f), new Vector3(0.2f, PostHeight, 0.3f), Frame);
        }

        Part(o.transform, new Vector3(0f, PostHeight + 0.15f, 0f), new Vector3(width + 0.4f, 0.3f, 0.34f), Frame);
        Part(o.transform, new Vector3(0f, PostHeight + 0.15f, -0.175f), new Vector3(width + 0.2f, 0.14f, 0.02f), Band);

        var leaves = new GameObject("door_Sliding", o.transform);
        Leaf(leaves.transform, "door_Sliding_Left", -half, half, 1f);
        Leaf(leaves.transform, "door_Sliding_Right", half, half, -1f);

        BoxCollider volume = o.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1f, 0f);
        volume.size = new Vector3(width, 2f, 2f * VolumeReach);
        return o.AddComponent<DoorSliding>();
    }

    // A leaf of the given length from its post at x toward the middle (inward: +1 or -1).
    private static void Leaf(Transform parent, string name, float x, float length, float inward)
    {
        var leaf = new GameObject(name, parent);
        leaf.transform.localPosition = new Vector3(x, 0f, 0f);
        float mid = inward * length / 2f;
        Part(leaf.transform, new Vector3(mid, LeafHeight / 2f, 0f), new Vector3(length, LeafHeight, 0.06f), Glass);
        Part(leaf.transform, new Vector3(mid, 0.04f, 0f), new Vector3(length, 0.08f, 0.08f), LeafEdge);
        Part(leaf.transform, new Vector3(mid, LeafHeight - 0.04f, 0f), new Vector3(length, 0.08f, 0.08f), LeafEdge);
        Part(leaf.transform, new Vector3(inward * (length - 0.04f), LeafHeight / 2f, 0f), new Vector3(0.08f, LeafHeight, 0.08f), LeafEdge);
        Part(leaf.transform, new Vector3(inward * (length - 0.25f), 1.05f, -0.06f), new Vector3(0.05f, 0.4f, 0.05f), Handle);
    }

    private static void Part(Transform o, Vector3 offset, Vector3 size, Color color)
        => o.gameObject.AddComponent<MeshPart>().Set(MeshShape.Box, offset, size, color);
}
