using System.Collections.Concurrent;
using System.Reflection;

namespace Grocer.Engine;

/// <summary>
/// Which of the per-frame hooks (FixedUpdate, Update, LateUpdate) a behaviour type overrides,
/// found once per type. The frame loop walks only the behaviours that have a hook for the pass:
/// a crowd of components without one (images, agents, animators) costs the passes nothing.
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
    }

    /// <summary>The hooks <paramref name="type"/> overrides.</summary>
    public static Hook Of(Type type) => cache.GetOrAdd(type, static t =>
        (Overrides(t, "FixedUpdate") ? Hook.FixedUpdate : Hook.None)
        | (Overrides(t, "Update") ? Hook.Update : Hook.None)
        | (Overrides(t, "LateUpdate") ? Hook.LateUpdate : Hook.None));

    // An override of Behaviour's hook anywhere between the type and Behaviour; a method that
    // only hides the hook (new) is not one, since the frame loop calls through the virtual slot.
    private static bool Overrides(Type type, string hook)
    {
        for (Type? t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            MethodInfo? m = t.GetMethod(hook, Declared, Type.EmptyTypes);
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }

        return false;
    }
}
