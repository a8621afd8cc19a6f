using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Has the market's floor marks look whether anyone stands on them, a few a frame in turn, so
/// each shown mark looks about every <see cref="RoundFrames"/> frames; hidden marks are skipped.
/// One behaviour for all marks keeps the frame's cost flat however many facilities a market has.
/// </summary>
public sealed class ServeMarkWatch : Behaviour
{
    /// <summary>Frames a round over all marks takes.</summary>
    public const int RoundFrames = 10;

    /// <summary>The marks, in the order they look.</summary>
    public readonly List<ServeMark> marks = new();

    private int next;

    /// <inheritdoc />
    protected override void Update()
    {
        int count = marks.Count;
        if (count == 0) return;
        int perFrame = (count + RoundFrames - 1) / RoundFrames;
        for (int k = 0; k < perFrame; k++)
        {
            if (next >= count) next = 0;
            ServeMark m = marks[next++];
            if (!m.IsDestroyed && m.gameObject.activeInHierarchy) m.Look();
        }
    }
}
