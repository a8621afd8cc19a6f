/*
 * Builds the table that says where each thing in market 3 is bought, as a fresh array on each
 * call. MarketThreeScene.Layout puts the array in the market's layout, and MarketSpots.Build walks
 * it in order, making one spot object per entry and finding its target by name below the
 * controller. Names and positions come from MarketThreeScene, so a moved shelf, producer or
 * resting worker takes its spot along, while the wing, cashier and upgrade spots have coordinates
 * of their own here. A target name that matches no object only logs a warning, and the spot is
 * still built without a target.
 */
using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// The unlock spots of market 3, one per row of MarketUnlock_3, each on the floor where its
/// target is used: in front of a shelf or producer, on a worker's rest point, at the edge of a
/// closed wing. Spot names are their stored keys.
/// </summary>
public static class MarketThreeUnlocks
{
    /// <summary>Where the owner's capacity and speed upgrades lie (left of the entrance, one far behind the other), and the clerk's.</summary>
    public static readonly Vector3 OwnerSlotAt = new(-3.8f, 0f, -9.4f), OwnerSpeedAt = new(-9.2f, 0f, -13.6f), ClerkUpgradeAt = new(-14f, 0f, -15f);

    /// <summary>Every spot of market 3, in chain order.</summary>
    public static SpotPlace[] Spots() => new SpotPlace[]
    {
        Shelf(MarketThreeScene.BeanShelfName, MarketThreeScene.BeanShelfAt),
        Producer(MarketThreeScene.CoffeeBedName, MarketThreeScene.CoffeeBedAt),
        new("Unlock_" + MarketThreeScene.DeskName, MarketThreeScene.DeskName, MarketThreeScene.DeskAt + new Vector3(0f, 0f, 2.4f)),
        Shelf(MarketThreeScene.BagShelfName, MarketThreeScene.BagShelfAt),
        Producer(MarketThreeScene.BaggerName, MarketThreeScene.BaggerAt),
        new("Unlock_" + MarketThreeScene.TrashbinName, MarketThreeScene.TrashbinName, MarketThreeScene.TrashbinAt + new Vector3(0f, 0f, -1.8f)),
        Worker(MarketThreeScene.ClerkName, MarketThreeScene.ClerkRestAt),
        Producer(MarketThreeScene.SecondCoffeeBedName, MarketThreeScene.SecondCoffeeBedAt),
        Shelf(MarketThreeScene.CupShelfName, MarketThreeScene.CupShelfAt),
        Producer(MarketThreeScene.CupMachineName, MarketThreeScene.CupMachineAt),
        new("Unlock_" + MarketThreeScene.RightTileName, MarketThreeScene.RightTileName, new Vector3(11.5f, 0f, -8f)),
        Producer(MarketThreeScene.WheatBedName, MarketThreeScene.WheatBedAt),
        Shelf(MarketThreeScene.WheatShelfName, MarketThreeScene.WheatShelfAt),
        Producer(MarketThreeScene.CowFarmName, MarketThreeScene.CowFarmAt),
        Shelf(MarketThreeScene.MilkShelfName, MarketThreeScene.MilkShelfAt),
        new("Unlock_" + MarketThreeScene.BackTileName, MarketThreeScene.BackTileName, new Vector3(-8f, 0f, 9.2f)),
        Worker(MarketThreeScene.FarmerName, MarketThreeScene.FarmerRestAt),
        Producer(MarketThreeScene.SecondWheatBedName, MarketThreeScene.SecondWheatBedAt),
        Producer(MarketThreeScene.FlourMillName, MarketThreeScene.FlourMillAt),
        Shelf(MarketThreeScene.FlourShelfName, MarketThreeScene.FlourShelfAt),
        Worker(MarketThreeScene.ChefName, MarketThreeScene.ChefRestAt),
        new("Unlock_" + MarketThreeScene.CashierName, MarketThreeScene.CashierName, new Vector3(6.2f, 0f, -14.2f)),
        Upgrade("Unlock_Player_Slot1", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 1, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Slot2", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 2, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Slot3", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 3, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Speed1", SpotPlace.PlayerTarget, OwnerSpeedAt, UpgradeType.Speed, 1, "Upgrades_Player_Speed"),
        Upgrade("Unlock_Player_Speed2", SpotPlace.PlayerTarget, OwnerSpeedAt, UpgradeType.Speed, 2, "Upgrades_Player_Speed"),
        Upgrade("Unlock_Clerk_3_Speed1", MarketThreeScene.ClerkName, ClerkUpgradeAt, UpgradeType.Speed, 1, "Upgrades_Clerk_3"),
        Upgrade("Unlock_Clerk_3_Slot1", MarketThreeScene.ClerkName, ClerkUpgradeAt, UpgradeType.Slot, 1, "Upgrades_Clerk_3"),
    };

    /// <summary>
    /// The key is derived from the object name, so "Shelf_Coffee" gives "Unlock_Shelf_Coffee";
    /// renaming the shelf therefore also changes the key its spot is stored under.
    /// </summary>
    private static SpotPlace Shelf(string name, Vector3 at) => new("Unlock_" + name, name, MarketFacilities.ShelfSpotOf(at));

    /// <summary>
    /// Beds, machines and the cow farm all take their spot position from the same helper, which is
    /// given only the place and not the kind of producer.
    /// </summary>
    private static SpotPlace Producer(string name, Vector3 at) => new("Unlock_" + name, name, MarketFacilities.ProducerSpotOf(at));

    /// <summary>
    /// The spot lies exactly on the given point, with no offset. The cashier's entry is written out
    /// in the table instead, because its spot at z -14.2 is far from where the cashier stands, at z
    /// -4.
    /// </summary>
    private static SpotPlace Worker(string name, Vector3 at) => new("Unlock_" + name, name, at);

    /// <summary>
    /// Takes the spot name in full, since several levels share one target and a key made from the
    /// target would repeat: Clerk_3 already has its hiring spot "Unlock_Clerk_3". Entries with an
    /// equal group string end up under one parent object, so the string must match exactly across
    /// the levels.
    /// </summary>
    private static SpotPlace Upgrade(string name, string target, Vector3 at, UpgradeType type, int level, string group) => new(name, target, at, type, level, group);
}
