using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a market's checkout: the hidden cashier desk, a strip of walkable pavement in front of
/// the building, the customer spawner with its spawn points and its exit point inside the
/// "Destination" volume, and the money pool; then the thief cycle, hidden until the desk opens
/// (a thief finds nothing to come for without one).
/// </summary>
public static class MarketCheckout
{
    /// <summary>Object names of the spawner and the pool.</summary>
    public const string CustomersName = "Customers", MoneyPoolName = "MoneyPool";

    /// <summary>Builds the checkout below the controller object.</summary>
    public static void Build(World world, Transform controller, CheckoutPlace place)
    {
        CashierDesk desk = CashierDeskObject.Build(controller, place.DeskName, place.DeskAt, 0f);
        desk.gameObject.AddComponent<FloorBlock>().footprint = CashierDeskObject.Footprint(controller.TransformPoint(place.DeskAt), 0f);
        UnlockSpotObject.HideTarget(desk.gameObject);
        world.Navigation.Area?.AddFloor(place.Pavement);
        BuildPavement(controller, place);
        BuildSpawner(controller, place);
        BuildMoneyPool(controller);
    }

    /// <summary>Builds the thief cycle below the controller, running to <paramref name="runTarget"/>; the desk shows it when it opens.</summary>
    public static void BuildThieves(Transform controller, int marketId, string deskName, Vector3 runTarget)
    {
        ThiefManager manager = ThiefManagerObject.Build(controller, runTarget);
        manager.gameObject.SetActive(false);
        Transform? desk = controller.Find(deskName);
        if (desk == null)
        {
            Log.Warning($"Market {marketId}: there is no desk '{deskName}'; no thief comes.");
            return;
        }

        desk.gameObject.AddComponent<ShownTogether>().follower = manager.gameObject;
    }

    private static void BuildPavement(Transform controller, CheckoutPlace place)
    {
        NavRect p = place.Pavement;
        var strip = new GameObject("Pavement", controller);
        strip.transform.localPosition = new Vector3((p.MinX + p.MaxX) / 2f, -0.1f, (p.MinZ + p.MaxZ) / 2f);
        strip.transform.localScale = new Vector3(p.MaxX - p.MinX, 0.2f, p.MaxZ - p.MinZ);
        strip.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, Vector3.One, place.PavementColor);
    }

    private static void BuildSpawner(Transform controller, CheckoutPlace place)
    {
        var o = new GameObject(CustomersName, controller);
        var spawns = new Transform[place.SpawnPoints.Count];
        for (int i = 0; i < spawns.Length; i++) spawns[i] = Point(controller, "CustomerSpawn" + i, place.SpawnPoints[i]);
        Transform exit = Point(controller, "CustomerExit", place.ExitPoint);
        var destination = new GameObject(Customers.DestinationName, exit);
        BoxCollider volume = destination.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, place.DestinationSize.Y / 2f, 0f);
        volume.size = place.DestinationSize;

        Customers customers = o.AddComponent<Customers>();
        customers.spownPos = spawns;
        customers.destinationPos = exit;
    }

    private static void BuildMoneyPool(Transform controller)
    {
        var o = new GameObject(MoneyPoolName, controller);
        new GameObject(MoneyPool.PoolName, o.transform).SetActive(false);
        o.AddComponent<MoneyPool>();
    }

    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var p = new GameObject(name, parent);
        p.transform.localPosition = at;
        return p.transform;
    }
}
