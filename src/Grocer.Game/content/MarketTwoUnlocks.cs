/*
 * Turns the object names and positions held in MarketTwoScene into a list of unlock spots, which
 * MarketTwoScene.Layout hands on as part of the market's layout. Spots builds a new array on every
 * call, and its row order is the chain order, so moving a row changes when its target comes up.
 * Four small helpers fill the regular rows; the desk, bin, wing tiles, cashier and van are written
 * out because their spots lie at hand-placed points or offsets, such as the desk's at z -8 + 2.4 =
 * -5.6. Upgrade rows come last and name a target that may already have a row of its own, as the
 * clerk does.
 */
using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// The unlock spots of market 2, one per row of MarketUnlock_2, each on the floor where its
/// target is used: in front of a shelf or producer, on a worker's rest point, at the edge of a
/// closed wing, on the pavement for the van. Spot names are their stored keys.
/// </summary>
public static class MarketTwoUnlocks
{
    /// <summary>Where the owner's capacity and speed upgrades lie (left of the entrance, one far behind the other), and the clerk's.</summary>
    public static readonly Vector3 OwnerSlotAt = new(-3.8f, 0f, -9.4f), OwnerSpeedAt = new(-10.2f, 0f, -12.8f), ClerkUpgradeAt = new(-13.2f, 0f, -14.4f);

    /// <summary>Every spot of market 2, in chain order.</summary>
    public static SpotPlace[] Spots() => new SpotPlace[]
    {
        Shelf(MarketTwoScene.OrangeShelfName, MarketTwoScene.OrangeShelfAt),
        Producer(MarketTwoScene.OrangeBedName, MarketTwoScene.OrangeBedAt),
        new("Unlock_" + MarketTwoScene.DeskName, MarketTwoScene.DeskName, MarketTwoScene.DeskAt + new Vector3(0f, 0f, 2.4f)),
        Shelf(MarketTwoScene.JuiceShelfName, MarketTwoScene.JuiceShelfAt),
        Producer(MarketTwoScene.OrangeJuiceMachineName, MarketTwoScene.OrangeJuiceMachineAt),
        new("Unlock_" + MarketTwoScene.TrashbinName, MarketTwoScene.TrashbinName, MarketTwoScene.TrashbinAt + new Vector3(0f, 0f, -1.8f)),
        Worker(MarketTwoScene.ClerkName, MarketTwoScene.ClerkRestAt),
        Shelf(MarketTwoScene.CarrotShelfName, MarketTwoScene.CarrotShelfAt),
        Producer(MarketTwoScene.CarrotBedName, MarketTwoScene.CarrotBedAt),
        Shelf(MarketTwoScene.AppleShelfName, MarketTwoScene.AppleShelfAt),
        Producer(MarketTwoScene.AppleBedName, MarketTwoScene.AppleBedAt),
        Producer(MarketTwoScene.JuiceBoxMachineName, MarketTwoScene.JuiceBoxMachineAt),
        Shelf(MarketTwoScene.JuiceBoxShelfName, MarketTwoScene.JuiceBoxShelfAt),
        new("Unlock_" + MarketTwoScene.LeftTileName, MarketTwoScene.LeftTileName, new Vector3(-7.4f, 0f, -7f)),
        Producer(MarketTwoScene.WheatBedName, MarketTwoScene.WheatBedAt),
        Producer(MarketTwoScene.FlourMillName, MarketTwoScene.FlourMillAt),
        Producer(MarketTwoScene.BreadOvenName, MarketTwoScene.BreadOvenAt),
        Shelf(MarketTwoScene.BreadShelfName, MarketTwoScene.BreadShelfAt),
        new("Unlock_" + MarketTwoScene.BackTileName, MarketTwoScene.BackTileName, new Vector3(4.5f, 0f, 8.3f)),
        Worker(MarketTwoScene.FarmerName, MarketTwoScene.FarmerRestAt),
        Producer(MarketTwoScene.SecondWheatBedName, MarketTwoScene.SecondWheatBedAt),
        Producer(MarketTwoScene.TomatoBedName, MarketTwoScene.TomatoBedAt),
        Producer(MarketTwoScene.SauceMachineName, MarketTwoScene.SauceMachineAt),
        Producer(MarketTwoScene.PizzaOvenName, MarketTwoScene.PizzaOvenAt),
        Shelf(MarketTwoScene.PizzaShelfName, MarketTwoScene.PizzaShelfAt),
        Worker(MarketTwoScene.ChefName, MarketTwoScene.ChefRestAt),
        new("Unlock_" + MarketTwoScene.CashierName, MarketTwoScene.CashierName, new Vector3(6.2f, 0f, -14.2f)),
        new("Unlock_" + MarketTwoScene.VanName, MarketTwoScene.VanName, new Vector3(-6.6f, 0f, -18.2f)),
        Upgrade("Unlock_Player_Slot1", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 1, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Slot2", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 2, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Slot3", SpotPlace.PlayerTarget, OwnerSlotAt, UpgradeType.Slot, 3, "Upgrades_Player_Slot"),
        Upgrade("Unlock_Player_Speed1", SpotPlace.PlayerTarget, OwnerSpeedAt, UpgradeType.Speed, 1, "Upgrades_Player_Speed"),
        Upgrade("Unlock_Player_Speed2", SpotPlace.PlayerTarget, OwnerSpeedAt, UpgradeType.Speed, 2, "Upgrades_Player_Speed"),
        Upgrade("Unlock_Clerk_2_Speed1", MarketTwoScene.ClerkName, ClerkUpgradeAt, UpgradeType.Speed, 1, "Upgrades_Clerk_2"),
        Upgrade("Unlock_Clerk_2_Slot1", MarketTwoScene.ClerkName, ClerkUpgradeAt, UpgradeType.Slot, 1, "Upgrades_Clerk_2"),
    };

    /// <summary>
    /// The name serves twice: prefixed as the spot's stored key, plain as the target to open.
    /// "Shelf_Orange" gives "Unlock_Shelf_Orange", which must stay equal to
    /// MarketTwoScene.OrangeSpotName. The position is derived from the shelf's, so a moved shelf
    /// takes its spot along.
    /// </summary>
    private static SpotPlace Shelf(string name, Vector3 at) => new("Unlock_" + name, name, MarketFacilities.ShelfSpotOf(at));

    /// <summary>
    /// Beds and machines both come through here. The key is built from the object name, not the
    /// product, so the two wheat beds stay apart as "Unlock_Farm_Wheat" and "Unlock_Farm_Wheat2".
    /// </summary>
    private static SpotPlace Producer(string name, Vector3 at) => new("Unlock_" + name, name, MarketFacilities.ProducerSpotOf(at));

    /// <summary>
    /// Puts the spot exactly on the given point, with no offset. The cashier bypasses this helper
    /// because its spot lies at z -14.2, away from its post at z -4.
    /// </summary>
    private static SpotPlace Worker(string name, Vector3 at) => new("Unlock_" + name, name, at);

    /// <summary>
    /// Takes the full spot name, since several levels share one target and a key made from the
    /// target alone would repeat. Rows of one group also share a point: the owner's three slot
    /// levels lie on OwnerSlotAt, and the clerk's speed and slot upgrades on ClerkUpgradeAt.
    /// </summary>
    private static SpotPlace Upgrade(string name, string target, Vector3 at, UpgradeType type, int level, string group) => new(name, target, at, type, level, group);
}
