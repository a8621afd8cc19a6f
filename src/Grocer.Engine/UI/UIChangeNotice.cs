namespace Grocer.Engine;

/// <summary>
/// Tells the UI that something its frame depends on changed. The layer an element draws in (the
/// topmost rectangle of its chain) is walked again at the next build instead of being replayed,
/// and the frame list kept for the input phase is out of date. The scene sends it on transform,
/// parent, sibling-order, active and enabled changes; the UI components on their own changes.
/// Objects without a rectangle between UI elements are not followed.
/// </summary>
internal static class UIChangeNotice
{
    /// <summary>A transform's own position, turn, scale, parent or sibling order changed.</summary>
    public static void Moved(Transform t)
    {
        t.UI.NoteChange();
        if (t.mayHaveRect && t.gameObject.Rect is { } r) MarkLayer(r);
    }

    /// <summary>Something on an object changed: its active state, a component, a component's state.</summary>
    public static void Changed(GameObject? o)
    {
        if (o == null) return;
        UISystem ui = o.World.UI;
        ui.NoteChange();
        if (o.Rect is { } r) MarkLayer(r);
    }

    /// <summary>A rectangle's own values changed.</summary>
    public static void Changed(UIRect r)
    {
        if (r.Owner is not { } o) return;
        o.World.UI.NoteChange();
        MarkLayer(r);
    }

    private static void MarkLayer(UIRect r)
    {
        UIRect top = r;
        for (Transform? p = r.transform.parent; p != null; p = p.parent)
        {
            if (p.gameObject.Rect is not { } pr) break;
            top = pr;
        }

        top.LayerVersion++;
    }
}
