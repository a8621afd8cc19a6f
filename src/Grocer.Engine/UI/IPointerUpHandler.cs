namespace Grocer.Engine;

/// <summary>A component of a UI element that hears when the pointer that went down on the element was released, wherever it is now.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called from the input phase of the frame, before any update.</summary>
    void OnPointerUp(PointerEventData eventData);
}
