using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The back and confirm keys on the open panels. The top panel is the open one drawn last (the
/// latest child of the UI root). Back presses its close button, so the panel's own close action
/// runs; confirm presses its only other button, and does nothing when there are several to choose from.
/// </summary>
public static class PanelKeys
{
    /// <summary>Name of a panel's close button (<see cref="UIKit.CloseButton"/>).</summary>
    public const string CloseButtonName = "Button_Close";

    /// <summary>The open panel drawn on top, or null when none is open.</summary>
    public static Panel_Base? Top()
    {
        Panel_Base? top = null;
        int topIndex = int.MinValue;
        foreach (Panel_Base panel in UIManager.existPanel.Values)
        {
            if (panel.IsDestroyed || !panel.gameObject.activeInHierarchy) continue;
            int index = panel.transform.GetSiblingIndex();
            if (index <= topIndex) continue;
            top = panel;
            topIndex = index;
        }

        return top;
    }

    /// <summary>
    /// The back key: closes the top panel through its close button (a panel without one is closed
    /// directly; the loading screen stays). True when a panel was open, so the key is used up.
    /// </summary>
    public static bool Back()
    {
        if (Top() is not { } panel) return false;
        if (CloseButtonOf(panel) is { } close)
        {
            close.onClick.Invoke();
        }
        else if (panel.myType != PanelType.Panel_Loading)
        {
            panel.OnClose();
        }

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

    private static Button? CloseButtonOf(Panel_Base panel)
    {
        foreach (Button button in panel.gameObject.GetComponentsInChildren<Button>())
        {
            if (button.gameObject.name == CloseButtonName && button.IsInteractable()) return button;
        }

        return null;
    }
}
