using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The templates of the twenty kinds of goods at "Prefabs/Product/" + name, each tagged with its
/// name (the only thing characters and facilities tell goods apart by). Every unit stands on its
/// origin and fits one carry slot: at most 0.28 high and about 0.45 across, so a stack of them
/// reads clearly in the owner's hands and on a shelf board.
/// </summary>
public static partial class ProductTemplates
{
    /// <summary>The tallest a unit may be (the owner's slots are 0.3 apart).</summary>
    public const float MaxHeight = 0.28f;

    /// <summary>Registers every goods template with the world's resources.</summary>
    public static void RegisterAll(World world)
    {
        foreach (ProductName p in Enum.GetValues<ProductName>())
        {
            Action<Transform> look = LookOf(p);
            string productTag = Actor.TagOf(p);
            world.Resources.RegisterTemplate(ProductPrefab.PathOf(p), unit =>
            {
                unit.tag = productTag;
                look(unit.transform);
            });
        }
    }

    private static Action<Transform> LookOf(ProductName p) => p switch
    {
        ProductName.bread => Bread,
        ProductName.egg => Egg,
        ProductName.flourBag => FlourBag,
        ProductName.milk => Milk,
        ProductName.Tomato => Tomato,
        ProductName.wheat => Wheat,
        ProductName.tomatoSauce => TomatoSauce,
        ProductName.coffee => Coffee,
        ProductName.carrot => Carrot,
        ProductName.coffeeBag => CoffeeBag,
        ProductName.appleGreen => AppleGreen,
        ProductName.juiceBox => JuiceBox,
        ProductName.coffeeCup => CoffeeCup,
        ProductName.flower_Daisy => Daisy,
        ProductName.flower_Rose => Rose,
        ProductName.flower_Tulip => Tulip,
        ProductName.flowerBouquet => Bouquet,
        ProductName.orangeJuice => OrangeJuice,
        ProductName.orange => Orange,
        ProductName.pizzaSlice => PizzaSlice,
        _ => Unknown,
    };

    // Lying along x: a cylinder or capsule turned onto its side.
    private static readonly Quaternion Lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    private static MeshPart Part(Transform unit, MeshShape shape, Vector3 offset, Vector3 size, Color color)
        => unit.gameObject.AddComponent<MeshPart>().Set(shape, offset, size, color);

    private static MeshPart Turned(Transform unit, MeshShape shape, Vector3 offset, Vector3 size, Color color, Quaternion rotation)
    {
        MeshPart part = Part(unit, shape, offset, size, color);
        part.LocalRotation = rotation;
        return part;
    }

    private static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    // A value added to the enumeration without a look still shows as a grey crate.
    private static void Unknown(Transform unit) => Part(unit, MeshShape.Box, new Vector3(0f, 0.12f, 0f), new Vector3(0.3f, 0.24f, 0.3f), new Color(0.6f, 0.6f, 0.6f));
}
