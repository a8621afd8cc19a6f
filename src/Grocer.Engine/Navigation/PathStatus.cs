namespace Grocer.Engine;

/// <summary>How far a path search got.</summary>
public enum PathStatus
{
    /// <summary>The path ends at the requested goal.</summary>
    Complete,

    /// <summary>The goal cannot be reached; the path ends at the closest reachable point.</summary>
    Partial,

    /// <summary>No path at all (no walkable area, or bad input).</summary>
    Invalid,
}
