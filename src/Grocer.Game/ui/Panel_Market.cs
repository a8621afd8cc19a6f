using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The market moves: one row per market record, the trailing market still being built
/// included, made on the first open and kept; later opens redraw them. A button opens the
/// markets' earnings. The panel closes as soon as a move to another market is asked for.
/// </summary>
public sealed class Panel_Market : Panel_Popup
{
    /// <summary>The vertical list of rows.</summary>
    public Transform? content;

    /// <inheritdoc />
    public override void Init(object[] param)
    {
        content ??= transform.Find(MarketPanelLayout.ListPath);
        if (content == null) return;
        List<MarketData> markets = ScenesManager.marketDataList;
        if (content.childCount == 0)
        {
            foreach (MarketData md in markets) UIManager.inst?.GetListItem<ListItem_Move>(content)?.Init(md);
        }
        else
        {
            foreach (ListItem_Move row in content.gameObject.GetComponentsInChildren<ListItem_Move>()) row.Refresh();
        }

        UILayout.ForceRebuild(UIRect.Of(content.gameObject));
    }

    /// <inheritdoc />
    public override void ListenEvents()
    {
        base.ListenEvents();
        Listen(EventsName.MOVETO_MARKET, OnChangeMarket);
    }

    /// <summary>MOVETO_MARKET: closes the panel.</summary>
    public void OnChangeMarket(object[] param) => OnClose();

    /// <summary>The close button.</summary>
    public void OnCloseClick() => OnClose();

    /// <summary>The earnings button: opens the markets' earnings over this list.</summary>
    public void OnEarningsClick() => EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_MarketList);
}
