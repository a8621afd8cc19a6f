using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Turns the primary pointer into UI events, once per frame in the input phase.
///   press     the top-most touch target is hit; down goes to the nearest object at or above it
///             with a down handler; the click and drag receivers are chosen the same way, now
///   held      once the pointer is DragThresholdPixels from the press point, the drag receiver
///             gets begin-drag, then drag on every frame the pointer moves
///   release   up goes to the down receiver; click goes to the click receiver when the release
///             hits the same receiver and no drag began; a drag ends with end-drag
/// Receivers that were destroyed or hidden in between are skipped. Handlers that throw are logged.
/// Not here: multi-touch, hover (enter / exit) events, scroll wheels.
/// </summary>
internal sealed class PointerRouter
{
    private readonly UISystem ui;
    private PointerEventData? press;
    private GameObject? downReceiver;
    private GameObject? clickReceiver;
    private GameObject? dragReceiver;
    private Vector2 lastPosition;

    public PointerRouter(UISystem ui) => this.ui = ui;

    /// <summary>True between a press and its release.</summary>
    public bool IsPressing => press != null;

    /// <summary>Routes this frame's pointer state; the UI must have been laid out this frame.</summary>
    public void Process(InputState input, GameObject? hit)
    {
        Vector2 position = input.PointerPosition;
        if (input.PrimaryDown)
        {
            if (press != null) Release(position, hit);
            Press(position, hit);
            return;
        }

        if (press == null) return;
        if (input.PrimaryHeld) Move(position, hit);
        else Release(position, hit);
    }

    private void Press(Vector2 position, GameObject? hit)
    {
        press = new PointerEventData { position = position, pressPosition = position, hitObject = hit, pressObject = hit };
        lastPosition = position;
        downReceiver = Find<IPointerDownHandler>(hit);
        clickReceiver = Find<IPointerClickHandler>(hit);
        dragReceiver = Find<IDragHandler>(hit);
        press.pointerDrag = dragReceiver;
        Deliver<IPointerDownHandler>(downReceiver, press, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Vector2 position, GameObject? hit)
    {
        PointerEventData e = press!;
        e.delta = position - lastPosition;
        e.position = position;
        e.hitObject = hit;
        lastPosition = position;
        if (!e.dragging && dragReceiver != null && Vector2.Distance(position, e.pressPosition) >= ui.DragThresholdPixels)
        {
            e.dragging = true;
            Deliver<IBeginDragHandler>(dragReceiver, e, static (h, ev) => h.OnBeginDrag(ev));
        }

        if (e.dragging && e.delta != Vector2.Zero) Deliver<IDragHandler>(dragReceiver, e, static (h, ev) => h.OnDrag(ev));
    }

    private void Release(Vector2 position, GameObject? hit)
    {
        PointerEventData e = press!;
        if (position != lastPosition) Move(position, hit);
        e.hitObject = hit;
        Deliver<IPointerUpHandler>(downReceiver, e, static (h, ev) => h.OnPointerUp(ev));
        if (!e.dragging && clickReceiver != null && ReleasedOver(clickReceiver, hit, position))
        {
            Deliver<IPointerClickHandler>(clickReceiver, e, static (h, ev) => h.OnPointerClick(ev));
        }

        if (e.dragging) Deliver<IEndDragHandler>(dragReceiver, e, static (h, ev) => h.OnEndDrag(ev));
        press = null;
        downReceiver = clickReceiver = dragReceiver = null;
    }

    // Over the pressed object: the hit leads to it, or the hit has no click handler and the
    // release lies where the pressed button was before it shrank.
    private static bool ReleasedOver(GameObject receiver, GameObject? hit, Vector2 position)
    {
        GameObject? over = Find<IPointerClickHandler>(hit);
        if (over == receiver) return true;
        return over == null && receiver.GetComponent<Button>() is { } button && button.ReleasedOverPressedArea(position);
    }

    /// <summary>The object at or above <paramref name="start"/> with a live handler of kind T.</summary>
    internal static GameObject? Find<T>(GameObject? start) where T : class
    {
        for (Transform? t = start?.transform; t != null; t = t.parent)
        {
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject o) where T : class
    {
        IReadOnlyList<Component> components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && Listens(components[i])) return true;
        }

        return false;
    }

    private static bool Listens(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    private static void Deliver<T>(GameObject? receiver, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        if (receiver == null || receiver.IsDestroyed || !receiver.activeInHierarchy) return;
        IReadOnlyList<Component> components = receiver.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !Listens(components[i])) continue;
            try { call(handler, e); }
            catch (Exception ex) { Log.Exception(ex, $"{typeof(T).Name} on '{receiver.name}'"); }
        }
    }
}
