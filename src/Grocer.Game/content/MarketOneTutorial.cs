using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The points the tutorial's line leads to in market 1: empty markers under
/// "PROGRESS MANAGER/PROGRESS MANAGER/", named as the Tutorial table's "target_name" cells, where
/// the owner has to go: the first three spots, the tomato bed, the tomato shelf and the desk.
/// </summary>
public static class MarketOneTutorial
{
    /// <summary>Name of the markers' root and of its one child that holds them.</summary>
    public const string RootName = "PROGRESS MANAGER";

    /// <summary>Each marker: its name and where it stands.</summary>
    public static readonly (string Name, Vector3 At)[] Markers =
    {
        ("Unlock_Shelf_Tomato", MarketOneUnlocks.Spots[0].At),
        ("Unlock_Farm_Tomato", MarketOneUnlocks.Spots[1].At),
        ("Unlock_CashierDesk_1", MarketOneUnlocks.Spots[2].At),
        (MarketOneProducers.TomatoBedName, MarketOneProducers.TomatoBedAt + new Vector3(0f, 0f, -1.5f)),
        (MarketOneShelves.TomatoShelfName, MarketOneShelves.TomatoShelfAt + ShelfObject.WorkerPoint),
        (MarketOneCheckout.DeskName, MarketOneCheckout.DeskAt + CashierDeskObject.CashierPoint),
    };

    /// <summary>Builds the markers as a root of the market's scene.</summary>
    public static void Build(World world)
    {
        var root = new GameObject(RootName, world);
        var holder = new GameObject(RootName, root.transform);
        foreach ((string name, Vector3 at) in Markers)
        {
            var marker = new GameObject(name, holder.transform);
            marker.transform.localPosition = at;
        }
    }
}
