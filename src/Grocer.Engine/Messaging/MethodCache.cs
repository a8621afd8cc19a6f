using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Grocer.Engine;

/// <summary>
/// Finds instance methods by name on a component type, once per (type, name): messages,
/// timers and named coroutines all call through it.
/// </summary>
internal static class MethodCache
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), MessageMethod[]> cache = new();

    /// <summary>Methods of that name with no parameters or one, most-derived first; empty when none.</summary>
    public static MessageMethod[] Lookup(Type type, string name)
        => cache.GetOrAdd((type, name), static key => Scan(key.Item1, key.Item2));

    /// <summary>
    /// The overload to call with the argument, or null. No argument (null) means the parameterless
    /// overload when there is one; otherwise the overload whose parameter type fits the argument
    /// most closely wins (an exact type before a base type or interface, both before a number that
    /// has to widen, as int to float), most-derived first on a tie.
    /// </summary>
    public static MessageMethod? Choose(MessageMethod[] candidates, object? argument)
    {
        MessageMethod? withoutParameter = null;
        MessageMethod? best = null;
        Type? bestType = null;
        bool bestWidens = false;
        foreach (MessageMethod m in candidates)
        {
            Type? p = m.Parameter;
            if (p == null)
            {
                withoutParameter ??= m;
                continue;
            }

            bool widens = false;
            if (!Accepts(p, argument))
            {
                if (!Widens(argument, p)) continue;
                widens = true;
            }

            if (best == null || (bestWidens && !widens) || (bestWidens == widens && IsCloser(p, bestType!)))
            {
                (best, bestType, bestWidens) = (m, p, widens);
            }
        }

        return argument == null ? withoutParameter ?? best : best ?? withoutParameter;
    }

    /// <summary>Calls the method, passing the argument when it takes one.</summary>
    public static object? Call(MessageMethod method, object target, object? argument)
    {
        Type? p = method.Parameter;
        if (p != null && argument != null && !p.IsInstanceOfType(argument) && Widens(argument, p))
        {
            argument = Convert.ChangeType(argument, Nullable.GetUnderlyingType(p) ?? p, CultureInfo.InvariantCulture);
        }

        return method.Invoke(target, argument);
    }

    private static bool Accepts(Type parameter, object? argument)
        => argument == null
            ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) != null
            : parameter.IsInstanceOfType(argument);

    // The numeric conversions C# makes on its own at a direct call.
    private static bool Widens(object? argument, Type parameter)
    {
        if (argument == null) return false;
        Type from = argument.GetType();
        Type to = Nullable.GetUnderlyingType(parameter) ?? parameter;
        if (from == typeof(int)) return to == typeof(long) || to == typeof(float) || to == typeof(double);
        if (from == typeof(long)) return to == typeof(float) || to == typeof(double);
        return from == typeof(float) && to == typeof(double);
    }

    // A parameter type that the other one could hold (string within object) fits more closely.
    private static bool IsCloser(Type parameter, Type than) => parameter != than && than.IsAssignableFrom(parameter);

    // The engine's own internal and private members of its component classes (attaching, the
    // hook runners) are not operations a message may call: a name from data could rewire a component.
    private static bool IsEnginePlumbing(MethodInfo m)
        => m.DeclaringType?.Assembly == typeof(MethodCache).Assembly && !(m.IsPublic || m.IsFamily || m.IsFamilyOrAssembly);

    private static MessageMethod[] Scan(Type type, string name)
    {
        var found = new List<MessageMethod>();
        var seen = new HashSet<string>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (MethodInfo m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition || m.GetParameters().Length > 1 || IsEnginePlumbing(m)) continue;
                // An override found lower in the chain hides the base declaration.
                string signature = string.Join(",", m.GetParameters().Select(p => p.ParameterType.FullName));
                if (seen.Add(signature)) found.Add(new MessageMethod(m));
            }
        }

        return found.ToArray();
    }
}
