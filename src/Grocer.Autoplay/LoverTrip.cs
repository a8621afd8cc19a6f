using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's way to the lover market: once every spot of the market just before it is paid (the
/// market has no van to ride on; a market without spots counts as paid), and that has held for <see cref="SettleSeconds"/>, it taps the
/// HUD's markets button and then the go-to button of the lover market's row in the move list.
/// It never leaves the lover market again.
/// </summary>
public sealed class LoverTrip
{
    /// <summary>Game seconds the market must stay without an unpaid spot before the bot leaves it.</summary>
    public const double SettleSeconds = 5;

    private double completeSince = double.NaN;
    private bool asked;

    /// <summary>True from the moment the bot wants to leave for the lover market until it is there.</summary>
    public bool Due { get; private set; }

    /// <summary>
    /// With no panel up: taps the markets button when the trip is due. True when it pressed.
    /// </summary>
    public bool Open(PanelHand hand, World world, double now)
    {
        Due = IsDue(now);
        if (!Due) return false;
        GameObject? button = UIManager.inst is { IsDestroyed: false } ui ? ui.transform.Find(UIManager.MainMenuName + "/" + MainUI.MarketsButtonPath)?.gameObject : null;
        if (button is not { activeInHierarchy: true } || !hand.Click(world, button, now, offer: false)) return false;
        asked = false;
        return true;
    }

    /// <summary>
    /// With <paramref name="panel"/> on top: while the trip is due and the move list is up, taps
    /// the lover market's go-to button. True when it answered the panel.
    /// </summary>
    public bool Answer(PanelHand hand, World world, Panel_Base panel, double now)
    {
        if (!Due || asked || panel is not Panel_Market || LevelController.GetLoverMarket() is not { } lover) return false;
        foreach (ListItem_Move row in panel.gameObject.GetComponentsInChildren<ListItem_Move>())
        {
            if (row.myData?.id != lover.id || row.moveTo is not { activeInHierarchy: true } go) continue;
            if (hand.Click(world, go, now, offer: false)) asked = true;
            return true;
        }

        return false;
    }

    private bool IsDue(double now)
    {
        int market = ScenesManager.CurMarketId;
        if (LevelController.GetLoverMarket() is not { } lover || lover.id != market + 1 || !LevelController.Exists)
        {
            completeSince = double.NaN;
            asked = false;
            return false;
        }

        LevelController c = LevelController.inst!;
        bool complete = c.allSouAry.All(s => s.gameObject.IsDestroyed || !s.gameObject.activeInHierarchy);
        if (!complete)
        {
            completeSince = double.NaN;
            return false;
        }

        if (double.IsNaN(completeSince)) completeSince = now;
        return now - completeSince >= SettleSeconds;
    }
}
