using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// What a pointer handler is told: where the pointer is and was pressed (screen pixels, origin
/// top-left, y down), how far it moved since the last event, and which elements were hit.
/// One instance lives through a press, from down to up.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position now, in screen pixels.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Where the press began, in screen pixels.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Movement since the previous event of this press, in screen pixels.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>The touch target under the pointer now, or null.</summary>
    public GameObject? hitObject { get; internal set; }

    /// <summary>The touch target hit when the press began, or null.</summary>
    public GameObject? pressObject { get; internal set; }

    /// <summary>The object receiving the drag of this press, or null.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>True once the press has become a drag.</summary>
    public bool dragging { get; internal set; }
}
