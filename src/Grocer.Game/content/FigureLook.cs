using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The figure every dressed character shares, in mesh parts on the pivots
/// <see cref="CharacterModelBuilder"/> made: a torso, a head with two eyes, sleeves with hands,
/// trouser legs with shoes, and a blob shadow at the feet. A look (<see cref="OwnerLook"/>,
/// <see cref="WorkerLook"/>, <see cref="CustomerLook"/>) picks the proportions and the colours and
/// adds its own pieces: hair, apron, headpieces.
/// </summary>
public static class FigureLook
{
    /// <summary>The eyes of every figure.</summary>
    public static readonly Color Eyes = new(0.12f, 0.1f, 0.1f);

    /// <summary>The owner's and the workers' build.</summary>
    public static readonly Proportions Adult = new(new Vector3(0.62f, 0.95f, 0.44f), 0.44f, new Vector3(0.08f, 0.03f, 0.2f),
        new Vector3(0.17f, 0.62f, 0.17f), -0.64f, 0.14f, new Vector3(0.21f, 0.78f, 0.21f), new Vector3(0.2f, 0.08f, 0.3f), 0.55f);

    /// <summary>The shoppers' build, a little slighter.</summary>
    public static readonly Proportions Shopper = new(new Vector3(0.6f, 0.92f, 0.42f), 0.42f, new Vector3(0.08f, 0.02f, 0.19f),
        new Vector3(0.16f, 0.6f, 0.16f), -0.62f, 0.13f, new Vector3(0.2f, 0.78f, 0.2f), new Vector3(0.19f, 0.08f, 0.28f), 0.5f);

    /// <summary>Adds the shared figure in <paramref name="build"/> and <paramref name="colors"/> to the model below <paramref name="character"/>.</summary>
    public static void Dress(Transform character, Proportions build, Clothes colors)
    {
        Part(character.FindDeep(CharacterModelBuilder.BodyName), MeshShape.Capsule, new Vector3(0f, 0.4f, 0f), build.Torso, colors.Top);
        Transform? head = character.FindDeep(CharacterModelBuilder.HeadName);
        Part(head, MeshShape.Sphere, Vector3.Zero, new Vector3(build.Head), colors.Skin);
        Vector3 eyeSize = new(0.05f, 0.07f, 0.03f);
        Part(head, MeshShape.Sphere, build.Eye with { X = -build.Eye.X }, eyeSize, Eyes);
        Part(head, MeshShape.Sphere, build.Eye, eyeSize, Eyes);
        foreach (string arm in new[] { CharacterModelBuilder.LeftArmName, CharacterModelBuilder.RightArmName })
        {
            Transform? pivot = character.FindDeep(arm);
            Part(pivot, MeshShape.Capsule, new Vector3(0f, -0.3f, 0f), build.Sleeve, colors.Sleeves);
            Part(pivot, MeshShape.Sphere, new Vector3(0f, build.HandY, 0f), new Vector3(build.Hand), colors.Skin);
        }

        foreach (string leg in new[] { CharacterModelBuilder.LeftLegName, CharacterModelBuilder.RightLegName })
        {
            Transform? pivot = character.FindDeep(leg);
            Part(pivot, MeshShape.Capsule, new Vector3(0f, -0.38f, 0f), build.Leg, colors.Trousers);
            Part(pivot, MeshShape.Box, new Vector3(0f, -0.76f, 0.05f), build.Shoe, colors.Shoes);
        }

        character.gameObject.AddComponent<BlobShadow>().Radius = build.ShadowRadius;
    }

    /// <summary>One mesh part on <paramref name="pivot"/>; nothing when the model lacks the pivot.</summary>
    public static void Part(Transform? pivot, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => pivot?.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);

    /// <summary>The colours of the shared figure: the top on the torso, the sleeves, skin, trousers and shoes.</summary>
    public readonly record struct Clothes(Color Top, Color Sleeves, Color Skin, Color Trousers, Color Shoes);

    /// <summary>
    /// The sizes of the shared figure: torso, head (its diameter), one eye's place (the other
    /// mirrors it), sleeve, where the hand hangs and its diameter, trouser leg, shoe and the
    /// shadow's radius.
    /// </summary>
    public readonly record struct Proportions(Vector3 Torso, float Head, Vector3 Eye, Vector3 Sleeve, float HandY, float Hand, Vector3 Leg, Vector3 Shoe, float ShadowRadius);
}
