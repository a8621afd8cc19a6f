using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// A character silhouette made of mesh parts: a capsule body, a round head, and arms and legs
/// on pivot objects ("LeftArm", "RightArm", "LeftLeg", "RightLeg") that its animator swings
/// through a pose rig, and a box ("Box") held in front, hidden until it carries something.
/// </summary>
internal static class ShopperModel
{
    /// <summary>Builds the character at the origin, facing +Z.</summary>
    public static GameObject Build(World world, string name, Color shirt)
    {
        GameObject root = world.CreateObject(name, Vector3.Zero);
        var skin = new Color(0.98f, 0.82f, 0.68f);
        var trousers = new Color(0.22f, 0.28f, 0.45f);
        root.AddComponent<MeshPart>().Set(MeshShape.Capsule, new Vector3(0, 1.05f, 0), new Vector3(0.62f, 0.95f, 0.44f), shirt);
        root.AddComponent<MeshPart>().Set(MeshShape.Sphere, new Vector3(0, 1.78f, 0), new Vector3(0.44f, 0.44f, 0.44f), skin);
        root.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 1.98f, -0.02f), new Vector3(0.46f, 0.1f, 0.46f), new Color(0.25f, 0.18f, 0.12f));
        root.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 1.8f, 0.2f), new Vector3(0.18f, 0.05f, 0.05f), new Color(0.2f, 0.15f, 0.12f));
        Limb(world, root, "LeftArm", new Vector3(-0.4f, 1.4f, 0), 0.6f, 0.16f, shirt);
        Limb(world, root, "RightArm", new Vector3(0.4f, 1.4f, 0), 0.6f, 0.16f, shirt);
        Limb(world, root, "LeftLeg", new Vector3(-0.15f, 0.7f, 0), 0.7f, 0.2f, trousers);
        Limb(world, root, "RightLeg", new Vector3(0.15f, 0.7f, 0), 0.7f, 0.2f, trousers);
        GameObject box = world.CreateObject("Box", Vector3.Zero, root.transform);
        box.transform.localPosition = new Vector3(0, 1.1f, 0.5f);
        box.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.5f, 0.36f, 0.4f), new Color(0.85f, 0.66f, 0.40f));
        box.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 0.181f, 0), new Vector3(0.12f, 0.005f, 0.41f), new Color(0.70f, 0.50f, 0.28f));
        box.SetActive(false);
        root.AddComponent<BlobShadow>().Radius = 0.55f;
        root.AddComponent<Animator>().controller = Grocer.Game.CharacterAnimator.CreateController();
        root.AddComponent<PoseRig>();
        return root;
    }

    private static void Limb(World world, GameObject root, string name, Vector3 pivot, float length, float thickness, Color color)
    {
        // The pivot sits at the shoulder or hip so a rotation swings the limb from there.
        GameObject limb = world.CreateObject(name, Vector3.Zero, root.transform);
        limb.transform.localPosition = pivot;
        limb.AddComponent<MeshPart>().Set(MeshShape.Capsule, new Vector3(0, -length / 2, 0), new Vector3(thickness, length, thickness), color);
    }
}
