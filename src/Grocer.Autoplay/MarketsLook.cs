using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's look at the markets, once per market it plays: when the HUD shows the markets
/// button it taps it, looks at the move list for a moment, opens the earnings list from it,
/// looks at that, and leaves both to the hand, which closes them. It never taps a go-to button.
/// </summary>
public sealed class MarketsLook
{
    /// <summary>Game seconds the bot looks at each list before going on.</summary>
    public const double LookSeconds = 1.5;

    private readonly HashSet<int> looked = new();
    private Panel_Base? shown;
    private double shownAt;
    private bool earningsAsked;

    /// <summary>
    /// With no panel up: taps the markets button when the current market has not been looked at
    /// yet. True when it pressed.
    /// </summary>
    public bool Open(PanelHand hand, World world, double now)
    {
        shown = null;
        int market = ScenesManager.CurMarketId;
        if (market < 1 || looked.Contains(market)) return false;
        GameObject? button = UIManager.inst is { IsDestroyed: false } ui ? ui.transform.Find(UIManager.MainMenuName + "/" + MainUI.MarketsButtonPath)?.gameObject : null;
        if (button is not { activeInHierarchy: true } || !hand.Click(world, button, now, offer: false)) return false;
        looked.Add(market);
        earningsAsked = false;
        return true;
    }

    /// <summary>
    /// With <paramref name="panel"/> on top: true while the bot is looking at a market list (or
    /// opening the earnings from the move list); false leaves the panel to the hand.
    /// </summary>
    public bool Answer(PanelHand hand, World world, Panel_Base panel, double now)
    {
        if (panel is not (Panel_Market or Panel_MarketList)) return false;
        if (panel != shown)
        {
            shown = panel;
            shownAt = now;
        }

        if (now - shownAt < LookSeconds) return true;
        if (panel is not Panel_Market || earningsAsked) return false;
        Transform? earnings = panel.transform.FindDeep(MarketPanelLayout.EarningsButtonName);
        if (earnings is { gameObject.activeInHierarchy: true } && hand.Click(world, earnings.gameObject, now, offer: false)) earningsAsked = true;
        else if (earnings == null) earningsAsked = true;
        return true;
    }
}
