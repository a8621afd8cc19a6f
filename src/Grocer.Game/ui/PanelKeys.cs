using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The back and confirm keys on the open panels. The top panel is the open one drawn last: the
/// highest layer of its own (a panel canvas sorted apart), then the latest child of the UI root.
/// Back presses its close button, so the panel's own close action runs; confirm presses its only
/// other button, and does nothing when there are several to choose from.
/// </summary>
public static class PanelKeys
{
    /// <summary>Name of a panel's close button (<see cref="UIKit.CloseButton"/>).</summary>
    public const string CloseButtonName = "Button_Close";

    /// <summary>The open panel drawn on top, or null when none is open.</summary>
    public static Panel_Base? Top()
    {
        Panel_Base? top = null;
        (int Layer, int Index) topOrder = (int.MinValue, int.MinValue);
        foreach (Panel_Base panel in UIManager.existPanel.Values)
        {
            if (panel.IsDestroyed || !panel.gameObject.activeInHierarchy) continue;
            Canvas? canvas = panel.GetComponent<Canvas>();
            (int Layer, int Index) order = (canvas is { overrideSorting: true } ? canvas.sortingOrder : 0, panel.transform.GetSiblingIndex());
            if (order.CompareTo(topOrder) <= 0) continue;
            top = panel;
            topOrder = order;
        }

        return top;
    }

    /// <summary>
    /// The back key: closes the top panel through its close button. True when the key is used up:
    /// a panel was closed, or is on screen with its close button not taking presses (hidden, or the
    /// panel on its way out), or the loading screen is up (it ends by itself). A panel that cannot
    /// be closed, such as the notice that a market cannot open, lets the key through.
    /// </summary>
    public static bool Back()
    {
        if (Top() is not { } panel) return false;
        if (panel.myType == PanelType.Panel_Loading) return true;
        if (CloseButtonOf(panel) is not { } close) return false;
        if (close.IsInteractable()) close.onClick.Invoke();
        return true;
    }

    /// <summary>The confirm key: presses the top panel's only usable button besides its close button. True when one was pressed.</summary>
    public static bool Confirm()
    {
        if (Top() is not { } panel) return false;
        Button? only = null;
        foreach (Button button in panel.gameObject.GetComponentsInChildren<Button>())
        {
            if (button.gameObject.name == CloseButtonName || !button.IsInteractable()) continue;
            if (only != null) return false;
            only = button;
        }

        only?.onClick.Invoke();
        return only != null;
    }

    // Hidden ones too: a panel whose close button is not showing yet still uses up the key.
    private static Button? CloseButtonOf(Panel_Base panel)
    {
        foreach (Button button in panel.gameObject.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.gameObject.name == CloseButtonName) return button;
        }

        return null;
    }
}
