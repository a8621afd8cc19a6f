using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The figure every dressed character shares, in mesh parts on the pivots
/// <see cref="CharacterModelBuilder"/> made: a round body over round hips, a big round head with
/// two tall eyes (a smile and cheeks on the cast that the camera often meets), short sleeves with
/// round hands, stubby shoes for legs, and a blob shadow at the feet. Every part is an ellipsoid,
/// one instance each: a capsule costs three. A look (<see cref="OwnerLook"/>,
/// <see cref="WorkerLook"/>, <see cref="CustomerLook"/>, <see cref="ThiefLook"/>) picks the
/// proportions and the colours and adds its own pieces: hair, apron, headpieces.
/// </summary>
public static class FigureLook
{
    /// <summary>The eyes of every figure.</summary>
    public static readonly Color Eyes = new(0.12f, 0.1f, 0.1f);

    /// <summary>The smile and the cheeks.</summary>
    public static readonly Color Mouth = new(0.55f, 0.2f, 0.18f), Cheeks = new(1f, 0.6f, 0.6f);

    /// <summary>The workers' and the thief's build.</summary>
    public static readonly Proportions Adult = new(new Vector3(0.56f, 0.4f, 0.46f), new Vector3(0.6f, 0.68f, 0.5f), 0.68f, new Vector3(0.17f, 0.4f, 0.17f), 0.18f, new Vector3(0.2f, 0.3f, 0.28f), 0.55f);

    /// <summary>The owner's build: rounder and a bigger head than anyone else in the market.</summary>
    public static readonly Proportions Owner = new(new Vector3(0.6f, 0.42f, 0.5f), new Vector3(0.66f, 0.7f, 0.54f), 0.72f, new Vector3(0.18f, 0.4f, 0.18f), 0.19f, new Vector3(0.21f, 0.3f, 0.3f), 0.58f);

    /// <summary>The shoppers' builds: slight, middling and round.</summary>
    public static readonly Proportions[] Shoppers =
    {
        new(new Vector3(0.5f, 0.38f, 0.42f), new Vector3(0.54f, 0.68f, 0.44f), 0.66f, new Vector3(0.15f, 0.4f, 0.15f), 0.16f, new Vector3(0.18f, 0.3f, 0.26f), 0.5f),
        new(new Vector3(0.56f, 0.4f, 0.46f), new Vector3(0.6f, 0.66f, 0.48f), 0.66f, new Vector3(0.16f, 0.4f, 0.16f), 0.17f, new Vector3(0.19f, 0.3f, 0.27f), 0.53f),
        new(new Vector3(0.64f, 0.42f, 0.52f), new Vector3(0.72f, 0.68f, 0.58f), 0.66f, new Vector3(0.18f, 0.4f, 0.18f), 0.18f, new Vector3(0.21f, 0.3f, 0.29f), 0.58f),
    };

    /// <summary>Where on the body pivot the hips and the torso sit.</summary>
    public static readonly Vector3 HipsAt = new(0f, 0.1f, 0f), TorsoAt = new(0f, 0.42f, 0f);

    /// <summary>How far below the shoulder the hand hangs.</summary>
    public const float HandBelowShoulder = 0.37f;

    /// <summary>
    /// Adds the shared figure in <paramref name="build"/> and <paramref name="colors"/> to the model
    /// below <paramref name="character"/>; with <paramref name="smile"/> the face has a mouth and cheeks.
    /// </summary>
    public static void Dress(Transform character, Proportions build, Clothes colors, bool smile)
    {
        Transform? body = character.FindDeep(CharacterModelBuilder.BodyName);
        Part(body, MeshShape.Sphere, HipsAt, build.Hips, colors.Trousers);
        Part(body, MeshShape.Sphere, TorsoAt, build.Torso, colors.Top);
        Transform? head = character.FindDeep(CharacterModelBuilder.HeadName);
        float r = build.Head / 2f;
        Part(head, MeshShape.Sphere, Vector3.Zero, new Vector3(build.Head), colors.Skin);
        Vector3 eyeSize = new(0.085f, 0.12f, 0.05f);
        Part(head, MeshShape.Sphere, new Vector3(-0.12f, 0.02f, r - 0.035f), eyeSize, Eyes);
        Part(head, MeshShape.Sphere, new Vector3(0.12f, 0.02f, r - 0.035f), eyeSize, Eyes);
        if (smile)
        {
            Part(head, MeshShape.Sphere, new Vector3(0f, -0.1f, r - 0.025f), new Vector3(0.11f, 0.045f, 0.04f), Mouth);
            Part(head, MeshShape.Sphere, new Vector3(-0.2f, -0.07f, r - 0.085f), new Vector3(0.1f, 0.06f, 0.04f), Cheeks);
            Part(head, MeshShape.Sphere, new Vector3(0.2f, -0.07f, r - 0.085f), new Vector3(0.1f, 0.06f, 0.04f), Cheeks);
        }

        foreach (string arm in new[] { CharacterModelBuilder.LeftArmName, CharacterModelBuilder.RightArmName })
        {
            Transform? pivot = character.FindDeep(arm);
            Part(pivot, MeshShape.Sphere, new Vector3(0f, -build.Sleeve.Y / 2f + 0.04f, 0f), build.Sleeve, colors.Sleeves);
            Part(pivot, MeshShape.Sphere, new Vector3(0f, -HandBelowShoulder, 0f), new Vector3(build.Hand), colors.Skin);
        }

        foreach (string leg in new[] { CharacterModelBuilder.LeftLegName, CharacterModelBuilder.RightLegName })
        {
            // The shoe is the whole leg: its sole on the ground, its top tucked under the hips.
            Part(character.FindDeep(leg), MeshShape.Sphere, new Vector3(0f, build.Shoe.Y / 2f - CharacterModelBuilder.HipHeight, 0.03f), build.Shoe, colors.Shoes);
        }

        character.gameObject.AddComponent<BlobShadow>().Radius = build.ShadowRadius;
    }

    /// <summary>One mesh part on <paramref name="pivot"/>; nothing when the model lacks the pivot.</summary>
    public static MeshPart? Part(Transform? pivot, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => pivot?.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);

    /// <summary>The colours of the shared figure: the top on the torso, the sleeves, skin, trousers (the hips) and shoes.</summary>
    public readonly record struct Clothes(Color Top, Color Sleeves, Color Skin, Color Trousers, Color Shoes);

    /// <summary>
    /// The sizes of the shared figure: hips, torso, head (its diameter), sleeve, hand diameter,
    /// shoe and the shadow's radius.
    /// </summary>
    public readonly record struct Proportions(Vector3 Hips, Vector3 Torso, float Head, Vector3 Sleeve, float Hand, Vector3 Shoe, float ShadowRadius);
}
