namespace Grocer.Engine;

/// <summary>
/// Something the renderer draws in a UI rectangle: the base of <see cref="Image"/> and
/// <see cref="Text"/>. Drawn while enabled and active; touched (hit by the pointer) only when
/// <see cref="raycastTarget"/> is set. Adding a graphic adds the object's <see cref="UIRect"/> if it has none.
/// </summary>
public abstract class Graphic : Behaviour, IOpacity
{
    /// <summary>The colour; its alpha is the graphic's own opacity.</summary>
    public Color color { get; set; } = Color.white;

    private bool raycastTargetValue;

    /// <summary>True when the pointer can hit this graphic (a touch target).</summary>
    public bool raycastTarget
    {
        get => raycastTargetValue;
        set
        {
            if (raycastTargetValue == value) return;
            raycastTargetValue = value;
            UIChangeNotice.Changed(Owner);
        }
    }

    /// <summary>The colour's alpha, 0..1: what fades animate.</summary>
    public float Opacity
    {
        get => color.a;
        set => color = color.WithAlpha(float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f);
    }

    /// <summary>The rectangle this graphic fills.</summary>
    public UIRect uiRect => UIRect.Ensure(gameObject);

    /// <summary>The button whose state tints this graphic, if any.</summary>
    internal Button? TintOwner { get; set; }

    /// <summary>The tint the owning button asks for (white when none).</summary>
    internal Color TintFor(bool groupsInteractable)
        => TintOwner is { IsDestroyed: false } owner ? owner.CurrentTint(groupsInteractable) : Color.white;

    internal override void OnAttached()
    {
        UIRect.Ensure(gameObject);
        gameObject.GetComponent<Button>()?.OfferGraphic(this);
        UIChangeNotice.Changed(gameObject);
    }

    internal override void OnDetached() => UIChangeNotice.Changed(Owner);
}
