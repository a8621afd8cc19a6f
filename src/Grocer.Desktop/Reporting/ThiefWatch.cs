using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>The thieves of a run, caught and escaped, heard on the bus (THIEF_CAUGHT, THIEF_ESCAPED).</summary>
internal sealed class ThiefWatch : IDisposable
{
    public ThiefWatch()
    {
        EventManager.AddListener(EventsName.THIEF_CAUGHT, OnCaught);
        EventManager.AddListener(EventsName.THIEF_ESCAPED, OnEscaped);
    }

    /// <summary>Thieves caught with the net.</summary>
    public int Caught { get; private set; }

    /// <summary>Thieves that reached their escape point.</summary>
    public int Escaped { get; private set; }

    /// <inheritdoc />
    public void Dispose()
    {
        EventManager.RemoveListener(EventsName.THIEF_CAUGHT, OnCaught);
        EventManager.RemoveListener(EventsName.THIEF_ESCAPED, OnEscaped);
    }

    private void OnCaught(object[] args) => Caught++;

    private void OnEscaped(object[] args) => Escaped++;
}
