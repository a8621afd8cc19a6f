using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Dresses a customer's model in mesh parts: one of several outfits (shirt, trousers and hair
/// colours) so a busy market does not look like one shopper repeated, with skin, eyes and shoes.
/// It only adds parts to the pivots <see cref="CharacterModelBuilder"/> made.
/// </summary>
public static class CustomerLook
{
    /// <summary>The outfits: shirt, trousers, hair.</summary>
    public static readonly (Color Shirt, Color Trousers, Color Hair)[] Variants =
    {
        (new Color(0.86f, 0.3f, 0.3f), new Color(0.25f, 0.3f, 0.45f), new Color(0.2f, 0.14f, 0.1f)),
        (new Color(0.27f, 0.5f, 0.86f), new Color(0.3f, 0.3f, 0.32f), new Color(0.85f, 0.7f, 0.35f)),
        (new Color(0.95f, 0.75f, 0.25f), new Color(0.4f, 0.28f, 0.2f), new Color(0.12f, 0.1f, 0.1f)),
        (new Color(0.6f, 0.4f, 0.8f), new Color(0.2f, 0.22f, 0.3f), new Color(0.55f, 0.3f, 0.15f)),
        (new Color(0.3f, 0.72f, 0.68f), new Color(0.45f, 0.42f, 0.38f), new Color(0.3f, 0.2f, 0.15f)),
        (new Color(0.95f, 0.55f, 0.7f), new Color(0.28f, 0.35f, 0.5f), new Color(0.9f, 0.85f, 0.8f)),
    };

    /// <summary>Skin tones the outfits are combined with.</summary>
    public static readonly Color[] Skins = { new(0.98f, 0.82f, 0.68f), new(0.85f, 0.65f, 0.48f), new(0.6f, 0.42f, 0.3f) };

    private static readonly Color Shoes = new(0.2f, 0.16f, 0.14f);

    /// <summary>Adds outfit <paramref name="variant"/> with skin <paramref name="skin"/> (both wrap) to the model below <paramref name="customer"/>.</summary>
    public static void Dress(Transform customer, int variant, int skin)
    {
        (Color shirt, Color trousers, Color hair) = Variants[Wrap(variant, Variants.Length)];
        Color skinColor = Skins[Wrap(skin, Skins.Length)];
        FigureLook.Dress(customer, FigureLook.Shopper, new FigureLook.Clothes(shirt, shirt, skinColor, trousers, Shoes));
        FigureLook.Part(customer.FindDeep(CharacterModelBuilder.HeadName), MeshShape.Sphere, new Vector3(0f, 0.09f, -0.04f), new Vector3(0.45f, 0.3f, 0.43f), hair);
    }

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
