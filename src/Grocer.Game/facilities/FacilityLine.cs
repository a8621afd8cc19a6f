namespace Grocer.Game;

/// <summary>
/// A facility's line of characters in its volume: the partner being served now, and the ones
/// waiting, first in line at index 0. Shelves, producer trays and producer outputs each keep one;
/// who may join and when the turn passes stay the facility's own rules, told through these calls.
/// </summary>
public sealed class FacilityLine
{
    private readonly List<Actor> waiting = new();

    // Who waits, beside the order: a crowd standing in a volume asks at every step whether each
    // of them waits, and a search of the line would make that step grow with the crowd squared.
    private readonly HashSet<Actor> members = new(ReferenceEqualityComparer.Instance);

    /// <summary>The character served now, or null.</summary>
    public Actor? Partner { get; set; }

    /// <summary>The characters waiting, next first.</summary>
    public IReadOnlyList<Actor> Waiting => waiting;

    /// <summary>The next in line, or null when nobody waits.</summary>
    public Actor? Head => waiting.Count > 0 ? waiting[0] : null;

    /// <summary>True when <paramref name="a"/> waits in the line.</summary>
    public bool Contains(Actor a) => members.Contains(a);

    /// <summary>Puts <paramref name="a"/> at the back unless it waits already.</summary>
    public void Join(Actor a)
    {
        if (members.Add(a)) waiting.Add(a);
    }

    /// <summary>Puts <paramref name="a"/> at the back, from wherever it waited (or joins it there).</summary>
    public void ToBack(Actor a)
    {
        if (!members.Add(a)) waiting.Remove(a);
        waiting.Add(a);
    }

    /// <summary>Takes <paramref name="a"/> out of the line; the partner stays.</summary>
    public void Remove(Actor a)
    {
        if (members.Remove(a)) waiting.Remove(a);
    }

    /// <summary>The head leaves the line without taking the turn (nothing happens to an empty line).</summary>
    public void SkipHead()
    {
        if (waiting.Count == 0) return;
        members.Remove(waiting[0]);
        waiting.RemoveAt(0);
    }

    /// <summary>The head leaves the line and becomes the partner (nothing happens to an empty line).</summary>
    public void HeadTakesTurn()
    {
        if (waiting.Count == 0) return;
        Partner = waiting[0];
        members.Remove(waiting[0]);
        waiting.RemoveAt(0);
    }

    /// <summary>
    /// <paramref name="a"/> left the volume: it leaves the line, and if it was the partner the
    /// head becomes the partner while staying in the line (so it is served at its next step).
    /// </summary>
    public void Leave(Actor a)
    {
        Remove(a);
        if (Partner == a) Partner = Head;
    }
}
