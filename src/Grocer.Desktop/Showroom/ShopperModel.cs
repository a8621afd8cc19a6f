using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// A shopper built the way the game builds its characters: the game's character model (pivots
/// for body, head, arms and legs, an animator and the pose that follows it), dressed in one of the
/// game's shopper outfits, with a box ("Box") held at the hands that shows while it carries something.
/// </summary>
internal static class ShopperModel
{
    /// <summary>Where the box sits: where the game's shoppers hold theirs.</summary>
    public static readonly Vector3 BoxAt = new(0f, 1.0f, 0.5f);

    /// <summary>Builds the character at the origin, facing +Z, in outfit <paramref name="variant"/> and skin <paramref name="skin"/>.</summary>
    public static GameObject Build(World world, string name, int variant, int skin)
    {
        GameObject root = world.CreateObject(name, Vector3.Zero);
        CharacterModelBuilder.Build(root.transform);
        CustomerLook.Dress(root.transform, variant, skin);

        GameObject box = world.CreateObject("Box", Vector3.Zero, root.transform);
        box.transform.localPosition = BoxAt + new Vector3(0f, 0.18f, 0f);
        box.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, new Vector3(0.5f, 0.36f, 0.4f), new Color(0.85f, 0.66f, 0.40f));
        box.AddComponent<MeshPart>().Set(MeshShape.Box, new Vector3(0, 0.181f, 0), new Vector3(0.12f, 0.005f, 0.41f), new Color(0.70f, 0.50f, 0.28f));
        box.SetActive(false);
        return root;
    }
}
