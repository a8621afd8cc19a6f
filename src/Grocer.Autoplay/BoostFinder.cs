using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// Finds the HUD's boost button on offer (shown with its video icon, not yet running), for the
/// hand to tap. The buttons are found once under the HUD and again when that HUD goes.
/// </summary>
public sealed class BoostFinder
{
    private List<AdBuffItem> items = new();
    private MainUI? hud;

    /// <summary>The button ("btn") of a boost on offer under <paramref name="menu"/>, or null.</summary>
    public GameObject? Offer(MainUI? menu)
    {
        if (menu == null || menu.IsDestroyed) return null;
        if (menu != hud)
        {
            hud = menu;
            items = menu.gameObject.GetComponentsInChildren<AdBuffItem>(includeInactive: true);
        }

        foreach (AdBuffItem item in items)
        {
            if (item.IsDestroyed || !item.gameObject.activeInHierarchy || !item.showState || item.isBuff) continue;
            if (item.transform.Find(AdBuffItem.WobbleChildName) is { } button) return button.gameObject;
        }

        return null;
    }
}
