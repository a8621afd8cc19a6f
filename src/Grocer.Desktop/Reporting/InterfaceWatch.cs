using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// What the player did through the interface: the panels opened, per kind (PANEL_OPENED, whoever
/// opened them), and the machine level-ups the level controller confirmed (MACHINE_LEVEL_UP_SUCCESS).
/// </summary>
internal sealed class InterfaceWatch : IDisposable
{
    private readonly SortedDictionary<string, int> opened = new(StringComparer.Ordinal);

    public InterfaceWatch()
    {
        EventManager.AddListener(EventsName.MACHINE_LEVEL_UP_SUCCESS, OnLevelUp);
        EventManager.AddListener(EventsName.PANEL_OPENED, OnPanelOpened);
    }

    /// <summary>Machine levels bought.</summary>
    public int MachineLevelUps { get; private set; }

    /// <summary>Panel kind name to the times it was opened.</summary>
    public IReadOnlyDictionary<string, int> PanelsOpened => opened;

    /// <inheritdoc />
    public void Dispose()
    {
        EventManager.RemoveListener(EventsName.MACHINE_LEVEL_UP_SUCCESS, OnLevelUp);
        EventManager.RemoveListener(EventsName.PANEL_OPENED, OnPanelOpened);
    }

    private void OnLevelUp(object[] args) => MachineLevelUps++;

    // [panel type]
    private void OnPanelOpened(object[] args)
    {
        if (args is not [PanelType type]) return;
        string name = type.ToString();
        opened[name] = opened.GetValueOrDefault(name) + 1;
    }
}
