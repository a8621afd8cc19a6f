using System.Collections;

namespace Grocer.Engine;

/// <summary>
/// A running coroutine: a stack of iterators (a yielded iterator runs nested) and what the
/// top one waits for. Stopped when stopped by handle or name, when its owner is destroyed, or
/// when its owner's object is deactivated.
/// </summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Coroutine(Behaviour owner, IEnumerator? routine, string? name)
    {
        Owner = owner;
        Name = name ?? (routine == null ? "(none)" : NameOf(routine));
        if (routine != null) Frames.Push(routine);
        else IsDone = true;
    }

    /// <summary>The behaviour that owns the coroutine.</summary>
    public Behaviour Owner { get; }

    /// <summary>The method name it was started under (or taken from the iterator).</summary>
    public string Name { get; }

    /// <summary>True once it ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind Wait { get; set; }

    internal double WaitUntilSeconds { get; set; }

    internal long ResumeFrame { get; set; }

    internal Coroutine? WaitingFor { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal bool ConditionWhile { get; set; }

    // The compiler names an iterator "<Method>d__N"; that is the name users stop it by.
    private static string NameOf(IEnumerator routine)
    {
        string typeName = routine.GetType().Name;
        int open = typeName.IndexOf('<');
        int close = typeName.IndexOf('>');
        return open >= 0 && close > open ? typeName[(open + 1)..close] : typeName;
    }

    internal enum WaitKind
    {
        NextFrame,
        GameSeconds,
        RealSeconds,
        EndOfFrame,
        Coroutine,
        Condition,
    }
}
