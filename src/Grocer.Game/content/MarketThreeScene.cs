using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The scene "Level3", reached by market 2's van: a café 32 by 34 with the owner arriving near
/// the entrance, the first spot (the coffee-bean shelf) beside him and the cash machine outside.
/// The middle floor holds a row of five shelves facing the entrance with the coffee line a few
/// steps behind them (two coffee bushes, the bagger, the cup machine); the right wing is the
/// dairy (a wheat bed and the cow farm), the back wing spanning the whole width the flour corner
/// (a second wheat bed, the flour mill, the flour shelf). Everything but the door and the cash
/// machine waits hidden for its spot in the chain of MarketUnlock_3, which ends with the cashier:
/// the next market is reached from the markets panel.
/// </summary>
public static class MarketThreeScene
{
    /// <summary>Floor size, x by z.</summary>
    public const float Width = 32f, Depth = 34f;

    /// <summary>Where the owner arrives.</summary>
    public static readonly Vector3 BornPoint = new(0f, 0f, -12f);

    /// <summary>Object names of the shelves (unlock-table rows and stored keys).</summary>
    public const string BeanShelfName = "Shelf_Coffee", BagShelfName = "Shelf_CoffeeBag", CupShelfName = "Shelf_CoffeeCup", MilkShelfName = "Shelf_Milk",
        WheatShelfName = "Shelf_Wheat", FlourShelfName = "Shelf_FlourBag";

    /// <summary>Object names of the producers (machine-table rows and stored keys).</summary>
    public const string CoffeeBedName = "Farm_Coffee", BaggerName = "Machine_CoffeeBag", CupMachineName = "Machine_Coffee", SecondCoffeeBedName = "Farm_Coffee2",
        WheatBedName = "Farm_Wheat", CowFarmName = "Farm_Cow", SecondWheatBedName = "Farm_Wheat2", FlourMillName = "Machine_Flour";

    /// <summary>Object names of the staff, the bin, the desk, the cash machine and the wings' tiles.</summary>
    public const string ClerkName = "Clerk_3", ChefName = "Chef_3", FarmerName = "Farmer_3", CashierName = "Cashier_3", TrashbinName = "Trashbin_3",
        DeskName = "CashierDesk_3", AtmName = "ATM_3", RightTileName = "StoreTile_Right", BackTileName = "StoreTile_Back";

    /// <summary>The wings' floors: the dairy on the right, the flour corner across the back.</summary>
    public static readonly NavRect RightWing = new(9.5f, -6f, 15.75f, 10f), BackWing = new(-15.75f, 10f, 15.75f, 16.75f);

    /// <summary>Where the shelves stand: one row at z 0.5, and the flour shelf in the back wing's right corner.</summary>
    public static readonly Vector3 BeanShelfAt = new(-8.5f, 0f, 0.5f), BagShelfAt = new(-5f, 0f, 0.5f), CupShelfAt = new(-1.5f, 0f, 0.5f),
        MilkShelfAt = new(2f, 0f, 0.5f), WheatShelfAt = new(5.5f, 0f, 0.5f), FlourShelfAt = new(13.5f, 0f, 13.5f);

    /// <summary>Where the producers stand.</summary>
    public static readonly Vector3 CoffeeBedAt = new(-11.5f, 0f, 6f), BaggerAt = new(-5f, 0f, 6f), CupMachineAt = new(2f, 0f, 6f),
        SecondCoffeeBedAt = new(-12.5f, 0f, -2f), WheatBedAt = new(12.6f, 0f, 7.8f), CowFarmAt = new(12f, 0f, 2.4f),
        SecondWheatBedAt = new(-11.5f, 0f, 13.6f), FlourMillAt = new(-3f, 0f, 13.6f);

    /// <summary>Where the staff rest (the cashier waits beside the desk), the bin, the desk and the cash machine stand.</summary>
    public static readonly Vector3 ClerkRestAt = new(-14f, 0f, -8.5f), ChefRestAt = new(6.5f, 0f, 15.6f), FarmerRestAt = new(14.6f, 0f, -5f),
        CashierAt = new(6f, 0f, -4f), TrashbinAt = new(13.8f, 0f, -12.5f), DeskAt = new(3.5f, 0f, -8f),
        AtmAt = new(7f, 0f, -Depth / 2f - ATMModel.Depth / 2f - 0.05f);

    /// <summary>The walkable pavement in front of the building.</summary>
    public static readonly NavRect Pavement = new(-11f, -20.5f, 11f, -Depth / 2f);

    /// <summary>Market 3's layout.</summary>
    public static MarketLayout Layout() => new()
    {
        Id = 3,
        Width = Width,
        Depth = Depth,
        BornPoint = BornPoint,
        Look = MarketThreeLook.Create(),
        Wings = new[]
        {
            new WingPlace(RightTileName, RightWing, OpenEdgeX: RightWing.MinX, OpenEdgeZ: RightWing.MinZ),
            new WingPlace(BackTileName, BackWing, OpenEdgeX: null, OpenEdgeZ: BackWing.MinZ),
        },
        Shelves = new[]
        {
            new ShelfPlace(BeanShelfName, ProductName.coffee, BeanShelfAt, new Color(0.45f, 0.28f, 0.16f)),
            new ShelfPlace(BagShelfName, ProductName.coffeeBag, BagShelfAt, new Color(0.72f, 0.55f, 0.36f)),
            new ShelfPlace(CupShelfName, ProductName.coffeeCup, CupShelfAt, new Color(0.93f, 0.88f, 0.78f)),
            new ShelfPlace(MilkShelfName, ProductName.milk, MilkShelfAt, new Color(0.3f, 0.5f, 0.85f)),
            new ShelfPlace(WheatShelfName, ProductName.wheat, WheatShelfAt, new Color(0.9f, 0.76f, 0.35f)),
            new ShelfPlace(FlourShelfName, ProductName.flourBag, FlourShelfAt, new Color(0.85f, 0.8f, 0.7f)),
        },
        Producers = new[]
        {
            new ProducerPlace(CoffeeBedName, ProducerKind.Look, ProductName.coffee, CoffeeBedAt),
            new ProducerPlace(BaggerName, ProducerKind.Look, ProductName.coffeeBag, BaggerAt, ProductName.coffee),
            new ProducerPlace(CupMachineName, ProducerKind.Look, ProductName.coffeeCup, CupMachineAt, ProductName.coffeeBag),
            new ProducerPlace(SecondCoffeeBedName, ProducerKind.Look, ProductName.coffee, SecondCoffeeBedAt),
            new ProducerPlace(WheatBedName, ProducerKind.Bed, ProductName.wheat, WheatBedAt),
            new ProducerPlace(CowFarmName, ProducerKind.Look, ProductName.milk, CowFarmAt, ProductName.wheat),
            new ProducerPlace(SecondWheatBedName, ProducerKind.Bed, ProductName.wheat, SecondWheatBedAt),
            new ProducerPlace(FlourMillName, ProducerKind.Look, ProductName.flourBag, FlourMillAt, ProductName.wheat),
        },
        Workers = new[]
        {
            new WorkerPlace(ActorType.Clerk, ClerkName, ClerkRestAt),
            new WorkerPlace(ActorType.Chef, ChefName, ChefRestAt),
            new WorkerPlace(ActorType.Farmer, FarmerName, FarmerRestAt),
            new WorkerPlace(ActorType.Cashier, CashierName, CashierAt, Rests: false),
        },
        Trashbin = (TrashbinName, TrashbinAt),
        Checkout = new CheckoutPlace(DeskName, DeskAt, new[] { new Vector3(-9f, 0f, -18.6f), new Vector3(9f, 0f, -18.6f) }, new Vector3(0f, 0f, -19.6f),
            new Vector3(3f, 1.8f, 1.2f), Pavement, new Color(0.7f, 0.64f, 0.58f)),
        ThiefRunTarget = new Vector3(10f, 0f, -19.9f),
        Atm = (AtmName, AtmAt),
        Spots = MarketThreeUnlocks.Spots(),
    };
}
