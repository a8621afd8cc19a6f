namespace Grocer.Engine;

/// <summary>
/// Runs the layout groups of a subtree at once, so sizes and positions are right in the same
/// frame (the UI also lays out by itself before input and before drawing). Widths go top-down,
/// then heights and positions bottom-up, so a fitted child is measured before its parent places it.
/// </summary>
public static class UILayout
{
    /// <summary>Lays out every active layout group at or below <paramref name="rect"/>, now.</summary>
    public static void ForceRebuild(UIRect? rect)
    {
        if (rect == null || rect.IsDestroyed)
        {
            Log.Warning("UILayout.ForceRebuild: no rectangle given; pass the UIRect of the layout group's object.");
            return;
        }

        Widths(rect.transform);
        Heights(rect.transform);
    }

    private static void Widths(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        GroupOf(t)?.ApplyWidths();
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) Widths(children[i]);
    }

    private static void Heights(Transform t)
    {
        if (!t.gameObject.activeInHierarchy) return;
        IReadOnlyList<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) Heights(children[i]);
        GroupOf(t)?.ApplyHeightsAndPositions();
    }

    private static VerticalLayoutGroup? GroupOf(Transform t)
        => t.gameObject.GetComponent<VerticalLayoutGroup>() is { isActiveAndEnabled: true } g ? g : null;
}
