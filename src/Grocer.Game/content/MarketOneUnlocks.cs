using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// The unlock spots of market 1, one per row of MarketUnlock_1, each on the floor where its
/// target is used: in front of a shelf or producer, on a worker's rest point, at the edge of a
/// closed wing, on the pavement for the van. The upgrade levels of one character share a place
/// and a group, so each level takes the place of the one before. Spot names are their stored keys.
/// </summary>
public static class MarketOneUnlocks
{
    /// <summary>Name of the owner's target in the table rows (the player's object).</summary>
    public const string PlayerTarget = SpotPlace.PlayerTarget;

    /// <summary>Where the owner's capacity and speed upgrades lie (left of the entrance, one far behind the other so the front label never covers the back spot), and the clerk's upgrades (in front of its rest point).</summary>
    public static readonly Vector3 OwnerSlotAt = new(-3.4f, 0f, -4.9f), OwnerSpeedAt = new(-3.2f, 0f, -11.8f), ClerkUpgradeAt = new(-6.6f, 0f, -9.4f);

    /// <summary>Where the cashier is hired: in front of the desk's right end, clear of the line and of the money mat.</summary>
    public static readonly Vector3 CashierSpotAt = new(6.2f, 0f, -12.2f);

    /// <summary>Every spot of market 1, in chain order.</summary>
    public static readonly SpotPlace[] Spots =
    {
        new("Unlock_Shelf_Tomato", MarketOneShelves.TomatoShelfName, MarketOneShelves.SpotOf(MarketOneShelves.TomatoShelfAt)),
        new("Unlock_Farm_Tomato", MarketOneProducers.TomatoBedName, MarketOneProducers.SpotOf(MarketOneProducers.TomatoBedAt)),
        new("Unlock_CashierDesk_1", MarketOneCheckout.DeskName, MarketOneCheckout.DeskAt + new Vector3(0f, 0f, 2.4f)),
        new("Unlock_Shelf_TomatoSauce", MarketOneShelves.SauceShelfName, MarketOneShelves.SpotOf(MarketOneShelves.SauceShelfAt)),
        new("Unlock_Machine_TomatoSauce", MarketOneProducers.SauceMachineName, MarketOneProducers.SpotOf(MarketOneProducers.SauceMachineAt)),
        new("Unlock_Trashbin_1", MarketOneStaff.TrashbinName, MarketOneStaff.TrashbinAt + new Vector3(0f, 0f, -1.8f)),
        new("Unlock_Clerk_1", MarketOneStaff.ClerkName, MarketOneStaff.ClerkRestAt),
        new("Unlock_StoreTile_Right", MarketOneAreas.RightTileName, new Vector3(6.9f, 0f, 4.6f)),
        new("Unlock_Farm_Wheat", MarketOneProducers.WheatBedName, MarketOneProducers.SpotOf(MarketOneProducers.WheatBedAt)),
        new("Unlock_Farm_Chicken", MarketOneProducers.ChickenFarmName, MarketOneProducers.ChickenFarmAt + new Vector3(0f, 0f, -3.1f)),
        new("Unlock_Shelf_Egg", MarketOneShelves.EggShelfName, MarketOneShelves.SpotOf(MarketOneShelves.EggShelfAt)),
        new("Unlock_Farmer_1", MarketOneStaff.FarmerName, MarketOneStaff.FarmerRestAt),
        new("Unlock_Chef_1", MarketOneStaff.ChefName, MarketOneStaff.ChefRestAt),
        new("Unlock_Cashier_1", MarketOneStaff.CashierName, CashierSpotAt),
        new("Unlock_StoreTile_Left", MarketOneAreas.LeftTileName, new Vector3(-7.2f, 0f, 0f)),
        new("Unlock_Farm_Tomato2", MarketOneProducers.SecondTomatoBedName, MarketOneProducers.SpotOf(MarketOneProducers.SecondTomatoBedAt)),
        new("Unlock_Mat_NextMart", SceneObjectUnlock.NextMartMatName, MarketOneVan.MatAt),
        new("Unlock_Bus_1", MarketOneVan.VanName, new Vector3(-6.6f, 0f, -16.2f)),
        new("Unlock_Player_Slot1", PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 1, "Upgrades_Player_Slot"),
        new("Unlock_Player_Slot2", PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 2, "Upgrades_Player_Slot"),
        new("Unlock_Player_Slot3", PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 3, "Upgrades_Player_Slot"),
        new("Unlock_Player_Speed1", PlayerTarget, OwnerSpeedAt, UpgradeType.Speed, 1, "Upgrades_Player_Speed"),
        new("Unlock_Player_Speed2", PlayerTarget, OwnerSpeedAt, UpgradeType.Speed, 2, "Upgrades_Player_Speed"),
        new("Unlock_Clerk_1_Speed1", MarketOneStaff.ClerkName, ClerkUpgradeAt, UpgradeType.Speed, 1, "Upgrades_Clerk_1"),
        new("Unlock_Clerk_1_Slot1", MarketOneStaff.ClerkName, ClerkUpgradeAt, UpgradeType.Slot, 1, "Upgrades_Clerk_1"),
    };

}
