using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's way with machine levels. A machine's next level is worth buying when its price is
/// under <see cref="SpareShare"/> of the money left after the price of the chain's next spot (the
/// cheapest one shown), so levelling never holds the chain up. When the HUD shows the upgrade
/// button and some machine is worth it, the button is pressed; in the panel the first row worth
/// it has its level-up button pressed, once per opening, and then the panel is closed as any other.
/// It only picks buttons; <see cref="PanelHand"/> presses them.
/// </summary>
public sealed class UpgradeHand
{
    /// <summary>The share of the spare money one level may cost.</summary>
    public const float SpareShare = 0.5f;

    /// <summary>Game seconds between two looks at the machines from the HUD.</summary>
    public const double LookGapSeconds = 3;

    /// <summary>Frames a level-up button may refuse the finger before the bot gives up on it for this opening.</summary>
    public const int PatienceFrames = 60;

    private double nextLookAt = double.NegativeInfinity;
    private bool doneThisOpening;
    private int refusals;

    /// <summary>The HUD's upgrade button when it shows and some machine is worth a level now, else null.</summary>
    public GameObject? Opener(MainUI? hud, double now)
    {
        if (hud == null || now < nextLookAt) return null;
        nextLookAt = now + LookGapSeconds;
        if (hud.transform.Find(MainUI.UpgradeButtonPath)?.gameObject is not { activeInHierarchy: true } button) return null;
        int spare = Spare();
        foreach (ProducerData machine in Panel_Upgrade.MachinesOf(LevelController.inst))
        {
            if (IsWorth(machine, spare)) return button;
        }

        return null;
    }

    /// <summary>The level-up button of the first shown row worth buying, or null when the panel should close.</summary>
    public GameObject? LevelUpButton(Panel_Upgrade panel)
    {
        if (doneThisOpening || panel.content == null) return null;
        int spare = Spare();
        Transform rows = panel.content;
        for (int k = 0; k < rows.childCount; k++)
        {
            if (rows.GetChild(k).GetComponent<ListItem_Upgrade>() is not { gameObject.activeSelf: true, costObj.activeSelf: true, myData: { } data } row) continue;
            if (!IsWorth(data, spare)) continue;
            return row.costObj.transform.Find(UpgradeLayout.LevelUpButtonName)?.gameObject;
        }

        return null;
    }

    /// <summary>Tells the outcome of pressing the button <see cref="LevelUpButton"/> gave: pressed, or refused this frame.</summary>
    public void Pressed(bool pressed)
    {
        if (pressed || ++refusals >= PatienceFrames) doneThisOpening = true;
    }

    /// <summary>No panel is open: the next opening starts afresh.</summary>
    public void PanelGone()
    {
        doneThisOpening = false;
        refusals = 0;
    }

    /// <summary>True when <paramref name="machine"/> is unlocked, has a next level with a price, and that price is under the share of <paramref name="spare"/>.</summary>
    public static bool IsWorth(ProducerData machine, int spare)
    {
        int cost = machine.GetCurLvUpCost();
        return machine.isUnlock && !machine.IsMaxLevel && cost >= 0 && cost < SpareShare * spare;
    }

    // The owner's money less what the chain's next spot still asks.
    private static int Spare()
    {
        int money = Player.inst?.GetMoney() ?? 0;
        if (LevelController.inst is not { IsDestroyed: false } c) return money;
        int next = int.MaxValue;
        foreach (IUnlockSpot spot in c.allSouAry)
        {
            if (spot.gameObject.IsDestroyed || !spot.gameObject.activeInHierarchy) continue;
            next = Math.Min(next, MarketView.Remainder(spot));
        }

        return next == int.MaxValue ? money : money - next;
    }
}
