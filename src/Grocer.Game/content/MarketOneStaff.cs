using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// The places of market 1's staff, one of each kind, hidden until hired at their unlock spots, and the trash
/// bin for the leftovers: the clerk (who stocks the shelves and draws more shoppers) rests left of
/// the shelves, the chef behind the tomato bed and the machine he feeds, the farmer behind the
/// chicken farm, and the cashier waits beside the desk. Each worker is hired where it rests: its
/// spot lies on its rest point.
/// </summary>
public static class MarketOneStaff
{
    /// <summary>Object names (the workers' stored keys and unlock targets, and the bin's).</summary>
    public const string ClerkName = "Clerk_1", ChefName = "Chef_1", FarmerName = "Farmer_1", CashierName = "Cashier_1", TrashbinName = "Trashbin_1";

    /// <summary>Rest points of the clerk, the chef and the farmer, and where the cashier waits to be hired.</summary>
    public static readonly Vector3 ClerkRestAt = new(-7f, 0f, -3.6f), ChefRestAt = new(-1.5f, 0f, 11.8f), FarmerRestAt = new(9.2f, 0f, 11.8f),
        CashierAt = new(6f, 0f, -2f);

    /// <summary>
    /// Where the bin stands: in the back corner behind the tomato bed, off every path between the
    /// producers and the shelves (the bin swallows what anyone walking through its volume carries).
    /// </summary>
    public static readonly Vector3 TrashbinAt = new(-6.8f, 0f, 12.5f);

    /// <summary>The workers, in build order; the cashier waits beside the desk rather than resting.</summary>
    public static WorkerPlace[] Places() => new[]
    {
        new WorkerPlace(ActorType.Clerk, ClerkName, ClerkRestAt),
        new WorkerPlace(ActorType.Chef, ChefName, ChefRestAt),
        new WorkerPlace(ActorType.Farmer, FarmerName, FarmerRestAt),
        new WorkerPlace(ActorType.Cashier, CashierName, CashierAt, Rests: false),
    };
}
