namespace Grocer.Engine;

/// <summary>A component of a UI element that hears when the pointer of a drag of the element was released.</summary>
public interface IEndDragHandler
{
    /// <summary>Called from the input phase of the frame, before any update.</summary>
    void OnEndDrag(PointerEventData eventData);
}
