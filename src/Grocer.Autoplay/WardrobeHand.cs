using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's shopping in the wardrobe: once the money covers the cheapest outfit for sale on top
/// of every unlock spot still shown and the dearest spot each opens next (so the unlock chain
/// never waits for a hat), it opens the
/// wardrobe from the HUD, taps the outfit's row to buy it, taps it again to wear it, and leaves
/// the panel to be closed. It does this once per run, all through the pointer; an outfit whose row
/// it cannot reach is given up for the run.
/// </summary>
public sealed class WardrobeHand
{
    /// <summary>The HUD's wardrobe button.</summary>
    public const string HudButtonName = "Button_Fashion";

    /// <summary>Frames the hand keeps trying to tap a row before it gives the outfit up (about 5 s).</summary>
    public const int MaxTapFrames = 300;

    private int targetId = -1;
    private int tapFrames;

    /// <summary>True once the bought outfit is worn.</summary>
    public bool Done { get; private set; }

    /// <summary>With no panel open: taps the HUD's wardrobe button when an outfit is due; true when it tapped.</summary>
    public bool TryOpen(Func<GameObject, bool> tap)
    {
        if (Done || Choose() is not { } fd) return false;
        if (UIManager.inst is not { IsDestroyed: false } ui) return false;
        GameObject? button = ui.transform.Find(UIManager.MainMenuName)?.FindDeep(HudButtonName)?.gameObject;
        if (button is not { activeInHierarchy: true } || !tap(button)) return false;
        targetId = fd.id;
        tapFrames = 0;
        return true;
    }

    /// <summary>With the wardrobe on top: taps the chosen outfit's row; false when there is nothing to do there.</summary>
    public bool Answer(Panel_Fashion panel, Func<GameObject, bool> tap)
    {
        if (Done || targetId < 0 || !ScenesManager.fashionDataDic.TryGetValue(targetId, out FashionData? fd)) return false;
        if (fd.haveBought && Actor.curFashionId == targetId)
        {
            Done = true;
            return false;
        }

        if (!fd.haveBought && !Affordable(fd))
        {
            targetId = -1;
            return false;
        }

        GameObject? row = RowButton(panel, targetId);
        if (row == null)
        {
            targetId = -1;
            return false;
        }

        // A row the finger cannot reach (below the list's fold, covered) is given up, so the panel
        // is closed as any other rather than held open for ever.
        if (!tap(row) && ++tapFrames > MaxTapFrames)
        {
            targetId = -1;
            Done = true;
            return false;
        }

        return true;
    }

    // The cheapest outfit for sale that the money covers with every shown spot and the one after it still paid for.
    private static FashionData? Choose()
    {
        FashionData? best = null;
        foreach (int id in ScenesManager.fashionIdList)
        {
            if (ScenesManager.fashionDataDic.TryGetValue(id, out FashionData? fd) && fd is { haveBought: false, getWay: GetWay.Buy }
                && (best == null || fd.getWayValue < best.getWayValue)) best = fd;
        }

        return best != null && Affordable(best) ? best : null;
    }

    private static bool Affordable(FashionData fd)
    {
        if (Player.inst is not { IsDestroyed: false } owner || LevelController.inst is not { IsDestroyed: false } c) return false;
        long owed = 0;
        foreach (IUnlockSpot spot in c.allSouAry)
        {
            if (!spot.gameObject.IsDestroyed && spot.gameObject.activeInHierarchy) owed = Math.Max(owed, MarketView.Remainder(spot) + Following(spot));
        }

        return owner.GetMoney() >= fd.getWayValue + owed;
    }

    // The dearest spot a shown one opens: in a fresh market, whose income waits for its first
    // spots, a hat must not take the money for the one after the spot on show.
    private static int Following(IUnlockSpot spot)
    {
        int most = 0;
        foreach (GameObject next in spot.nextUnlockList)
        {
            if (next is { IsDestroyed: false } && next.GetComponent<IUnlockSpot>() is { } n) most = Math.Max(most, n.cost);
        }

        return most;
    }

    private static GameObject? RowButton(Panel_Fashion panel, int id)
    {
        if (panel.content == null) return null;
        for (int i = 0; i < panel.content.childCount; i++)
        {
            Transform row = panel.content.GetChild(i);
            if (row.GetComponent<ListItem_Fashion>()?.myData?.id == id) return row.Find(FashionLayout.RowButtonName)?.gameObject;
        }

        return null;
    }
}
