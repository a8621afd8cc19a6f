/*
 * Renders the market being played as one newline-joined string, so that two worlds can be compared
 * by plain string equality, as MarketChain.AssertRestartRestores does.
 */
using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>What a restart must bring back of the market being played: shown spots with their remainders, shown targets, goods, levels and money.</summary>
public static class MarketSnapshot
{
    public static string Of(World world)
    {
        LevelController c = LevelController.inst!;
        var lines = new List<string>();
        // Sorting by name keeps the order of allSouAry out of the result; shelves, producers and
        // workers below keep their list order, which therefore counts in a comparison.
        foreach (IUnlockSpot s in c.allSouAry.Where(s => s.gameObject.activeInHierarchy).OrderBy(s => s.gameObject.name))
        {
            lines.Add($"spot {s.gameObject.name} {((SceneObjectUnlock)s).rest}");
        }

        // The upgrade check comes first because target is dereferenced right after it.
        foreach (IUnlockSpot s in c.allSouAry.Where(s => !s.isUpgrade && s.target!.activeInHierarchy).OrderBy(s => s.target!.name)) lines.Add("open " + s.target!.name);
        foreach (Shelf s in c.shelfList.Cast<Shelf>().Where(s => s.IsUnlock())) lines.Add($"shelf {s.name} {s.GetProductCount()}");
        foreach (Producer p in c.producerList.Cast<Producer>().Where(p => p.IsUnlock())) lines.Add($"producer {p.name} {p.GetProductCount()} lv {p.myData?.CurLevel}");
        foreach (Actor a in c.clerkList.Concat(c.chefList).Where(a => a.IsUnlock())) lines.Add($"worker {a.name} {a.curUnlockSlotCount} {a.curSpeed}");
        Player owner = Player.inst!;
        // Money with disableTween set is added to the owner's sum, so 30 held plus 20 lying gives
        // 50, the same as 50 held.
        int desks = world.FindObjectsOfType<Money>().Where(m => m.disableTween).Sum(m => m.value);
        lines.Add($"owner {owner.curUnlockSlotCount} {owner.curSpeed} money {owner.GetMoney() + desks} bills {world.FindObjectsOfType<Money>().Count(m => !m.disableTween)}");
        return string.Join("\n", lines);
    }
}
