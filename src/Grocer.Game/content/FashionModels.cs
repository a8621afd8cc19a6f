using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The outfit models under "Prefabs/Fashion": one hat per row of the Fashion table, named so that
/// their resource order is the table's order. Each hat is built from mesh parts around its origin,
/// which the wardrobe puts on the owner's hat point (just above the hair, facing +z); every one
/// has its own outline and colours so they tell apart at the camera's distance.
/// </summary>
public static class FashionModels
{
    /// <summary>The template names in the Fashion table's order.</summary>
    public static IReadOnlyList<string> Names() => new[]
    {
        "01_StrawHat", "02_Cap", "03_ChefHat", "04_TopHat", "05_CowboyHat", "06_Wreath", "07_Crown", "08_BunnyEars",
    };

    private static readonly Color Straw = new(0.93f, 0.8f, 0.45f), StrawBand = new(0.85f, 0.25f, 0.2f),
        CapBlue = new(0.2f, 0.45f, 0.9f), CapWhite = new(0.97f, 0.97f, 0.97f),
        ChefWhite = new(0.98f, 0.98f, 0.96f), TopBlack = new(0.12f, 0.12f, 0.14f), TopBand = new(0.8f, 0.15f, 0.25f),
        Leather = new(0.58f, 0.36f, 0.18f), LeatherDark = new(0.36f, 0.21f, 0.1f),
        Leaf = new(0.3f, 0.68f, 0.3f), Petal = new(0.98f, 0.5f, 0.7f), PetalYellow = new(1f, 0.85f, 0.25f),
        Gold = new(1f, 0.8f, 0.2f), Ruby = new(0.9f, 0.15f, 0.25f), Fur = new(0.97f, 0.96f, 0.98f), FurPink = new(1f, 0.68f, 0.78f);

    /// <summary>Registers every hat with the world's resources.</summary>
    public static void Register(World world)
    {
        Action<GameObject>[] builders = { StrawHat, Cap, ChefHat, TopHat, CowboyHat, Wreath, Crown, BunnyEars };
        IReadOnlyList<string> names = Names();
        for (int i = 0; i < names.Count; i++) world.Resources.RegisterTemplate(Wardrobe.ModelFolder + "/" + names[i], builders[i]);
    }

    private static MeshPart Part(GameObject hat, MeshShape shape, Vector3 at, Vector3 size, Color color)
        => hat.AddComponent<MeshPart>().Set(shape, at, size, color);

    private static void Tilt(MeshPart part, Vector3 axis, float radians)
        => part.LocalRotation = Quaternion.CreateFromAxisAngle(axis, radians);

    // A wide flat straw brim with a low crown and a red band.
    private static void StrawHat(GameObject hat)
    {
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.95f, 0.03f, 0.95f), Straw);
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.48f, 0.16f, 0.48f), Straw);
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.5f, 0.05f, 0.5f), StrawBand);
    }

    // A blue dome with a white button and a peak reaching forward.
    private static void Cap(GameObject hat)
    {
        Part(hat, MeshShape.Sphere, new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.3f, 0.5f), CapBlue);
        Part(hat, MeshShape.Box, new Vector3(0f, 0.0f, 0.3f), new Vector3(0.4f, 0.03f, 0.26f), CapBlue);
        Part(hat, MeshShape.Sphere, new Vector3(0f, 0.17f, 0f), new Vector3(0.07f, 0.05f, 0.07f), CapWhite);
    }

    // A tall white band under a puffed top.
    private static void ChefHat(GameObject hat)
    {
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(0.46f, 0.2f, 0.46f), ChefWhite);
        Part(hat, MeshShape.Sphere, new Vector3(0f, 0.3f, 0f), new Vector3(0.62f, 0.32f, 0.62f), ChefWhite);
        Part(hat, MeshShape.Sphere, new Vector3(0.12f, 0.38f, 0.08f), new Vector3(0.3f, 0.24f, 0.3f), ChefWhite);
    }

    // A tall black cylinder on a narrow brim, with a red band.
    private static void TopHat(GameObject hat)
    {
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.68f, 0.03f, 0.68f), TopBlack);
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.24f, 0f), new Vector3(0.42f, 0.44f, 0.42f), TopBlack);
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.08f, 0f), new Vector3(0.44f, 0.08f, 0.44f), TopBand);
    }

    // A brown crown with a dent on a wide brim whose sides curl up.
    private static void CowboyHat(GameObject hat)
    {
        Part(hat, MeshShape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(0.56f, 0.03f, 0.72f), Leather);
        Tilt(Part(hat, MeshShape.Box, new Vector3(-0.36f, 0.07f, 0f), new Vector3(0.2f, 0.03f, 0.66f), Leather), Vector3.UnitZ, -0.6f);
        Tilt(Part(hat, MeshShape.Box, new Vector3(0.36f, 0.07f, 0f), new Vector3(0.2f, 0.03f, 0.66f), Leather), Vector3.UnitZ, 0.6f);
        Part(hat, MeshShape.Capsule, new Vector3(0f, 0.16f, 0f), new Vector3(0.42f, 0.3f, 0.46f), Leather);
        Part(hat, MeshShape.Box, new Vector3(0f, 0.29f, 0f), new Vector3(0.08f, 0.04f, 0.36f), LeatherDark);
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.44f, 0.05f, 0.48f), LeatherDark);
    }

    // A ring of leaves round the head with pink and yellow flowers.
    private static void Wreath(GameObject hat)
    {
        const int leaves = 10;
        for (int i = 0; i < leaves; i++)
        {
            float a = i * MathF.Tau / leaves;
            var at = new Vector3(MathF.Sin(a) * 0.25f, 0.02f, MathF.Cos(a) * 0.25f);
            Part(hat, MeshShape.Sphere, at, new Vector3(0.15f, 0.1f, 0.15f), Leaf);
            if (i % 2 == 0) Part(hat, MeshShape.Sphere, at + new Vector3(0f, 0.06f, 0f), new Vector3(0.12f, 0.08f, 0.12f), i % 4 == 0 ? Petal : PetalYellow);
        }
    }

    // A gold band with five points, each topped by a ball, and a ruby at the front.
    private static void Crown(GameObject hat)
    {
        Part(hat, MeshShape.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(0.44f, 0.12f, 0.44f), Gold);
        const int points = 5;
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.Tau / points;
            var at = new Vector3(MathF.Sin(a) * 0.19f, 0.17f, MathF.Cos(a) * 0.19f);
            Part(hat, MeshShape.Box, at, new Vector3(0.08f, 0.14f, 0.08f), Gold);
            Part(hat, MeshShape.Sphere, at + new Vector3(0f, 0.09f, 0f), new Vector3(0.07f, 0.07f, 0.07f), Gold);
        }

        Part(hat, MeshShape.Sphere, new Vector3(0f, 0.06f, 0.22f), new Vector3(0.1f, 0.1f, 0.06f), Ruby);
    }

    // Two tall white ears, pink inside, leaning a little apart.
    private static void BunnyEars(GameObject hat)
    {
        Part(hat, MeshShape.Box, new Vector3(0f, 0.0f, 0f), new Vector3(0.46f, 0.04f, 0.1f), FurPink);
        foreach (float side in new[] { -1f, 1f })
        {
            Tilt(Part(hat, MeshShape.Capsule, new Vector3(side * 0.13f, 0.24f, 0f), new Vector3(0.13f, 0.5f, 0.08f), Fur), Vector3.UnitZ, -side * 0.18f);
            Tilt(Part(hat, MeshShape.Capsule, new Vector3(side * 0.13f, 0.24f, 0.03f), new Vector3(0.07f, 0.38f, 0.04f), FurPink), Vector3.UnitZ, -side * 0.18f);
        }
    }
}
