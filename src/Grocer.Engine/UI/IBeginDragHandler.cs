namespace Grocer.Engine;

/// <summary>A component of a UI element that hears when the pointer pressed on the element moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called from the input phase of the frame, before any update.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
