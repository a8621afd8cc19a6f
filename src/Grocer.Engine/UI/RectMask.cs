namespace Grocer.Engine;

/// <summary>
/// Clips everything below the object to its rectangle's screen bounds (the viewport of a scroll
/// view): the renderer scissors to the clip and touches outside it miss. Its own graphic is not clipped.
/// </summary>
public sealed class RectMask : Behaviour
{
    internal override void OnAttached()
    {
        UIRect.Ensure(gameObject);
        UIChangeNotice.Changed(gameObject);
    }

    internal override void OnDetached() => UIChangeNotice.Changed(Owner);
}
