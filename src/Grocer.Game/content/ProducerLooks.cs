using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The producer of each goods, by its output: what it is called by default, the icon of its
/// machine-table row, the goods it takes (one tray each), its footprint, and its builder. A
/// market's layout asks here for the producers it places; market 1 builds its own directly.
/// </summary>
public static class ProducerLooks
{
    private static readonly Color GreenApple = new(0.47f, 0.77f, 0.25f), Orange = new(0.96f, 0.59f, 0.12f);

    /// <summary>The producer of <paramref name="output"/>, or null when none makes it.</summary>
    public static ProducerLook? Of(ProductName output) => EntryOf(output);

    /// <summary>True when some producer makes <paramref name="output"/>.</summary>
    public static bool Has(ProductName output) => EntryOf(output) != null;

    /// <summary>The default object name of the producer of <paramref name="output"/> (its machine-table row and stored key).</summary>
    public static string DefaultName(ProductName output) => Require(output).Name;

    /// <summary>The icon name of the producer of <paramref name="output"/>, under "UI/Icon/".</summary>
    public static string IconOf(ProductName output) => Require(output).Icon;

    /// <summary>The goods the producer of <paramref name="output"/> takes, one tray each, in tray order (none for a bed).</summary>
    public static IReadOnlyList<ProductName> InputsOf(ProductName output) => Require(output).Inputs;

    /// <summary>The footprint, x by z, round the producer's position, to keep characters off.</summary>
    public static Vector2 Footprint(ProductName output) => Require(output).Footprint;

    /// <summary>
    /// Builds the producer of <paramref name="output"/> under <paramref name="parent"/> at
    /// <paramref name="at"/>, named <paramref name="name"/> or its default name.
    /// </summary>
    public static Producer Build(ProductName output, Transform parent, Vector3 at, string? name = null)
    {
        ProducerLook look = Require(output);
        return look.Build(parent, name ?? look.Name, at);
    }

    /// <summary>Every goods some producer makes, in the goods' order.</summary>
    public static IEnumerable<ProductName> Outputs() => Enum.GetValues<ProductName>().Where(Has);

    private static ProducerLook Require(ProductName output)
        => EntryOf(output) ?? throw new ArgumentException("No producer makes " + output, nameof(output));

    // A switch, not a table: nothing here is state that a new boot would have to clear.
    private static ProducerLook? EntryOf(ProductName output) => output switch
    {
        ProductName.Tomato => Bed("Farm_Tomato", "tomatoBedIcon", (p, n, a) => PlantBedModel.Build(p, n, output, a), PlantBedModel.Width, PlantBedModel.Depth),
        ProductName.wheat => Bed("Farm_Wheat", "wheatBedIcon", (p, n, a) => PlantBedModel.Build(p, n, output, a), PlantBedModel.Width, PlantBedModel.Depth),
        ProductName.carrot => Bed("Farm_Carrot", "carrotBedIcon", (p, n, a) => GoodsBedModel.Build(p, n, output, a, BedPlant.Carrot())),
        ProductName.coffee => Bed("Farm_Coffee", "coffeeBushIcon", (p, n, a) => GoodsBedModel.Build(p, n, output, a, BedPlant.Coffee())),
        ProductName.flower_Daisy => Bed("Plant_FlowerDaisy", "daisyBedIcon", (p, n, a) => GoodsBedModel.Build(p, n, output, a, BedPlant.Daisy())),
        ProductName.flower_Rose => Bed("Plant_FlowerRose", "roseBedIcon", (p, n, a) => GoodsBedModel.Build(p, n, output, a, BedPlant.Rose())),
        ProductName.flower_Tulip => Bed(ProducerRecord.KeepFilledName, "tulipBedIcon", (p, n, a) => GoodsBedModel.Build(p, n, output, a, BedPlant.Tulip())),
        ProductName.appleGreen => Bed("Farm_AppleGreen", "appleTreeIcon", (p, n, a) => OrchardModel.Build(p, n, output, a, GreenApple), OrchardModel.Width, OrchardModel.Depth),
        ProductName.orange => Bed("Farm_Orange", "orangeTreeIcon", (p, n, a) => OrchardModel.Build(p, n, output, a, Orange), OrchardModel.Width, OrchardModel.Depth),
        ProductName.egg => new ProducerLook("Farm_Chicken", "chickenFarmIcon", new[] { ProductName.wheat },
            (p, n, a) => FarmModel.Build(p, n, output, ProductName.wheat, a), new Vector2(FarmModel.Width, FarmModel.Depth)),
        ProductName.milk => new ProducerLook("Farm_Cow", "milkIcon", new[] { ProductName.wheat },
            (p, n, a) => FarmModel.Build(p, n, output, ProductName.wheat, a), new Vector2(FarmModel.Width, FarmModel.Depth)),
        ProductName.tomatoSauce => new ProducerLook("Machine_TomatoSauce", "tomatoSauceIcon", new[] { ProductName.Tomato },
            (p, n, a) => MachineModel.Build(p, n, output, ProductName.Tomato, a), new Vector2(MachineModel.Width, MachineModel.Depth)),
        ProductName.juiceBox => Machine("Machine_Juice", "appleJuicerIcon", output, MachineLook.Juicer(GreenApple), ProductName.appleGreen),
        ProductName.orangeJuice => Machine("Machine_OrangeJuice", "orangeJuicerIcon", output, MachineLook.Juicer(Orange), ProductName.orange),
        ProductName.flourBag => Machine("Machine_Flour", "millIcon", output, MachineLook.Mill(), ProductName.wheat),
        ProductName.bread => Machine("Machine_Bread", "ovenIcon", output, MachineLook.Oven(), ProductName.flourBag),
        ProductName.pizzaSlice => Machine("Machine_Pizza", "pizzaOvenIcon", output, MachineLook.PizzaOven(), ProductName.flourBag, ProductName.tomatoSauce),
        ProductName.coffeeBag => Machine("Machine_CoffeeBag", "coffeeBaggerIcon", output, MachineLook.CoffeeBagger(), ProductName.coffee),
        ProductName.coffeeCup => Machine("Machine_Coffee", "coffeeCupMachineIcon", output, MachineLook.CupMachine(), ProductName.coffeeBag),
        ProductName.flowerBouquet => Machine("Machine_Bouquet", "bouquetTableIcon", output, MachineLook.BouquetTable(),
            ProductName.flower_Daisy, ProductName.flower_Rose, ProductName.flower_Tulip),
        _ => null,
    };

    private static ProducerLook Bed(string name, string icon, Func<Transform, string, Vector3, Producer> build, float width = GoodsBedModel.Width, float depth = GoodsBedModel.Depth)
        => new(name, icon, Array.Empty<ProductName>(), build, new Vector2(width, depth));

    private static ProducerLook Machine(string name, string icon, ProductName output, MachineLook look, params ProductName[] inputs)
        => new(name, icon, inputs, (p, n, a) => GoodsMachineModel.Build(p, n, output, inputs, a, look), new Vector2(GoodsMachineModel.WidthFor(inputs.Length), GoodsMachineModel.Depth));

}
