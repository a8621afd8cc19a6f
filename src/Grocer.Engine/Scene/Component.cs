namespace Grocer.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Plain components hold data; behaviours
/// (<see cref="Behaviour"/>) also take part in the frame loop.
/// </summary>
public abstract class Component
{
    private GameObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached to an object.");

    /// <summary>The owner's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The owner's name.</summary>
    public string name
    {
        get => gameObject.name;
        set => gameObject.name = value;
    }

    /// <summary>The owner's tag.</summary>
    public string tag
    {
        get => gameObject.tag;
        set => gameObject.tag = value;
    }

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal GameObject? Owner => owner;

    internal void Attach(GameObject target) => owner = target;

    /// <summary>Called right after the component is attached, before any lifecycle step.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the component leaves the world.</summary>
    internal virtual void OnDetached() { }

    /// <summary>Called after the owner moved under another parent (UI rectangles keep their anchoring).</summary>
    internal virtual void OnParentChanged(bool worldPositionStays) { }

    /// <summary>The first component of type T on the owner.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>The first component of type T on the owner or its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>The first component of type T on the owner or its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        => gameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Sends a message by name to the owner (see <see cref="GameObject.SendMessage"/>).</summary>
    public void SendMessage(string methodName, object? argument = null) => gameObject.SendMessage(methodName, argument);
}
