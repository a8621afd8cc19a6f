using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// A shopper built the way the game builds its characters: the game's character model (pivots
/// for body, head, arms and legs, an animator and the pose that follows it), dressed here in
/// mesh parts, with a box ("Box") held in front that shows while it carries something.
/// </summary>
internal static class ShopperModel
{
    /// <summary>Builds the character at the origin, facing +Z.</summary>
    public static GameObject Build(World world, string name, Color shirt)
    {
        GameObject root = world.CreateObject(name, Vector3.Zero);
        CharacterModelBuilder.Build(root.transform);
        Transform? Pivot(string pivotName) => root.transform.FindDeep(pivotName);
        var skin = new Color(0.98f, 0.82f, 0.68f);
        var trousers = new Color(0.22f, 0.28f, 0.45f);
        var hair = new Color(0.25f, 0.18f, 0.12f);

        Dress(Pivot(CharacterModelBuilder.BodyName), MeshShape.Capsule, new Vector3(0, 0.4f, 0), new Vector3(0.62f, 0.95f, 0.44f), shirt);
        Transform? head = Pivot(CharacterModelBuilder.HeadName);
        Dress(head, MeshShape.Sphere, Vector3.Zero, new Vector3(0.44f, 0.44f, 0.44f), skin);
        Dress(head, MeshShape.Box, new Vector3(0, 0.2f, -0.02f), new Vector3(0.46f, 0.1f, 0.46f), hair);
        Dress(head, MeshShape.Box, new Vector3(0, 0.02f, 0.2f), new Vector3(0.18f, 0.05f, 0.05f), hair);
        Dress(Pivot(CharacterModelBuilder.LeftArmName), MeshShape.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.16f, 0.6f, 0.16f), shirt);
        Dress(Pivot(CharacterModelBuilder.RightArmName), MeshShape.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.16f, 0.6f, 0.16f), shirt);
        Dress(Pivot(CharacterModelBuilder.LeftLegName), MeshShape.Capsule, new Vector3(0, -0.4f, 0), new Vector3(0.2f, 0.8f, 0.2f), trousers);
        Dress(Pivot(CharacterModelBuilder.RightLegName), MeshShape.Capsule, new Vector3(0, -0.4f, 0), new Vector3(0.2f, 0.8f, 0.2f), trousers);

        GameObject box = world.CreateObject("Box", Vector3.Zero, root.transform);
        box.transform.localPosition = new Vector3(0, 1.1f, 0.5f);
        box.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.5f, 0.36f, 0.4f), new Color(0.85f, 0.66f, 0.40f));
        box.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 0.181f, 0), new Vector3(0.12f, 0.005f, 0.41f), new Color(0.70f, 0.50f, 0.28f));
        box.SetActive(false);
        root.AddComponent<BlobShadow>().Radius = 0.55f;
        return root;
    }

    private static void Dress(Transform? pivot, MeshShape shape, Vector3 offset, Vector3 size, Color color)
    {
        pivot?.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);
    }
}
