using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The scene "Level2", reached by market 1's van: a shop 30 by 32 with the owner arriving near
/// the entrance through its sliding door, its own start money ahead of him and the first spot
/// (the orange shelf) beside it; outside, the cash machine on the pavement. The middle floor
/// holds a row of six shelves facing the entrance with the orange, carrot and apple producers a
/// few steps behind them, the juice machine at the front right; the left wing is the bakery
/// (wheat, the flour mill, the bread oven), the back wing spanning the whole width the pizza
/// kitchen (wheat, tomatoes, the sauce machine and the two-tray pizza oven, its shelf in the
/// corner). Everything but the door and the cash machine waits hidden for its spot in the chain
/// of MarketUnlock_2; the van at its end rides on to market 3.
/// </summary>
public static class MarketTwoScene
{
    /// <summary>Floor size, x by z.</summary>
    public const float Width = 30f, Depth = 32f;

    /// <summary>Where the owner arrives.</summary>
    public static readonly Vector3 BornPoint = new(0f, 0f, -11f);

    /// <summary>Object names of the shelves (unlock-table rows and stored keys) and of the first spot.</summary>
    public const string OrangeShelfName = "Shelf_Orange", JuiceShelfName = "Shelf_OrangeJuice", CarrotShelfName = "Shelf_Carrot",
        AppleShelfName = "Shelf_AppleGreen", JuiceBoxShelfName = "Shelf_JuiceBox", BreadShelfName = "Shelf_Bread", PizzaShelfName = "Shelf_PizzaSlice",
        OrangeSpotName = "Unlock_Shelf_Orange";

    /// <summary>Object names of the producers (machine-table rows and stored keys).</summary>
    public const string OrangeBedName = "Farm_Orange", OrangeJuiceMachineName = "Machine_OrangeJuice", CarrotBedName = "Farm_Carrot",
        AppleBedName = "Farm_AppleGreen", JuiceBoxMachineName = "Machine_JuiceBox", WheatBedName = "Farm_Wheat", FlourMillName = "Machine_Flour",
        BreadOvenName = "Machine_Bread", SecondWheatBedName = "Farm_Wheat2", TomatoBedName = "Farm_Tomato", SauceMachineName = "Machine_TomatoSauce",
        PizzaOvenName = "Machine_Pizza";

    /// <summary>Object names of the staff, the bin, the desk, the door, the cash machine, the van and the wings' tiles.</summary>
    public const string ClerkName = "Clerk_2", ChefName = "Chef_2", FarmerName = "Farmer_2", CashierName = "Cashier_2", TrashbinName = "Trashbin_2",
        DeskName = "CashierDesk_2", AtmName = "ATM_2", VanName = "Bus_2", LeftTileName = "StoreTile_Left", BackTileName = "StoreTile_Back";

    /// <summary>The wings' floors: the bakery on the left, the kitchen across the back.</summary>
    public static readonly NavRect LeftWing = new(-14.75f, -6f, -8.5f, 9f), BackWing = new(-14.75f, 9f, 14.75f, 15.75f);

    /// <summary>Where the shelves stand: one row at z 0.5, and the pizza shelf in the back wing's right corner.</summary>
    public static readonly Vector3 OrangeShelfAt = new(-6.5f, 0f, 0.5f), JuiceShelfAt = new(-3f, 0f, 0.5f), CarrotShelfAt = new(0.5f, 0f, 0.5f),
        AppleShelfAt = new(4f, 0f, 0.5f), JuiceBoxShelfAt = new(7.5f, 0f, 0.5f), BreadShelfAt = new(11f, 0f, 0.5f), PizzaShelfAt = new(12.8f, 0f, 12f);

    /// <summary>Where the producers stand.</summary>
    public static readonly Vector3 OrangeBedAt = new(-5f, 0f, 6f), OrangeJuiceMachineAt = new(1.5f, 0f, 6f), CarrotBedAt = new(7f, 0f, 6f),
        AppleBedAt = new(11.5f, 0f, 6f), JuiceBoxMachineAt = new(11f, 0f, -4f), WheatBedAt = new(-11.6f, 0f, 6.5f), FlourMillAt = new(-11.6f, 0f, -2.5f),
        BreadOvenAt = new(-11.6f, 0f, 2f), SecondWheatBedAt = new(-12.5f, 0f, 12.5f), TomatoBedAt = new(-8f, 0f, 12.5f),
        SauceMachineAt = new(-2f, 0f, 12.5f), PizzaOvenAt = new(6.1f, 0f, 12.5f);

    /// <summary>Where the staff rest (the cashier waits beside the desk), the bin, the desk, the cash machine and the van stand.</summary>
    public static readonly Vector3 ClerkRestAt = new(-13f, 0f, -8.2f), ChefRestAt = new(10.2f, 0f, 14.5f), FarmerRestAt = new(2.2f, 0f, 14.5f),
        CashierAt = new(6f, 0f, -4f), TrashbinAt = new(12.8f, 0f, -12.5f), DeskAt = new(3.5f, 0f, -8f),
        AtmAt = new(7f, 0f, -Depth / 2f - ATMModel.Depth / 2f - 0.05f), VanAt = new(-4.8f, 0f, -21.6f);

    /// <summary>The walkable pavement in front of the building.</summary>
    public static readonly NavRect Pavement = new(-11f, -19.5f, 11f, -Depth / 2f);

    /// <summary>Market 2's layout.</summary>
    public static MarketLayout Layout() => new()
    {
        Id = 2,
        Width = Width,
        Depth = Depth,
        BornPoint = BornPoint,
        Look = MarketTwoLook.Create(),
        Wings = new[]
        {
            new WingPlace(LeftTileName, LeftWing, OpenEdgeX: LeftWing.MaxX, OpenEdgeZ: LeftWing.MinZ),
            new WingPlace(BackTileName, BackWing, OpenEdgeX: null, OpenEdgeZ: BackWing.MinZ),
        },
        Shelves = new[]
        {
            new ShelfPlace(OrangeShelfName, ProductName.orange, OrangeShelfAt, new Color(0.98f, 0.6f, 0.12f)),
            new ShelfPlace(JuiceShelfName, ProductName.orangeJuice, JuiceShelfAt, new Color(0.98f, 0.78f, 0.3f)),
            new ShelfPlace(CarrotShelfName, ProductName.carrot, CarrotShelfAt, new Color(0.95f, 0.45f, 0.1f)),
            new ShelfPlace(AppleShelfName, ProductName.appleGreen, AppleShelfAt, new Color(0.5f, 0.8f, 0.25f)),
            new ShelfPlace(JuiceBoxShelfName, ProductName.juiceBox, JuiceBoxShelfAt, new Color(0.35f, 0.7f, 0.4f)),
            new ShelfPlace(BreadShelfName, ProductName.bread, BreadShelfAt, new Color(0.8f, 0.55f, 0.3f)),
            new ShelfPlace(PizzaShelfName, ProductName.pizzaSlice, PizzaShelfAt, new Color(0.9f, 0.3f, 0.2f)),
        },
        Producers = new[]
        {
            new ProducerPlace(OrangeBedName, ProducerKind.Bed, ProductName.orange, OrangeBedAt),
            new ProducerPlace(OrangeJuiceMachineName, ProducerKind.Machine, ProductName.orangeJuice, OrangeJuiceMachineAt, ProductName.orange),
            new ProducerPlace(CarrotBedName, ProducerKind.Bed, ProductName.carrot, CarrotBedAt),
            new ProducerPlace(AppleBedName, ProducerKind.Bed, ProductName.appleGreen, AppleBedAt),
            new ProducerPlace(JuiceBoxMachineName, ProducerKind.Machine, ProductName.juiceBox, JuiceBoxMachineAt, ProductName.appleGreen),
            new ProducerPlace(WheatBedName, ProducerKind.Bed, ProductName.wheat, WheatBedAt),
            new ProducerPlace(FlourMillName, ProducerKind.Machine, ProductName.flourBag, FlourMillAt, ProductName.wheat),
            new ProducerPlace(BreadOvenName, ProducerKind.Machine, ProductName.bread, BreadOvenAt, ProductName.flourBag),
            new ProducerPlace(SecondWheatBedName, ProducerKind.Bed, ProductName.wheat, SecondWheatBedAt),
            new ProducerPlace(TomatoBedName, ProducerKind.Bed, ProductName.Tomato, TomatoBedAt),
            new ProducerPlace(SauceMachineName, ProducerKind.Machine, ProductName.tomatoSauce, SauceMachineAt, ProductName.Tomato),
            new ProducerPlace(PizzaOvenName, ProducerKind.Machine, ProductName.pizzaSlice, PizzaOvenAt, ProductName.flourBag, ProductName.tomatoSauce),
        },
        Workers = new[]
        {
            new WorkerPlace(ActorType.Clerk, ClerkName, ClerkRestAt),
            new WorkerPlace(ActorType.Chef, ChefName, ChefRestAt),
            new WorkerPlace(ActorType.Farmer, FarmerName, FarmerRestAt),
            new WorkerPlace(ActorType.Cashier, CashierName, CashierAt, Rests: false),
        },
        Trashbin = (TrashbinName, TrashbinAt),
        Checkout = new CheckoutPlace(DeskName, DeskAt, new[] { new Vector3(-9f, 0f, -17.6f), new Vector3(9f, 0f, -17.6f) }, new Vector3(0f, 0f, -18.6f),
            new Vector3(3f, 1.8f, 1.2f), Pavement, new Color(0.72f, 0.7f, 0.68f)),
        ThiefRunTarget = new Vector3(10f, 0f, -18.9f),
        Atm = (AtmName, AtmAt),
        Van = (VanName, VanAt),
        Spots = MarketTwoUnlocks.Spots(),
    };
}
