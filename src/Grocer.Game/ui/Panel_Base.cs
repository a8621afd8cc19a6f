using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The base of every panel: open (shown, then its bus handlers registered), close (hidden, the
/// handlers it registered while open removed). Panels are made once by <see cref="UIManager"/>
/// and reused; a closed panel is only hidden, so its fields keep their state between opens.
/// </summary>
public class Panel_Base : Behaviour
{
    /// <summary>The panel's kind, set on the template.</summary>
    public PanelType myType;

    /// <summary>The bus registrations made while open, removed on close.</summary>
    public readonly List<(EventsName eName, Action<object[]>? listener)> eventList = new();

    /// <summary>Receives the whole OPEN_PANEL payload before every open; the base does nothing.</summary>
    public virtual void Init(object[] param)
    {
    }

    /// <summary>Shows the panel, then registers its handlers.</summary>
    public virtual void OnOpen()
    {
        gameObject.SetActive(true);
        ListenEvents();
    }

    /// <summary>Forgets the list of registrations; overrides call it first, then register and append their handlers.</summary>
    public virtual void ListenEvents() => eventList.Clear();

    /// <summary>Redraws from data; the base does nothing.</summary>
    public virtual void OnRefresh()
    {
    }

    /// <summary>Hides the panel and removes every handler it registered while open.</summary>
    public virtual void OnClose()
    {
        gameObject.SetActive(false);
        foreach ((EventsName eName, Action<object[]>? listener) in eventList) EventManager.RemoveListener(eName, listener);
        eventList.Clear();
    }

    /// <summary>Opens when true, closes when false.</summary>
    public void SetVisible(bool isVisible)
    {
        if (isVisible) OnOpen();
        else OnClose();
    }

    /// <summary>Registers a bus handler for as long as the panel is open.</summary>
    protected void Listen(EventsName eName, Action<object[]> listener) => eventList.Add(EventManager.AddListener(eName, listener));
}
