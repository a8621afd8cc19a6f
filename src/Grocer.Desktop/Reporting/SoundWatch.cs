using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>The sound effects played in a run, by effect, heard on the bus (SOUND_PLAYED [effect]); a silent device counts the same.</summary>
internal sealed class SoundWatch : IDisposable
{
    private readonly int[] counts = new int[Enum.GetValues<SoundEffect>().Length];

    public SoundWatch() => EventManager.AddListener(EventsName.SOUND_PLAYED, OnPlayed);

    /// <summary>Effects played, by name, in the enumeration's order (only those played at least once).</summary>
    public IEnumerable<(string Effect, int Count)> Counts
    {
        get
        {
            for (int i = 0; i < counts.Length; i++)
            {
                if (counts[i] > 0) yield return (((SoundEffect)i).ToString(), counts[i]);
            }
        }
    }

    /// <inheritdoc />
    public void Dispose() => EventManager.RemoveListener(EventsName.SOUND_PLAYED, OnPlayed);

    private void OnPlayed(object[] args)
    {
        if (args is [SoundEffect effect] && (int)effect >= 0 && (int)effect < counts.Length) counts[(int)effect]++;
    }
}
