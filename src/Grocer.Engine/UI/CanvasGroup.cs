namespace Grocer.Engine;

/// <summary>
/// Opacity and touch rules for a whole subtree: <see cref="alpha"/> multiplies down the tree
/// (nested groups multiply), <see cref="interactable"/> false disables the buttons below, and
/// <see cref="blocksRaycasts"/> false lets touches pass through every graphic below. A group with
/// <see cref="ignoreParentGroups"/> starts afresh from itself.
/// </summary>
public sealed class CanvasGroup : Behaviour, IOpacity
{
    private float alphaValue = 1f;

    /// <summary>Opacity of the subtree, 0..1 (clamped).</summary>
    public float alpha
    {
        get => alphaValue;
        set => alphaValue = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The same as <see cref="alpha"/>: what fades animate.</summary>
    public float Opacity
    {
        get => alpha;
        set => alpha = value;
    }

    /// <summary>False makes every button below non-interactable.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>False makes every graphic below transparent to touches.</summary>
    public bool blocksRaycasts { get; set; } = true;

    /// <summary>True: groups above this one have no effect on its subtree.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>True when no enabled group on the object or above it forbids interaction.</summary>
    internal static bool AllowsInteraction(GameObject target)
    {
        for (Transform? t = target.transform; t != null; t = t.parent)
        {
            IReadOnlyList<Component> components = t.gameObject.Components;
            bool stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || !g.isActiveAndEnabled) continue;
                if (!g.interactable) return false;
                stop |= g.ignoreParentGroups;
            }

            if (stop) break;
        }

        return true;
    }

    internal override void OnAttached() => UIRect.Ensure(gameObject);
}
