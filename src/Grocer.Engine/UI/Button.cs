using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A clickable element: a click (press and release on it without a drag) runs
/// <see cref="onClick"/> when the button is interactable, enabled, and no canvas group above
/// forbids it. Its target graphic (the graphic on the same object unless set) is tinted by the
/// state: normal, pressed, disabled. The graphic must be a touch target for presses to reach it.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? target;
    private bool targetSet;

    /// <summary>Listeners called on each click.</summary>
    public UIEvent onClick { get; } = new();

    /// <summary>False: clicks are ignored and the disabled tint shows.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>The tints per state.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.Default;

    /// <summary>The button's size while held down, as a share of its resting size (1: unchanged).</summary>
    public float pressedScale { get; set; } = 1f;

    /// <summary>True between a press on the button and the release.</summary>
    public bool IsPressed { get; private set; }

    private Vector3 restingScale = Vector3.One;
    private Rect pressedArea;

    /// <summary>The graphic tinted by the state (defaults to the graphic on the same object).</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (!targetSet && target == null) Bind(gameObject.GetComponent<Graphic>());
            return target;
        }
        set
        {
            targetSet = true;
            Bind(value);
        }
    }

    /// <summary>True when clicks would run: interactable, enabled and allowed by the groups above.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(gameObject);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => SetPressed(IsInteractable());

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    /// <summary>The tint for the current state; the walk passes whether the groups above allow interaction.</summary>
    internal Color CurrentTint(bool groupsInteractable)
    {
        if (!isActiveAndEnabled) return Color.white;
        if (!interactable || !groupsInteractable) return colors.disabledColor;
        return IsPressed ? colors.pressedColor : colors.normalColor;
    }

    /// <summary>A graphic added after the button becomes its target unless one was chosen.</summary>
    internal void OfferGraphic(Graphic graphic)
    {
        if (!targetSet && target == null) Bind(graphic);
    }

    internal override void OnAttached() => _ = targetGraphic;

    /// <inheritdoc />
    protected override void Awake() => _ = targetGraphic;

    /// <inheritdoc />
    protected override void OnDisable() => SetPressed(false);

    /// <summary>
    /// True when a release at the screen point lies over the button as it was when pressed:
    /// a shrunk button still takes the tap of a finger near its edge.
    /// </summary>
    internal bool ReleasedOverPressedArea(Vector2 screenPoint) => pressedScale != 1f && pressedArea.Contains(screenPoint);

    // The pressed button shrinks about its pivot and comes back to the size it had at the press.
    private void SetPressed(bool pressed)
    {
        if (pressed == IsPressed) return;
        IsPressed = pressed;
        if (pressedScale == 1f) return;
        if (pressed)
        {
            pressedArea = gameObject.GetComponent<UIRect>()?.ScreenRect ?? default;
            restingScale = transform.localScale;
            transform.localScale = restingScale * pressedScale;
        }
        else
        {
            transform.localScale = restingScale;
        }
    }

    private void Bind(Graphic? graphic)
    {
        if (target != null && target.TintOwner == this) target.TintOwner = null;
        target = graphic;
        if (graphic != null) graphic.TintOwner = this;
    }
}
