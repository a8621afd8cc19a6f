/*
 * Turns pointer callbacks into a list of short names, in the order they arrive, so a test can
 * compare a whole gesture at once.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

/// <summary>Hears every pointer event on its object and writes it down, with the local point of drags.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    public List<Vector2> DragLocalPoints { get; } = new();

    /// <summary>
    /// Null until the first press; later events leave it alone, so it keeps the object reported at
    /// the latest press.
    /// </summary>
    public GameObject? LastPressObject { get; private set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        Events.Add("down");
        LastPressObject = eventData.pressObject;
    }

    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

    public void OnDrag(PointerEventData eventData)
    {
        Events.Add("drag");
        // The object must carry a UIRect. A failed conversion still leaves "drag" in Events but
        // adds no point, so the two lists can differ.
        if (UIRect.Of(gameObject)!.ScreenToLocalPoint(eventData.position, out Vector2 local)) DragLocalPoints.Add(local);
    }

    public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
}
