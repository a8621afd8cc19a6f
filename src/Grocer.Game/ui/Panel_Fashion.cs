using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The wardrobe: a scrolling list of one take-off row and one row per outfit, in the Fashion
/// table's order. The rows are made on the first open and kept for the run; each redraws itself
/// on the wardrobe's success events while it is shown.
/// </summary>
public sealed class Panel_Fashion : Panel_Popup
{
    /// <summary>The scroll view's content node that holds the rows.</summary>
    public Transform? content;

    /// <summary>OPEN_PANEL [Panel_Fashion]: the rows are brought up to date.</summary>
    public override void Init(object[] param) => Refresh();

    /// <summary>Makes the rows on the first call; afterwards redraws the ones that are shown.</summary>
    public void Refresh()
    {
        if (content == null) return;
        if (content.childCount > 0)
        {
            for (int i = 0; i < content.childCount; i++)
            {
                Transform row = content.GetChild(i);
                if (row.gameObject.activeInHierarchy) row.GetComponent<ListItem_Fashion>()?.Refresh();
            }

            return;
        }

        if (UIManager.inst is not { IsDestroyed: false } ui)
        {
            Log.Warning("Panel_Fashion: there is no UI root to make the rows.");
            return;
        }

        ui.GetListItem<ListItem_Fashion>(content)?.Init((FashionData?)null);
        foreach (int id in ScenesManager.fashionIdList)
        {
            if (ScenesManager.fashionDataDic.TryGetValue(id, out FashionData? fd)) ui.GetListItem<ListItem_Fashion>(content)?.Init(fd);
        }
    }

    /// <summary>The close button.</summary>
    public void OnCloseClick() => OnClose();
}
