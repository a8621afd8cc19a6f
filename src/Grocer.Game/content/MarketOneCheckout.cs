using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The checkout of market 1: the cashier desk "CashierDesk_1" right of the entrance, its line
/// running toward the front wall and its money mat to the right; the customer spawner with its
/// spawn points on the pavement left and right of the entrance and its exit point straight out of
/// it, inside the "Destination" volume; a strip of walkable pavement in front of the building;
/// and the money pool. The desk waits hidden for its unlock spot. Shoppers walk in, shop on the left, pay on the right and walk out.
/// </summary>
public static class MarketOneCheckout
{
    /// <summary>Object names: the desk (its stored key and unlock target), the spawner and the pool.</summary>
    public const string DeskName = "CashierDesk_1", CustomersName = "Customers", MoneyPoolName = "MoneyPool";

    /// <summary>Where the desk stands, in the controller's space (its line on the -z side).</summary>
    public static readonly Vector3 DeskAt = new(3.5f, 0f, -6f);

    /// <summary>The spawn points and the exit point, on the pavement in front of the entrance.</summary>
    public static readonly Vector3[] SpawnPoints = { new(-9f, 0f, -15.6f), new(9f, 0f, -15.6f) };

    /// <summary>Where paid shoppers walk to; the "Destination" volume lies round it.</summary>
    public static readonly Vector3 ExitPoint = new(0f, 0f, -16.6f);

    /// <summary>Size of the "Destination" volume.</summary>
    public static readonly Vector3 DestinationSize = new(3f, 1.8f, 1.2f);

    /// <summary>The walkable pavement in front of the building: x from -11 to 11, z from -17.5 to the front wall.</summary>
    public static readonly NavRect Pavement = new(-11f, -17.5f, 11f, -MarketOneScene.Depth / 2f);

    /// <summary>Colour of the pavement strip.</summary>
    public static readonly Color PavementColor = new(0.7f, 0.7f, 0.66f);

    /// <summary>Builds the checkout below the controller object.</summary>
    public static void Build(World world, Transform controller)
    {
        CashierDesk desk = CashierDeskObject.Build(controller, DeskName, DeskAt, 0f);
        desk.gameObject.AddComponent<FloorBlock>().footprint = CashierDeskObject.Footprint(controller.TransformPoint(DeskAt), 0f);
        UnlockSpotObject.HideTarget(desk.gameObject);
        world.Navigation.Area?.AddFloor(Pavement);
        BuildPavement(controller);
        BuildSpawner(controller);
        BuildMoneyPool(controller);
    }

    private static void BuildPavement(Transform controller)
    {
        var strip = new GameObject("Pavement", controller);
        strip.transform.localPosition = new Vector3((Pavement.MinX + Pavement.MaxX) / 2f, -0.1f, (Pavement.MinZ + Pavement.MaxZ) / 2f);
        strip.transform.localScale = new Vector3(Pavement.MaxX - Pavement.MinX, 0.2f, Pavement.MaxZ - Pavement.MinZ);
        strip.AddComponent<MeshPart>().Set(MeshShape.Box, Vector3.Zero, Vector3.One, PavementColor);
    }

    private static void BuildSpawner(Transform controller)
    {
        var o = new GameObject(CustomersName, controller);
        var spawns = new Transform[SpawnPoints.Length];
        for (int i = 0; i < spawns.Length; i++) spawns[i] = Point(controller, "CustomerSpawn" + i, SpawnPoints[i]);
        Transform exit = Point(controller, "CustomerExit", ExitPoint);
        var destination = new GameObject(Customers.DestinationName, exit);
        BoxCollider volume = destination.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, DestinationSize.Y / 2f, 0f);
        volume.size = DestinationSize;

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
