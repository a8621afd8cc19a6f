using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The scene "Level4", the lover market, reached from the move list: a wide, shallow flower shop
/// 34 by 26 with the owner arriving near the entrance, the daisy shelf's spot ahead of him and
/// the cash machine on the pavement. The middle floor holds a row of shelves (daisies, roses,
/// tulips) with the daisy bed behind them; the right wing, a greenhouse the full depth of the
/// shop, grows the roses and the tulips; the back wing over the left two thirds holds the
/// three-tray bouquet table beside a second daisy bed, the bouquet shelf in the nook between the
/// two wings. Everything but the door and the cash machine waits hidden for its spot in the
/// chain of MarketUnlock_4, which ends with the cashier: no van leaves this market.
/// </summary>
public static class MarketFourScene
{
    /// <summary>Floor size, x by z.</summary>
    public const float Width = 34f, Depth = 26f;

    /// <summary>Where the owner arrives.</summary>
    public static readonly Vector3 BornPoint = new(0f, 0f, -8.5f);

    /// <summary>Object names of the shelves (unlock-table rows and stored keys).</summary>
    public const string DaisyShelfName = "Shelf_Daisy", RoseShelfName = "Shelf_Rose", TulipShelfName = "Shelf_Tulip", BouquetShelfName = "Shelf_Bouquet";

    /// <summary>Object names of the producers (machine-table rows and stored keys); the tulip bed keeps the name its goods need.</summary>
    public const string DaisyBedName = "Plant_FlowerDaisy", RoseBedName = "Plant_FlowerRose", TulipBedName = ProducerRecord.KeepFilledName,
        SecondDaisyBedName = "Plant_FlowerDaisy2", SecondRoseBedName = "Plant_FlowerRose2", BouquetTableName = "Machine_Bouquet";

    /// <summary>Object names of the staff, the bin, the desk, the cash machine and the wings' tiles.</summary>
    public const string ClerkName = "Clerk_4", ChefName = "Chef_4", FarmerName = "Farmer_4", CashierName = "Cashier_4", TrashbinName = "Trashbin_4",
        DeskName = "CashierDesk_4", AtmName = "ATM_4", RightTileName = "StoreTile_Right", BackTileName = "StoreTile_Back";

    /// <summary>The wings' floors: the greenhouse on the right, the bouquet room across the back of the left two thirds.</summary>
    public static readonly NavRect RightWing = new(10f, -6f, 16.75f, 12.75f), BackWing = new(-16.75f, 6f, 4f, 12.75f);

    /// <summary>Where the shelves stand: one row at z 0, the bouquet shelf in the nook between the wings.</summary>
    public static readonly Vector3 DaisyShelfAt = new(-7f, 0f, 0f), RoseShelfAt = new(-3.5f, 0f, 0f), TulipShelfAt = new(0f, 0f, 0f),
        BouquetShelfAt = new(7f, 0f, 9.5f);

    /// <summary>Where the producers stand.</summary>
    public static readonly Vector3 DaisyBedAt = new(-7f, 0f, 3.8f), RoseBedAt = new(13.4f, 0f, -2f), TulipBedAt = new(13.4f, 0f, 3.5f),
        SecondRoseBedAt = new(13.4f, 0f, 8.6f), SecondDaisyBedAt = new(-14.6f, 0f, 9.6f), BouquetTableAt = new(-6.6f, 0f, 9.6f);

    /// <summary>Where the staff rest (the cashier waits beside the desk), the bin, the desk and the cash machine stand.</summary>
    public static readonly Vector3 ClerkRestAt = new(-15.2f, 0f, -7f), ChefRestAt = new(1.8f, 0f, 12f), FarmerRestAt = new(16f, 0f, 12.2f),
        CashierAt = new(6.5f, 0f, -3.2f), TrashbinAt = new(15.6f, 0f, -11.6f), DeskAt = new(4f, 0f, -7f),
        AtmAt = new(7f, 0f, -Depth / 2f - ATMModel.Depth / 2f - 0.05f);

    /// <summary>The walkable pavement in front of the building.</summary>
    public static readonly NavRect Pavement = new(-11f, -16.5f, 11f, -Depth / 2f);

    /// <summary>Market 4's layout.</summary>
    public static MarketLayout Layout() => new()
    {
        Id = 4,
        Width = Width,
        Depth = Depth,
        BornPoint = BornPoint,
        Look = MarketFourLook.Create(),
        Wings = new[]
        {
            new WingPlace(RightTileName, RightWing, OpenEdgeX: RightWing.MinX, OpenEdgeZ: RightWing.MinZ),
            new WingPlace(BackTileName, BackWing, OpenEdgeX: BackWing.MaxX, OpenEdgeZ: BackWing.MinZ),
        },
        Shelves = new[]
        {
            new ShelfPlace(DaisyShelfName, ProductName.flower_Daisy, DaisyShelfAt, new Color(0.98f, 0.96f, 0.9f)),
            new ShelfPlace(RoseShelfName, ProductName.flower_Rose, RoseShelfAt, new Color(0.9f, 0.2f, 0.35f)),
            new ShelfPlace(TulipShelfName, ProductName.flower_Tulip, TulipShelfAt, new Color(0.98f, 0.55f, 0.7f)),
            new ShelfPlace(BouquetShelfName, ProductName.flowerBouquet, BouquetShelfAt, new Color(0.85f, 0.45f, 0.75f)),
        },
        Producers = new[]
        {
            new ProducerPlace(DaisyBedName, ProducerKind.Bed, ProductName.flower_Daisy, DaisyBedAt),
            new ProducerPlace(RoseBedName, ProducerKind.Bed, ProductName.flower_Rose, RoseBedAt),
            new ProducerPlace(TulipBedName, ProducerKind.Bed, ProductName.flower_Tulip, TulipBedAt),
            new ProducerPlace(SecondDaisyBedName, ProducerKind.Bed, ProductName.flower_Daisy, SecondDaisyBedAt),
            new ProducerPlace(BouquetTableName, ProducerKind.Machine, ProductName.flowerBouquet, BouquetTableAt,
                ProductName.flower_Daisy, ProductName.flower_Rose, ProductName.flower_Tulip),
            new ProducerPlace(SecondRoseBedName, ProducerKind.Bed, ProductName.flower_Rose, SecondRoseBedAt),
        },
        Workers = new[]
        {
            new WorkerPlace(ActorType.Clerk, ClerkName, ClerkRestAt),
            new WorkerPlace(ActorType.Chef, ChefName, ChefRestAt),
            new WorkerPlace(ActorType.Farmer, FarmerName, FarmerRestAt),
            new WorkerPlace(ActorType.Cashier, CashierName, CashierAt, Rests: false),
        },
        Trashbin = (TrashbinName, TrashbinAt),
        Checkout = new CheckoutPlace(DeskName, DeskAt, new[] { new Vector3(-9f, 0f, -14.6f), new Vector3(9f, 0f, -14.6f) }, new Vector3(0f, 0f, -15.6f),
            new Vector3(3f, 1.8f, 1.2f), Pavement, new Color(0.9f, 0.84f, 0.86f)),
        ThiefRunTarget = new Vector3(10f, 0f, -15.9f),
        Atm = (AtmName, AtmAt),
        Spots = MarketFourUnlocks.Spots(),
    };
}
