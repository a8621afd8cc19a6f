using System.Collections.Concurrent;
using System.Reflection;

namespace Grocer.Engine;

/// <summary>
/// Which of the per-frame hooks (FixedUpdate, Update, LateUpdate) and trigger hooks (OnTriggerEnter,
/// OnTriggerStay, OnTriggerExit) a behaviour type overrides, found once per type. The frame loop
/// walks only the behaviours that have a hook for the pass, and trigger calls go only to the
/// behaviours that have the hook: a crowd of components without one (images, agents, animators)
/// costs the passes and the trigger calls nothing.
/// </summary>
internal static class FrameHooks
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, Hook> cache = new();

    /// <summary>The per-frame hooks a behaviour type overrides.</summary>
    [Flags]
    public enum Hook : byte
    {
        /// <summary>No per-frame hook.</summary>
        None = 0,

        /// <summary>FixedUpdate.</summary>
        FixedUpdate = 1,

        /// <summary>Update.</summary>
        Update = 2,

        /// <summary>LateUpdate.</summary>
        LateUpdate = 4,

        /// <summary>OnTriggerEnter.</summary>
        TriggerEnter = 8,

        /// <summary>OnTriggerStay.</summary>
        TriggerStay = 16,

        /// <summary>OnTriggerExit.</summary>
        TriggerExit = 32,
    }

    /// <summary>The hooks <paramref name="type"/> overrides.</summary>
    public static Hook Of(Type type) => cache.GetOrAdd(type, static t => Find(t, [typeof(Collider)]));

    private static Hook Find(Type t, Type[] triggerParameters) =>
        (Overrides(t, "FixedUpdate", Type.EmptyTypes) ? Hook.FixedUpdate : Hook.None)
        | (Overrides(t, "Update", Type.EmptyTypes) ? Hook.Update : Hook.None)
        | (Overrides(t, "LateUpdate", Type.EmptyTypes) ? Hook.LateUpdate : Hook.None)
        | (Overrides(t, "OnTriggerEnter", triggerParameters) ? Hook.TriggerEnter : Hook.None)
        | (Overrides(t, "OnTriggerStay", triggerParameters) ? Hook.TriggerStay : Hook.None)
        | (Overrides(t, "OnTriggerExit", triggerParameters) ? Hook.TriggerExit : Hook.None);

    // An override of Behaviour's hook anywhere between the type and Behaviour; a method that
    // only hides the hook (new) is not one, since the frame loop calls through the virtual slot.
    private static bool Overrides(Type type, string hook, Type[] parameters)
    {
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(hook, Declared, parameters);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }

        return false;
    }
}
