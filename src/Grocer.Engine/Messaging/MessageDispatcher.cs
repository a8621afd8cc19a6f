namespace Grocer.Engine;

/// <summary>
/// Messages by name: every component of the object that has an operation of that name gets it.
/// A message nobody handles is silently dropped; a handler that throws is logged.
/// </summary>
internal static class MessageDispatcher
{
    public static void Send(GameObject target, string methodName, object? argument)
    {
        if (target.IsDestroyed || !target.activeInHierarchy) return;
        // A snapshot: a handler may add or remove components, which must not shift who hears next.
        IReadOnlyList<Component> live = target.Components;
        int count = live.Count;
        ScratchArrays<Component> scratch = target.World.ComponentScratch;
        Component[] components = scratch.Rent(count);
        for (int i = 0; i < count; i++) components[i] = live[i];
        try
        {
            for (int i = 0; i < count; i++) Deliver(target, components[i], methodName, argument);
        }
        finally
        {
            scratch.Return(components, count);
        }
    }

    public static void Broadcast(GameObject target, string methodName, object? argument)
    {
        if (target.IsDestroyed || !target.activeInHierarchy) return;
        Send(target, methodName, argument);
        // A pooled snapshot of the children: a handler may re-parent them.
        IReadOnlyList<Transform> live = target.transform.Children;
        int count = live.Count;
        if (count == 0) return;
        ScratchArrays<Transform> scratch = target.World.TransformScratch;
        Transform[] children = scratch.Rent(count);
        for (int i = 0; i < count; i++) children[i] = live[i];
        try
        {
            for (int i = 0; i < count; i++) Broadcast(children[i].gameObject, methodName, argument);
        }
        finally
        {
            scratch.Return(children, count);
        }
    }

    private static void Deliver(GameObject target, Component c, string methodName, object? argument)
    {
        if (c.IsDestroyed) return;
        MessageMethod? method = MethodCache.Choose(MethodCache.Lookup(c.GetType(), methodName), argument);
        if (method == null) return;
        try
        {
            MethodCache.Call(method, c, argument);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Message '{methodName}' to {c.GetType().Name} on '{target.name}'");
        }
    }
}
