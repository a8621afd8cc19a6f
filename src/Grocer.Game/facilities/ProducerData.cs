using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The level record of one producer of the current market, built at level start from the
/// market's machine table: the open slot count of each level and the price of each level-up.
/// It does not open slots itself; the producer reads <see cref="CurUnlockSlotCount"/>.
/// </summary>
public sealed class ProducerData
{
    /// <summary>1-based position of the producer in the level controller's list; the id in level-up events.</summary>
    public int id;

    /// <summary>Display name.</summary>
    public string name;

    /// <summary>Icon name (under the UI icon folder).</summary>
    public string icon;

    /// <summary>True once the producer has been unlocked.</summary>
    public bool isUnlock;

    /// <summary>Entry k: the price of going from level index k to k + 1.</summary>
    public List<int> costList;

    /// <summary>Entry k: the open output slots (and open slots of each tray) at level index k; never empty.</summary>
    public List<int> slotLevelList;

    /// <summary>The current level index, 0-based.</summary>
    public int curSlotLevelIdx;

    /// <summary>Builds a record; an empty slot list becomes a single level of 0 slots (logged).</summary>
    public ProducerData(int id, string name, string icon, int curLvIdx, bool isUnlock, List<int>? costList, List<int>? slotLevelList)
    {
        this.id = id;
        this.name = name ?? string.Empty;
        this.icon = icon ?? string.Empty;
        this.isUnlock = isUnlock;
        this.costList = costList ?? new List<int>();
        if (slotLevelList == null || slotLevelList.Count == 0)
        {
            Log.Warning($"ProducerData {id}: no slot levels given; the producer gets one level without slots. Give every producer at least one level.");
            slotLevelList = new List<int> { 0 };
        }

        this.slotLevelList = slotLevelList;
        curSlotLevelIdx = Math.Clamp(curLvIdx, 0, MaxLevel - 1);
    }

    /// <summary>The level shown to the player, from 1.</summary>
    public int CurLevel => curSlotLevelIdx + 1;

    /// <summary>The number of levels.</summary>
    public int MaxLevel => slotLevelList.Count;

    /// <summary>Open slots at the first level.</summary>
    public int DefaultSlotCount => slotLevelList[0];

    /// <summary>Open slots at the current level.</summary>
    public int CurUnlockSlotCount => slotLevelList[curSlotLevelIdx];

    /// <summary>Open slots at the last level.</summary>
    public int MaxSlotCount => slotLevelList[^1];

    /// <summary>
    /// True at the last level, and also at a level whose level-up has no price (a cost list
    /// shorter than the levels): such a level cannot be bought, so the machine tops out there.
    /// </summary>
    public bool IsMaxLevel => MaxLevel == curSlotLevelIdx + 1 || GetCurLvUpCost() < 0;

    /// <summary>
    /// The price of the next level, or -1 when there is none to buy: no price list, or a list
    /// shorter than the levels (such a level is treated as not for sale).
    /// </summary>
    public int GetCurLvUpCost() => curSlotLevelIdx < costList.Count ? costList[curSlotLevelIdx] : -1;

    /// <summary>The player pays the current price (with the money event), then the level index moves on by one, up to the last level.</summary>
    public void LevelUp()
    {
        int cost = GetCurLvUpCost();
        if (cost < 0)
        {
            Log.Warning($"ProducerData {id}: level {CurLevel} has no price; it cannot be bought. Give the machine table a price per level.");
            return;
        }

        if (Player.inst == null)
        {
            Log.Warning($"ProducerData {id}: there is no player to pay for the level-up; the level stays. Level up only in a running market.");
            return;
        }

        Player.inst.AddMoney(-cost, true);
        curSlotLevelIdx = Math.Clamp(curSlotLevelIdx + 1, 0, MaxLevel - 1);
    }
}
