namespace Grocer.Game;

/// <summary>
/// An object of the host reached by method name, as a phone's host activity is: a method name and
/// its arguments in, a result out (null for none). An unknown name throws
/// <see cref="MissingMethodException"/>; the bridge logs it and goes on.
/// </summary>
public interface IHostObject
{
    /// <summary>Calls the host method <paramref name="method"/> with <paramref name="args"/>; returns its result or null.</summary>
    object? Call(string method, params object?[] args);
}
