namespace Grocer.Game;

/// <summary>The unlock spots of the current market that are on show, and the cheapest of them.</summary>
public static class ShownSpots
{
    /// <summary>
    /// The shown spot with the least money still to pay (the earliest in the chain on a tie), when
    /// <paramref name="affordableOnly"/> among those the owner's money covers; none when there is none.
    /// </summary>
    public static SceneObjectUnlock? Cheapest(bool affordableOnly)
    {
        if (LevelController.inst is not { IsDestroyed: false } controller) return null;
        int money = affordableOnly ? Player.inst is { IsDestroyed: false } p ? p.money : 0 : int.MaxValue;
        SceneObjectUnlock? best = null;
        foreach (IUnlockSpot s in controller.allSouAry)
        {
            if (s is not SceneObjectUnlock spot || spot.IsDestroyed || !spot.gameObject.activeInHierarchy) continue;
            if (spot.rest <= 0 || spot.rest > money) continue;
            if (best == null || spot.rest < best.rest) best = spot;
        }

        return best;
    }
}
