using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// What the player did through the interface: the panels that came into view, per kind (a
/// panel counts each time it goes from hidden to shown, whoever opened it), and the machine
/// level-ups the level controller confirmed on the bus (MACHINE_LEVEL_UP_SUCCESS).
/// </summary>
internal sealed class InterfaceWatch : IDisposable
{
    private readonly HashSet<PanelType> shown = new();
    private readonly SortedDictionary<string, int> opened = new(StringComparer.Ordinal);

    public InterfaceWatch() => EventManager.AddListener(EventsName.MACHINE_LEVEL_UP_SUCCESS, OnLevelUp);

    /// <summary>Machine levels bought.</summary>
    public int MachineLevelUps { get; private set; }

    /// <summary>Panel kind name to the times it was opened.</summary>
    public IReadOnlyDictionary<string, int> PanelsOpened => opened;

    /// <summary>Looks at the panels once (after a step): a panel shown now and hidden at the last look counts once.</summary>
    public void Sample()
    {
        foreach ((PanelType type, Panel_Base panel) in UIManager.existPanel)
        {
            bool now = !panel.IsDestroyed && panel.gameObject.activeSelf;
            if (!now)
            {
                shown.Remove(type);
                continue;
            }

            if (!shown.Add(type)) continue;
            string name = type.ToString();
            opened[name] = opened.GetValueOrDefault(name) + 1;
        }
    }

    /// <inheritdoc />
    public void Dispose() => EventManager.RemoveListener(EventsName.MACHINE_LEVEL_UP_SUCCESS, OnLevelUp);

    private void OnLevelUp(object[] args) => MachineLevelUps++;
}
