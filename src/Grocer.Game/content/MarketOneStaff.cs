using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Staff of market 1, one of each kind, hidden until hired at their unlock spots, and the trash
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

    /// <summary>Builds the hidden workers, their rest points and the hidden bin under the level controller's object.</summary>
    public static void Build(Transform controller)
    {
        Hire(controller, ActorType.Clerk, ClerkName, ClerkRestAt, true);
        Hire(controller, ActorType.Chef, ChefName, ChefRestAt, true);
        Hire(controller, ActorType.Farmer, FarmerName, FarmerRestAt, true);
        Hire(controller, ActorType.Cashier, CashierName, CashierAt, false);

        Trashbin bin = TrashbinObject.Build(controller, TrashbinName, TrashbinAt);
        GameObject o = bin.transform.parent!.gameObject;
        // Its stored key says "bought", as a floor tile's does; the bin itself stores nothing.
        o.AddComponent<StoreTile>();
        o.AddComponent<FloorBlock>().footprint = TrashbinObject.Footprint(controller.TransformPoint(TrashbinAt));
        UnlockSpotObject.HideTarget(o);
    }

    private static void Hire(Transform controller, ActorType kind, string name, Vector3 at, bool rests)
    {
        Transform? rest = rests ? WorkerObject.RestPoint(controller, "RestSlot_" + name, at) : null;
        Actor worker = WorkerObject.Build(controller, kind, name, at, 0f, rest);
        UnlockSpotObject.HideTarget(worker.gameObject);
    }
}
