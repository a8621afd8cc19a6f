using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// The draw items of one layer as its last walk made them, kept on the layer's root rectangle.
/// While nothing in the layer changed (its root's layer version is the one recorded) and the
/// root's scale and turn on screen are the same, the next frame replays the items moved by how
/// far the root moved (a sign following its shopper) instead of walking the subtree again.
/// Colours are read again on replay, since graphics, tints and fades change them freely.
/// Layers whose items depend on more than their root's place are not kept: those with world
/// anchors placed inside them, or nested canvases with their own sorting.
/// </summary>
internal sealed class UILayerCache
{
    private readonly List<UIDrawItem> items = new();
    private Matrix3x2 rootToScreen;
    private int version;
    private bool valid;

    /// <summary>Records a walk's items (or forgets the layer when it cannot be replayed).</summary>
    public void Store(List<UIDrawItem> built, int start, int count, int layerVersion, in Matrix3x2 toScreen, bool replayable)
    {
        items.Clear();
        valid = replayable;
        if (!replayable) return;
        for (int i = 0; i < count; i++) items.Add(built[start + i]);
        rootToScreen = toScreen;
        version = layerVersion;
    }

    /// <summary>The kept items, moved to the root's new place; false when the layer must be walked.</summary>
    public bool TryReplay(int layerVersion, in Matrix3x2 toScreen, int order, List<UIDrawItem> output, List<int> targets)
    {
        if (!valid || version != layerVersion || !SameScaleAndTurn(toScreen, rootToScreen)) return false;
        Vector2 shift = new(toScreen.M31 - rootToScreen.M31, toScreen.M32 - rootToScreen.M32);
        for (int i = 0; i < items.Count; i++)
        {
            UIDrawItem item = items[i];
            if (item.RaycastTarget) targets.Add(output.Count);
            output.Add(item.Moved(shift, order));
        }

        return true;
    }

    private static bool SameScaleAndTurn(in Matrix3x2 a, in Matrix3x2 b)
        => a.M11 == b.M11 && a.M12 == b.M12 && a.M21 == b.M21 && a.M22 == b.M22;
}
