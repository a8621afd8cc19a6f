using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The places of market 1's side facilities, standing from the start: the sliding door across the entrance,
/// and the cash machine on the pavement right of the entrance, its back to the front wall and
/// its mat toward the road, out of the shoppers' way in and out.
/// </summary>
public static class MarketOneSide
{
    /// <summary>Object names of the door and the machine.</summary>
    public const string DoorName = "DoorSliding_Entrance", AtmName = "ATM_1";

    /// <summary>Where the machine stands, in the controller's space.</summary>
    public static readonly Vector3 AtmAt = new(7f, 0f, -MarketOneScene.Depth / 2f - ATMModel.Depth / 2f - 0.05f);

    /// <summary>Where the door stands: in the front wall's line, across the entrance.</summary>
    public static readonly Vector3 DoorAt = new(0f, 0f, -MarketOneScene.Depth / 2f + MarketShell.WallThickness / 2f);

}
