using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Dresses a customer's model in mesh parts: one of several outfits (shirt, trousers and hair
/// colours), a skin tone, and from the two a build (slight, middling, round) and a haircut, so a
/// busy market does not look like one shopper repeated. Shoppers are the crowd, so they get the
/// figure's plainest face and a single part of hair. It only adds parts to the pivots
/// <see cref="CharacterModelBuilder"/> made.
/// </summary>
public static class CustomerLook
{
    /// <summary>The outfits: shirt, trousers, hair.</summary>
    public static readonly (Color Shirt, Color Trousers, Color Hair)[] Variants =
    {
        (new Color(0.93f, 0.36f, 0.36f), new Color(0.25f, 0.3f, 0.45f), new Color(0.2f, 0.14f, 0.1f)),
        (new Color(0.3f, 0.56f, 0.92f), new Color(0.32f, 0.32f, 0.36f), new Color(0.92f, 0.74f, 0.36f)),
        (new Color(1f, 0.8f, 0.28f), new Color(0.42f, 0.3f, 0.22f), new Color(0.12f, 0.1f, 0.1f)),
        (new Color(0.66f, 0.45f, 0.88f), new Color(0.22f, 0.24f, 0.34f), new Color(0.6f, 0.32f, 0.16f)),
        (new Color(0.3f, 0.78f, 0.7f), new Color(0.48f, 0.44f, 0.4f), new Color(0.3f, 0.2f, 0.15f)),
        (new Color(1f, 0.6f, 0.74f), new Color(0.3f, 0.38f, 0.55f), new Color(0.92f, 0.88f, 0.82f)),
    };

    /// <summary>Skin tones the outfits are combined with.</summary>
    public static readonly Color[] Skins = { new(1f, 0.85f, 0.72f), new(0.87f, 0.66f, 0.48f), new(0.58f, 0.4f, 0.28f) };

    /// <summary>The haircuts, one ellipsoid on the head each: its centre and size.</summary>
    public static readonly (Vector3 At, Vector3 Size)[] Haircuts =
    {
        (new Vector3(0f, 0.12f, -0.08f), new Vector3(0.72f, 0.6f, 0.7f)),   // a short crop
        (new Vector3(0f, 0.05f, -0.1f), new Vector3(0.76f, 0.74f, 0.68f)),  // a bob to the jaw
        (new Vector3(0f, 0.17f, -0.06f), new Vector3(0.7f, 0.56f, 0.72f)),  // a tall puff
    };

    private static readonly Color Shoes = new(0.22f, 0.18f, 0.16f);

    /// <summary>Adds outfit <paramref name="variant"/> with skin <paramref name="skin"/> (both wrap) to the model below <paramref name="customer"/>.</summary>
    public static void Dress(Transform customer, int variant, int skin)
    {
        int v = Wrap(variant, Variants.Length), s = Wrap(skin, Skins.Length);
        (Color shirt, Color trousers, Color hair) = Variants[v];
        FigureLook.Proportions build = FigureLook.Shoppers[BuildOf(v, s)];
        FigureLook.Dress(customer, build, new FigureLook.Clothes(shirt, shirt, Skins[s], trousers, Shoes), smile: false);
        (Vector3 at, Vector3 size) = Haircuts[v % Haircuts.Length];
        FigureLook.Part(customer.FindDeep(CharacterModelBuilder.HeadName), MeshShape.Sphere, at, size, hair);
    }

    /// <summary>Which of <see cref="FigureLook.Shoppers"/> outfit <paramref name="variant"/> with skin <paramref name="skin"/> wears: every outfit comes in every build.</summary>
    public static int BuildOf(int variant, int skin) => Wrap(variant + skin, FigureLook.Shoppers.Length);

    private static int Wrap(int i, int n) => ((i % n) + n) % n;
}
