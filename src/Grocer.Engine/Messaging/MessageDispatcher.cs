using System.Reflection;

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
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.IsDestroyed) continue;
            MethodInfo? method = MethodCache.Choose(MethodCache.Lookup(c.GetType(), methodName), argument);
            if (method == null) continue;
            try
            {
                MethodCache.Call(method, c, argument);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                Log.Error($"Message '{methodName}' to {c.GetType().Name} on '{target.name}' threw {e.InnerException.GetType().Name}: {e.InnerException.Message}\n{e.InnerException.StackTrace}");
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Message '{methodName}' to {c.GetType().Name} on '{target.name}'");
            }
        }
    }

    public static void Broadcast(GameObject target, string methodName, object? argument)
    {
        if (target.IsDestroyed || !target.activeInHierarchy) return;
        Send(target, methodName, argument);
        foreach (Transform child in target.transform.Children.ToArray())
        {
            Broadcast(child.gameObject, methodName, argument);
        }
    }
}
