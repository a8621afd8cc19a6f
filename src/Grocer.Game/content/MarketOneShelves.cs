using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The places of market 1's shelves: tomatoes, tomato sauce and eggs in one row across the middle of the
/// floor, facing the entrance, so shoppers walk straight in to them and on to the desk, and the
/// producers stand a few steps behind them. All wait hidden for their unlock spots; a shelf keeps
/// characters off its floor only while it is shown.
/// </summary>
public static class MarketOneShelves
{
    /// <summary>Object names of the shelves (unlock-table rows and stored keys).</summary>
    public const string TomatoShelfName = "Shelf_Tomato", SauceShelfName = "Shelf_TomatoSauce", EggShelfName = "Shelf_Egg";

    /// <summary>Where the shelves stand, in the controller's space.</summary>
    public static readonly Vector3 TomatoShelfAt = new(-4f, 0f, 2.5f), SauceShelfAt = new(-0.5f, 0f, 2.5f), EggShelfAt = new(3f, 0f, 2.5f);

    /// <summary>The shelves, in build order.</summary>
    public static ShelfPlace[] Places() => new[]
    {
        new ShelfPlace(TomatoShelfName, ProductName.Tomato, TomatoShelfAt, new Color(0.85f, 0.2f, 0.15f)),
        new ShelfPlace(SauceShelfName, ProductName.tomatoSauce, SauceShelfAt, new Color(0.9f, 0.62f, 0.15f)),
        new ShelfPlace(EggShelfName, ProductName.egg, EggShelfAt, new Color(0.95f, 0.85f, 0.55f)),
    };

    /// <summary>Where the shelf's unlock spot lies: on the floor in front of it.</summary>
    public static Vector3 SpotOf(Vector3 shelfAt) => MarketFacilities.ShelfSpotOf(shelfAt);
}
