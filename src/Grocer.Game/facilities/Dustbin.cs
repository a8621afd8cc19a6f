using Grocer.Engine;

namespace Grocer.Game;

/// <summary>A bin placed for looks only: it holds a point and does nothing of its own.</summary>
public sealed class Dustbin : Behaviour
{
    /// <summary>A point of the bin (set in the scene); nothing reads it.</summary>
    public GameObject? slot;
}
