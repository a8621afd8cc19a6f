using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// The places of the end of market 1's chain: the next-market mat in the left wing (which opens the list of
/// markets) and the delivery van parked in front of the shop, just left of the entrance beyond the
/// pavement, in view from the door (it opens the next market). Both wait hidden for their unlock spots; each stores
/// its own key while shown.
/// </summary>
public static class MarketOneVan
{
    /// <summary>Object name of the van (unlock-table row and stored key).</summary>
    public const string VanName = "Bus_1";

    /// <summary>Where the van stands and where the mat lies, in the controller's space.</summary>
    public static readonly Vector3 VanAt = new(-4.8f, 0f, -19.6f), MatAt = new(-9.8f, 0f, 0.5f);

}
