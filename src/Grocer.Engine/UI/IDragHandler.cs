namespace Grocer.Engine;

/// <summary>A component of a UI element that hears when the pointer moved during a drag of the element.</summary>
public interface IDragHandler
{
    /// <summary>Called from the input phase of the frame, before any update.</summary>
    void OnDrag(PointerEventData eventData);
}
