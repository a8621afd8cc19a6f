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
    private bool interactableValue = true;
    private bool blocksRaycastsValue = true;
    private bool ignoreParentGroupsValue;

    /// <summary>Opacity of the subtree, 0..1 (clamped).</summary>
    public float alpha
    {
        get => alphaValue;
        set
        {
            float clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            if (clamped == alphaValue) return;
            alphaValue = clamped;
            UIChangeNotice.Changed(Owner);
        }
    }

    /// <summary>The same as <see cref="alpha"/>: what fades animate.</summary>
    public float Opacity
    {
        get => alpha;
        set => alpha = value;
    }

    /// <summary>False makes every button below non-interactable.</summary>
    public bool interactable
    {
        get => interactableValue;
        set => Set(ref interactableValue, value);
    }

    /// <summary>False makes every graphic below transparent to touches.</summary>
    public bool blocksRaycasts
    {
        get => blocksRaycastsValue;
        set => Set(ref blocksRaycastsValue, value);
    }

    /// <summary>True: groups above this one have no effect on its subtree.</summary>
    public bool ignoreParentGroups
    {
        get => ignoreParentGroupsValue;
        set => Set(ref ignoreParentGroupsValue, value);
    }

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

    internal override void OnAttached()
    {
        UIRect.Ensure(gameObject);
        UIChangeNotice.Changed(gameObject);
    }

    internal override void OnDetached() => UIChangeNotice.Changed(Owner);

    private void Set(ref bool field, bool value)
    {
        if (field == value) return;
        field = value;
        UIChangeNotice.Changed(Owner);
    }
}
