using System.Reflection;

namespace Grocer.Engine;

/// <summary>
/// A method found by name, with what its call needs kept beside it: reflection hands out a new
/// parameter array on each question and a new argument array on each call, messages come every frame.
/// </summary>
internal sealed class MessageMethod
{
    private readonly MethodInvoker invoker;

    public MessageMethod(MethodInfo method)
    {
        Method = method;
        ParameterInfo[] ps = method.GetParameters();
        Parameter = ps.Length == 0 ? null : ps[0].ParameterType;
        invoker = MethodInvoker.Create(method);
    }

    /// <summary>The method itself.</summary>
    public MethodInfo Method { get; }

    /// <summary>The type of its one parameter; null when it takes none.</summary>
    public Type? Parameter { get; }

    /// <summary>Calls it on the target, with the argument when it takes one (an exception it throws comes out as it is, not wrapped).</summary>
    public object? Invoke(object target, object? argument)
        => Parameter == null ? invoker.Invoke(target) : invoker.Invoke(target, argument);
}
