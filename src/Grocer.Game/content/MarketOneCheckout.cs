using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The places of market 1's checkout: the cashier desk "CashierDesk_1" right of the entrance, its line
/// running toward the front wall and its money mat to the right; the customer spawner with its
/// spawn points on the pavement left and right of the entrance and its exit point straight out of
/// it, inside the "Destination" volume; a strip of walkable pavement in front of the building;
/// and the money pool. Shoppers walk in, shop on the left, pay on the right and walk out.
/// </summary>
public static class MarketOneCheckout
{
    /// <summary>Object names: the desk (its stored key and unlock target), the spawner and the pool.</summary>
    public const string DeskName = "CashierDesk_1", CustomersName = MarketCheckout.CustomersName, MoneyPoolName = MarketCheckout.MoneyPoolName;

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

    /// <summary>The checkout's places.</summary>
    public static CheckoutPlace Place() => new(DeskName, DeskAt, SpawnPoints, ExitPoint, DestinationSize, Pavement, PavementColor);
}
