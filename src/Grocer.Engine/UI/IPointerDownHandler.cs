namespace Grocer.Engine;

/// <summary>A component of a UI element that hears when the pointer went down on the element (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    /// <summary>Called from the input phase of the frame, before any update.</summary>
    void OnPointerDown(PointerEventData eventData);
}
