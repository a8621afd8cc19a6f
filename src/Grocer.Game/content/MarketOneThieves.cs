using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The thieves of market 1: the thief cycle, hidden until the desk opens (a thief finds nothing
/// to come for without one), its escape point on the pavement right of the entrance, past where
/// the shoppers arrive. The thief runs from the desk out through the entrance to it.
/// </summary>
public static class MarketOneThieves
{
    /// <summary>Where a thief runs to, in the controller's space.</summary>
    public static readonly Vector3 RunTarget = new(10f, 0f, -16.9f);

    /// <summary>Builds the cycle below the controller; the desk "CashierDesk_1" shows it when it opens.</summary>
    public static void Build(Transform controller)
    {
        ThiefManager manager = ThiefManagerObject.Build(controller, RunTarget);
        manager.gameObject.SetActive(false);
        Transform? desk = controller.Find(MarketOneCheckout.DeskName);
        if (desk == null)
        {
            Log.Warning($"Market 1: there is no desk '{MarketOneCheckout.DeskName}'; no thief comes.");
            return;
        }

        desk.gameObject.AddComponent<ShownTogether>().follower = manager.gameObject;
    }
}
