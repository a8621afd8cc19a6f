namespace Grocer.Engine;

/// <summary>A component of a UI element that hears when a press and release on the same element, without a drag between them.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called from the input phase of the frame, before any update.</summary>
    void OnPointerClick(PointerEventData eventData);
}
