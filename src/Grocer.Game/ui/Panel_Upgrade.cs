using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The machines of the current market with their levels, one <see cref="ListItem_Upgrade"/> each,
/// in the level controller's order. Rows are made on the first open and then reused, in
/// whichever market is current; rows beyond the market's machines stay hidden. Levels are asked
/// for through the bus, so the panel never changes a level itself.
/// </summary>
public sealed class Panel_Upgrade : Panel_Popup
{
    /// <summary>The vertical list holding the rows (set by the layout).</summary>
    public Transform? content;

    /// <inheritdoc />
    public override void Init(object[] param) => ShowMachines(MachinesOf(LevelController.inst));

    /// <summary>The level records of the market's machines, in the controller's order; none without a market.</summary>
    public static List<ProducerData> MachinesOf(LevelController? controller)
    {
        var machines = new List<ProducerData>();
        if (controller == null || controller.IsDestroyed) return machines;
        foreach (IProducer producer in controller.producerList)
        {
            if (producer is Producer { myData: { } data } p && p.IsMachine()) machines.Add(data);
        }

        return machines;
    }

    /// <summary>Shows one row per record, reusing the rows made so far, hides the rest, and lays the list out at once.</summary>
    public void ShowMachines(IReadOnlyList<ProducerData> machines)
    {
        if (content == null)
        {
            Log.Warning("Panel_Upgrade: no row list; give the layout a content node. The panel shows no machines.");
            return;
        }

        for (int k = 0; k < machines.Count; k++)
        {
            ListItem_Upgrade? row = k < content.childCount ? content.GetChild(k).GetComponent<ListItem_Upgrade>() : UIManager.inst?.GetListItem<ListItem_Upgrade>(content);
            if (row == null) break;
            row.gameObject.SetActive(true);
            row.Init(machines[k]);
        }

        for (int k = machines.Count; k < content.childCount; k++) content.GetChild(k).gameObject.SetActive(false);
        if (content.GetComponent<UIRect>() is { } rect) UILayout.ForceRebuild(rect);
    }

    // Closing hides every row once the panel itself is hidden (after its fade), so the hidden
    // rows stop listening and the next open shows only the current market's machines.
    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (content == null) return;
        for (int k = 0; k < content.childCount; k++) content.GetChild(k).gameObject.SetActive(false);
    }
}
