using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// A named node of the scene graph: a transform, a tag, an active flag and components.
/// Created objects join the world that is current when they are made.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = new();
    private UIRect? rect;
    private bool rectKnown;
    private bool activeSelfValue = true;
    private string nameValue;

    /// <summary>Creates an object at the scene root of the current world.</summary>
    public GameObject(string name = "GameObject")
        : this(name, World.Current)
    {
    }

    /// <summary>Creates an object at the scene root of the given world.</summary>
    public GameObject(string name, World world)
    {
        nameValue = name;
        World = world;
        transform = new Transform(this);
        activeInHierarchy = true;
        SceneName = world.Scenes.ObjectSceneName;
        world.Register(this);
    }

    /// <summary>Creates an object under a parent.</summary>
    public GameObject(string name, Transform? parent)
        : this(name, parent?.gameObject.World ?? World.Current)
    {
        if (parent != null) transform.SetParent(parent, false);
    }

    /// <summary>The world the object lives in.</summary>
    public World World { get; }

    /// <summary>The object's transform.</summary>
    public Transform transform { get; }

    /// <summary>The object's name; finds and stored keys use it.</summary>
    public string name
    {
        get => nameValue;
        set => nameValue = value ?? string.Empty;
    }

    /// <summary>The object's tag ("Untagged" by default).</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => activeSelfValue;

    /// <summary>True when the object and all its parents are active.</summary>
    public bool activeInHierarchy { get; private set; }

    /// <summary>The scene the object belongs to ("DontDestroyOnLoad" for kept objects).</summary>
    public string SceneName { get; internal set; }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Index among the scene roots, as last numbered by the world.</summary>
    internal int RootIndex { get; set; }

    /// <summary>True from the start of the object's teardown (its hooks run) until it is destroyed.</summary>
    internal bool IsDestroying { get; set; }

    /// <summary>True while a destroy at the end of the frame is pending.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The same list for the engine's per-frame walks: indexed directly, not through the interface.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>
    /// Every hook of a behaviour ever added here (a removed one's stay): the trigger calls skip an
    /// object none of whose behaviours has the hook without walking its components.
    /// </summary>
    internal FrameHooks.Hook BehaviourHooks { get; private set; }

    /// <summary>
    /// The object's rectangle, as <c>GetComponent&lt;UIRect&gt;()</c> finds it, kept between reads:
    /// the UI asks for it several times per element every frame. A rectangle added to an object
    /// without one, or the kept one destroyed, makes the next read look again.
    /// </summary>
    internal UIRect? Rect
    {
        get
        {
            if (rectKnown && (rect == null || !rect.IsDestroyed)) return rect;
            rect = null;
            foreach (Component c in components)
            {
                if (c is UIRect r && !r.IsDestroyed)
                {
                    rect = r;
                    break;
                }
            }

            rectKnown = true;
            return rect;
        }
    }

    /// <summary>Shows or hides the object (and, through the hierarchy, its children).</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value || IsDestroyed) return;
        activeSelfValue = value;
        RefreshHierarchyActive();
        UIChangeNotice.Changed(this);
    }

    /// <summary>Adds a new component of type T; behaviours wake at once (or at the end of a build).</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component instance.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed || IsDestroying)
        {
            // Added during the teardown it would wake and never hear OnDisable or OnDestroy.
            Log.Warning($"AddComponent: '{name}' is destroyed; {typeof(T).Name} not added.");
            return component;
        }

        component.Attach(this);
        components.Add(component);
        if (component is Behaviour withHooks) BehaviourHooks |= withHooks.hooks;
        if (component is UIRect)
        {
            transform.mayHaveRect = true;
            if (rect == null) rectKnown = false;
        }

        component.OnAttached();
        if (component is Behaviour behaviour) World.Lifecycle.Added(behaviour);
        return component;
    }

    /// <summary>The first component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed) return match;
        }

        return null;
    }

    /// <summary>True and the component when the object has one of type T.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Every component of type T on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed) result.Add(match);
        }

        return result;
    }

    /// <summary>The first component of type T here or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        // By index: a foreach over the read-only child view would allocate an enumerator per level.
        IReadOnlyList<Transform> children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        }

        return null;
    }

    /// <summary>Every component of type T here and below, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    /// <summary>Fills <paramref name="into"/> (its old contents replaced) with what <see cref="GetComponentsInChildren{T}(bool)"/> returns.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> into) where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    /// <summary>The first component of type T here or above.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = transform; t != null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            if (t.gameObject.GetComponent<T>() is { } found) return found;
        }

        return null;
    }

    /// <summary>True when the object's tag equals the given one.</summary>
    public bool CompareTag(string otherTag) => tag == otherTag;

    /// <summary>
    /// Calls the operation named <paramref name="methodName"/> on every component of this object
    /// that has one (with the argument when it takes one). Inactive objects get nothing.
    /// </summary>
    public void SendMessage(string methodName, object? argument = null) => MessageDispatcher.Send(this, methodName, argument);

    /// <summary>Like <see cref="SendMessage"/>, then on every active child, depth first.</summary>
    public void BroadcastMessage(string methodName, object? argument = null) => MessageDispatcher.Broadcast(this, methodName, argument);

    /// <summary>Finds an active object by name, or by a path "a/b/c" from a scene root.</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    /// <summary>Every active object with the tag.</summary>
    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.Current.FindAllWithTag(tag);

    /// <summary>Destroys the object at the end of the frame (or a component at once).</summary>
    public static void Destroy(GameObject? target) => target?.World.Destroy(target);

    /// <summary>Destroys the object after a delay of game time.</summary>
    public static void Destroy(GameObject? target, float delaySeconds) => target?.World.Destroy(target, delaySeconds);

    /// <summary>Destroys the object now.</summary>
    public static void DestroyImmediate(GameObject? target) => target?.World.DestroyImmediate(target);

    /// <summary>Keeps the object (it must be a scene root) across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject target) => target.World.Scenes.Keep(target);

    /// <summary>Creates an object from the template registered under a resource path.</summary>
    public static GameObject? Instantiate(string resourcePath, Transform? parent = null) => World.Current.Resources.Instantiate(resourcePath, parent);

    /// <summary>Creates an object from a template at a world position and rotation.</summary>
    public static GameObject? Instantiate(string resourcePath, Vector3 position, Quaternion rotation, Transform? parent = null)
        => World.Current.Resources.Instantiate(resourcePath, position, rotation, parent);

    /// <inheritdoc />
    public override string ToString() => name;

    internal void OnParentChanged(bool worldPositionStays)
    {
        World.OnParentChanged(this);
        foreach (Component c in components)
        {
            if (!c.IsDestroyed) c.OnParentChanged(worldPositionStays);
        }

        RefreshHierarchyActive();
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void RefreshHierarchyActive()
    {
        Transform? parent = transform.parent;
        bool now = activeSelfValue && !IsDestroyed && (parent == null || parent.gameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        World.Lifecycle.ActiveChanged(this, now);
        // Hooks may re-parent children: walk a pooled copy of them.
        IReadOnlyList<Transform> children = transform.Children;
        int count = children.Count;
        if (count == 0) return;
        ScratchArrays<Transform> scratch = World.TransformScratch;
        Transform[] snapshot = scratch.Rent(count);
        for (int i = 0; i < count; i++) snapshot[i] = children[i];
        try
        {
            for (int i = 0; i < count; i++) snapshot[i].gameObject.RefreshHierarchyActive();
        }
        finally
        {
            scratch.Return(snapshot, count);
        }
    }

    private void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (Component c in components)
        {
            if (c is T match && !c.IsDestroyed) result.Add(match);
        }

        IReadOnlyList<Transform> children = transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            children[i].gameObject.CollectInChildren(result, includeInactive);
        }
    }
}
