using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// Where the thieves of market 1 run: the thief cycle, hidden until the desk opens (a thief finds nothing
/// to come for without one), its escape point on the pavement right of the entrance, past where
/// the shoppers arrive. The thief runs from the desk out through the entrance to it.
/// </summary>
public static class MarketOneThieves
{
    /// <summary>Where a thief runs to, in the controller's space.</summary>
    public static readonly Vector3 RunTarget = new(10f, 0f, -16.9f);

}
