using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Stacks the active children top to bottom: <see cref="padding"/> inside the edges,
/// <see cref="spacing"/> between children, the block placed by <see cref="childAlignment"/>.
/// With <see cref="childControlWidth"/> each child is as wide as the inner width; with
/// <see cref="childControlHeight"/> each child takes its preferred height (a LayoutElement's, a
/// nested group's, else its current height); with <see cref="fitHeightToContent"/> the group's
/// own height becomes its preferred height (a scroll view's content). Children get top-left
/// anchors. Laid out by every UI layout pass and at once by <see cref="UILayout.ForceRebuild"/>.
/// Not here: horizontal or grid layouts, flexible sizes, children's scale.
/// </summary>
public sealed class VerticalLayoutGroup : Behaviour
{
    /// <summary>Inner margins.</summary>
    public Padding padding { get; set; }

    /// <summary>Gap between two children.</summary>
    public float spacing { get; set; }

    /// <summary>Where the children sit when the group is larger than they need.</summary>
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>True: children are stretched to the inner width.</summary>
    public bool childControlWidth { get; set; }

    /// <summary>True: children are sized to their preferred height.</summary>
    public bool childControlHeight { get; set; }

    /// <summary>True: the group's own height is set to what its children need.</summary>
    public bool fitHeightToContent { get; set; }

    /// <summary>The height the children need, padding and spacing included.</summary>
    public float preferredHeight
    {
        get
        {
            int count = 0;
            float total = 0f;
            IReadOnlyList<Transform> children = transform.Children;
            for (int i = 0; i < children.Count; i++)
            {
                if (!TryChild(children[i], out UIRect rect, out LayoutElement? element)) continue;
                total += ChildHeight(rect, element);
                count++;
            }

            return padding.vertical + total + (count > 1 ? spacing * (count - 1) : 0f);
        }
    }

    /// <summary>The group's rectangle.</summary>
    public UIRect uiRect => UIRect.Ensure(gameObject);

    /// <summary>First pass (top-down): children take the inner width.</summary>
    internal void ApplyWidths()
    {
        if (!childControlWidth) return;
        float inner = uiRect.rect.width - padding.horizontal;
        IReadOnlyList<Transform> children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (TryChild(children[i], out UIRect rect, out _)) rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, inner);
        }
    }

    /// <summary>
    /// Second pass (bottom-up): size the children and pin them to the top-left (so their heights
    /// no longer depend on the group's), fit the own height, then place them.
    /// </summary>
    internal void ApplyHeightsAndPositions()
    {
        UIRect self = uiRect;
        IReadOnlyList<Transform> children = transform.Children;
        var topLeft = new Vector2(0f, 1f);
        int count = 0;
        float contentHeight = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            if (!TryChild(children[i], out UIRect rect, out LayoutElement? element)) continue;
            var childSize = new Vector2(rect.rect.width, ChildHeight(rect, element));
            rect.SetDriven(topLeft, childSize, null);
            contentHeight += childSize.Y;
            count++;
        }

        if (count > 1) contentHeight += spacing * (count - 1);
        if (fitHeightToContent) self.SetSizeWithCurrentAnchors(RectAxis.Vertical, contentHeight + padding.vertical);

        Rect area = self.rect;
        float innerWidth = area.width - padding.horizontal;
        float innerHeight = area.height - padding.vertical;
        float alignX = childAlignment.HorizontalFraction();
        float y = padding.top + (innerHeight - contentHeight) * childAlignment.VerticalFractionFromTop();
        for (int i = 0; i < children.Count; i++)
        {
            if (!TryChild(children[i], out UIRect rect, out _)) continue;
            Vector2 childSize = rect.rect.size;
            float x = padding.left + (innerWidth - childSize.X) * alignX;
            Vector2 p = rect.pivot;
            rect.SetDriven(topLeft, childSize, new Vector2(x + childSize.X * p.X, -(y + childSize.Y * (1f - p.Y))));
            y += childSize.Y + spacing;
        }
    }

    internal override void OnAttached()
    {
        UIRect.Ensure(gameObject);
        gameObject.World.UI.Register(this);
    }

    internal override void OnDetached() => gameObject.World.UI.Unregister(this);

    private float ChildHeight(UIRect rect, LayoutElement? element)
    {
        if (!childControlHeight) return rect.rect.height;
        if (element is { preferredHeight: >= 0f }) return element.preferredHeight;
        if (rect.gameObject.GetComponent<VerticalLayoutGroup>() is { isActiveAndEnabled: true } nested) return nested.preferredHeight;
        return rect.rect.height;
    }

    private static bool TryChild(Transform child, out UIRect rect, out LayoutElement? element)
    {
        rect = null!;
        element = null;
        if (!child.gameObject.activeSelf || child.gameObject.GetComponent<UIRect>() is not { } r) return false;
        element = child.gameObject.GetComponent<LayoutElement>();
        if (element is { ignoreLayout: true }) return false;
        rect = r;
        return true;
    }
}
