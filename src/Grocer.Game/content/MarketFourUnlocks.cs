using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// The unlock spots of market 4, one per row of MarketUnlock_4, each on the floor where its
/// target is used: in front of a shelf or producer, on a worker's rest point, at the edge of a
/// closed wing. Spot names are their stored keys.
/// </summary>
public static class MarketFourUnlocks
{
    /// <summary>Where the owner's capacity and speed upgrades lie (left of the entrance, side by side), and the clerk's.</summary>
    public static readonly Vector3 OwnerSlotAt = new(-6.5f, 0f, -10.8f), OwnerSpeedAt = new(-11f, 0f, -10.8f), ClerkUpgradeAt = new(-14.6f, 0f, -11.2f);

    /// <summary>Every spot of market 4, in chain order.</summary>
    public static SpotPlace[] Spots() => new SpotPlace[]
    {
        Shelf(MarketFourScene.DaisyShelfName, MarketFourScene.DaisyShelfAt),
        Producer(MarketFourScene.DaisyBedName, MarketFourScene.DaisyBedAt),
        new("Unlock_" + MarketFourScene.DeskName, MarketFourScene.DeskName, MarketFourScene.DeskAt + new Vector3(0f, 0f, 2.4f)),
        new("Unlock_" + MarketFourScene.TrashbinName, MarketFourScene.TrashbinName, MarketFourScene.TrashbinAt + new Vector3(-1.8f, 0f, 0f)),
        Worker(MarketFourScene.ClerkName, MarketFourScene.ClerkRestAt),
        new("Unlock_" + MarketFourScene.RightTileName, MarketFourScene.RightTileName, new Vector3(11.6f, 0f, -7.4f)),
        Producer(MarketFourScene.RoseBedName, MarketFourScene.RoseBedAt),
        Shelf(MarketFourScene.RoseShelfName, MarketFourScene.RoseShelfAt),
        Producer(MarketFourScene.TulipBedName, MarketFourScene.TulipBedAt),
        Shelf(MarketFourScene.TulipShelfName, MarketFourScene.TulipShelfAt),
        new("Unlock_" + MarketFourScene.BackTileName, MarketFourScene.BackTileName, new Vector3(5.2f, 0f, 4.6f)),
        Producer(MarketFourScene.SecondDaisyBedName, MarketFourScene.SecondDaisyBedAt),
        Producer(MarketFourScene.BouquetTableName, MarketFourScene.BouquetTableAt),
        Shelf(MarketFourScene.BouquetShelfName, MarketFourScene.BouquetShelfAt),
        Producer(MarketFourScene.SecondRoseBedName, MarketFourScene.SecondRoseBedAt),
        Worker(MarketFourScene.ChefName, MarketFourScene.ChefRestAt),
        new("Unlock_" + MarketFourScene.CashierName, MarketFourScene.CashierName, new Vector3(-3.2f, 0f, -11.8f)),
        Worker(MarketFourScene.FarmerName, MarketFourScene.FarmerRestAt),
        Upgrade("Unlock_Player_Slot1", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 1, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Slot2", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 2, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Slot3", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 3, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Speed1", SpotPlace.PlayerTarget, OwnerSpeedAt, UpgradeType.Speed, 1, "Upgrades_Player_Speed"),
        Upgrade("Unlock_Player_Speed2", SpotPlace.PlayerTarget, OwnerSpeedAt, UpgradeType.Speed, 2, "Upgrades_Player_Speed"),
        Upgrade("Unlock_Clerk_4_Speed1", MarketFourScene.ClerkName, ClerkUpgradeAt, UpgradeType.Speed, 1, "Upgrades_Clerk_4"),
        Upgrade("Unlock_Clerk_4_Slot1", MarketFourScene.ClerkName, ClerkUpgradeAt, UpgradeType.Slot, 1, "Upgrades_Clerk_4"),
    };

    private static SpotPlace Shelf(string name, Vector3 at) => new("Unlock_" + name, name, MarketFacilities.ShelfSpotOf(at));

    private static SpotPlace Producer(string name, Vector3 at) => new("Unlock_" + name, name, MarketFacilities.ProducerSpotOf(at));

    private static SpotPlace Worker(string name, Vector3 at) => new("Unlock_" + name, name, at);

    private static SpotPlace Upgrade(string name, string target, Vector3 at, UpgradeType type, int level, string group) => new(name, target, at, type, level, group);
}
