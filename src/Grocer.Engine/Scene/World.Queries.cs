namespace Grocer.Engine;

/// <summary>Finding objects: by name or path, by tag, by component type, and the scene roots.</summary>
public sealed partial class World
{
    // Root order is numbered once per change of the roots, so asking every root for its index stays linear.
    private int rootOrderVersion;
    private int rootOrderNumbered = -1;

    /// <summary>Finds an active object by name, or by a path "a/b/c" starting at a root object.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (string.IsNullOrEmpty(nameOrPath)) return null;
        string path = nameOrPath.TrimStart('/');
        int slash = path.IndexOf('/');
        if (slash < 0)
        {
            foreach (GameObject o in objects)
            {
                if (!o.IsDestroyed && o.activeInHierarchy && o.name == path) return o;
            }

            return null;
        }

        string rootName = path[..slash];
        string rest = path[(slash + 1)..];
        foreach (GameObject o in objects)
        {
            if (o.IsDestroyed || o.transform.parent != null || o.name != rootName) continue;
            if (o.transform.Find(rest) is { } found && found.gameObject.activeInHierarchy) return found.gameObject;
        }

        return null;
    }

    /// <summary>The first active object with the tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        foreach (GameObject o in objects)
        {
            if (!o.IsDestroyed && o.activeInHierarchy && o.tag == tag) return o;
        }

        return null;
    }

    /// <summary>Every active object with the tag, in creation order.</summary>
    public List<GameObject> FindAllWithTag(string tag)
    {
        var result = new List<GameObject>();
        FindAllWithTag(tag, result);
        return result;
    }

    /// <summary>Fills <paramref name="into"/> (its old contents replaced) with <see cref="FindAllWithTag(string)"/>.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        into.Clear();
        foreach (GameObject o in objects)
        {
            if (!o.IsDestroyed && o.activeInHierarchy && o.tag == tag) into.Add(o);
        }
    }

    /// <summary>Every object with the name (inactive included when asked).</summary>
    public List<GameObject> FindAllByName(string name, bool includeInactive = false)
    {
        var result = new List<GameObject>();
        foreach (GameObject o in objects)
        {
            if (!o.IsDestroyed && (includeInactive || o.activeInHierarchy) && o.name == name) result.Add(o);
        }

        return result;
    }

    /// <summary>The first component of type T in the world.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (GameObject o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            if (o.GetComponent<T>() is { } found) return found;
        }

        return null;
    }

    /// <summary>Every component of type T in the world, in object creation order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        foreach (GameObject o in objects)
        {
            if (o.IsDestroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            // By index: a foreach over the read-only view would allocate an enumerator per object.
            IReadOnlyList<Component> components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T match && !components[i].IsDestroyed) result.Add(match);
            }
        }

        return result;
    }

    /// <summary>The root objects (no parent), in creation order.</summary>
    public List<GameObject> RootObjects()
    {
        var result = new List<GameObject>();
        foreach (GameObject o in objects)
        {
            if (!o.IsDestroyed && o.transform.parent == null) result.Add(o);
        }

        return result;
    }

    internal int RootIndexOf(GameObject o)
    {
        if (o.IsDestroyed || o.transform.parent != null) return -1;
        if (rootOrderNumbered != rootOrderVersion)
        {
            int index = 0;
            foreach (GameObject other in objects)
            {
                if (!other.IsDestroyed && other.transform.parent == null) other.RootIndex = index++;
            }

            rootOrderNumbered = rootOrderVersion;
        }

        return o.RootIndex;
    }
}
