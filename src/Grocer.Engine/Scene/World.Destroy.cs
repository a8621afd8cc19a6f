namespace Grocer.Engine;

/// <summary>
/// Destroying objects: at the end of the frame (the default), after a delay (a scheduler timer
/// that queues the destroy when it falls due), or at once. Objects
/// leave the world's list in one compaction per frame, so a destroy never shifts a pass that runs.
/// </summary>
public sealed partial class World
{
    /// <summary>Destroys an object at the end of this frame.</summary>
    public void Destroy(GameObject target)
    {
        if (target.IsDestroyed || target.IsDestroyPending) return;
        target.IsDestroyPending = true;
        destroyQueue.Add(target);
    }

    /// <summary>Destroys an object once <paramref name="delaySeconds"/> of game time have passed.</summary>
    public void Destroy(GameObject target, float delaySeconds)
    {
        // NaN would never fall due and keep the object (and its list entry) for good.
        if (!(delaySeconds > 0)) Destroy(target);
        else Scheduler.DestroyLater(target, Time.GameSeconds + delaySeconds);
    }

    /// <summary>Removes a component from its object (a behaviour gets OnDisable and OnDestroy).</summary>
    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour b)
        {
            if (Lifecycle.IsTearingDown(b)) return;
            Lifecycle.Destroying(b);
        }

        // The hooks may have destroyed the whole object, which detached this component too.
        if (component.Owner is { IsDestroyed: true }) return;
        component.IsDestroyed = true;
        component.OnDetached();
        component.Owner?.RemoveComponent(component);
        // A removed behaviour leaves the frame loop's lists at the end of the frame.
        if (component is Behaviour) objectsDirty = true;
    }

    /// <summary>Destroys an object and its children now.</summary>
    public void DestroyImmediate(GameObject target)
    {
        // Hooks of the teardown may destroy the object (or its parent) again: that is a no-op.
        if (target.IsDestroyed || target.IsDestroying) return;
        target.IsDestroying = true;
        foreach (Transform child in target.transform.Children.ToArray())
        {
            DestroyImmediate(child.gameObject);
        }

        foreach (Component c in target.Components.ToArray())
        {
            if (c is Behaviour b) Lifecycle.Destroying(b);
        }

        foreach (Component c in target.ComponentList)
        {
            c.IsDestroyed = true;
            try { c.OnDetached(); }
            catch (Exception e) { Log.Exception(e, $"Detaching {c.GetType().Name} of '{target.name}'"); }
        }

        target.IsDestroyed = true;
        rootOrderVersion++;
        // Children of a parent that goes too are dropped with its whole list below, in one step;
        // removing them one by one from the front of the list would cost the square of their number.
        Transform? parent = target.transform.parent;
        if (parent != null && !parent.gameObject.IsDestroying) parent.DetachChildForDestroy(target.transform);
        target.transform.DropChildrenForDestroy();
        objectsDirty = true;
    }

    internal void DestroySceneObjects()
    {
        // An OnDestroy may spawn an object or move one to the scene root while the scene goes;
        // sweep again until none is left, so nothing of the old scene leaks into the new one.
        const int maxSweeps = 8;
        int sweeps = 0;
        while (sweeps < maxSweeps && DestroySceneRoots()) sweeps++;

        if (RootObjects().Exists(o => o.SceneName != SceneLoader.KeptSceneName))
        {
            Log.Warning($"Scene load: OnDestroy handlers kept making objects for {maxSweeps} sweeps; the last ones stay. Do not spawn objects from OnDestroy.");
        }

        CompactObjects();
    }

    private bool DestroySceneRoots()
    {
        bool any = false;
        foreach (GameObject o in RootObjects())
        {
            if (o.SceneName == SceneLoader.KeptSceneName) continue;
            any = true;
            DestroyImmediate(o);
        }

        return any;
    }

    private void FlushDestroys()
    {
        // Destroys requested by OnDestroy handlers run in the same flush.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyImmediate(destroyQueue[i]);
        }

        destroyQueue.Clear();
        if (objectsDirty) CompactObjects();
        // Only the window's renderer reads the render lists; without this a headless run keeps every removed part's slot.
        RenderData.Compact();
    }

    private void CompactObjects()
    {
        objects.RemoveAll(o => o.IsDestroyed);
        Lifecycle.Compact();
        objectsDirty = false;
    }
}
