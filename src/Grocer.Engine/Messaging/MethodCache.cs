using System.Collections.Concurrent;
using System.Reflection;

namespace Grocer.Engine;

/// <summary>
/// Finds instance methods by name on a component type, once per (type, name): messages,
/// timers and named coroutines all call through it.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    /// <summary>Methods of that name with no parameters or one, most-derived first; empty when none.</summary>
    public static MethodInfo[] Lookup(Type type, string name)
        => cache.GetOrAdd((type, name), static key => Scan(key.Item1, key.Item2));

    /// <summary>The overload to call with the argument, or null.</summary>
    public static MethodInfo? Choose(MethodInfo[] candidates, object? argument)
    {
        MethodInfo? withoutParameter = null;
        foreach (MethodInfo m in candidates)
        {
            ParameterInfo[] ps = m.GetParameters();
            if (ps.Length == 0)
            {
                withoutParameter ??= m;
                continue;
            }

            Type p = ps[0].ParameterType;
            if (argument == null ? !p.IsValueType || Nullable.GetUnderlyingType(p) != null : p.IsInstanceOfType(argument)) return m;
        }

        return withoutParameter;
    }

    /// <summary>Calls the method, passing the argument when it takes one.</summary>
    public static object? Call(MethodInfo method, object target, object? argument)
        => method.GetParameters().Length == 0 ? method.Invoke(target, null) : method.Invoke(target, new[] { argument });

    private static MethodInfo[] Scan(Type type, string name)
    {
        var found = new List<MethodInfo>();
        var seen = new HashSet<string>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.GetParameters().Length > 1) continue;
                // An override found lower in the chain hides the base declaration.
                string signature = string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName));
                if (seen.Add(signature)) found.Add(m);
            }
        }

        return found.ToArray();
    }
}
