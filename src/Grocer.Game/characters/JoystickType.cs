namespace Grocer.Game;

/// <summary>How the on-screen stick behaves.</summary>
public enum JoystickType
{
    /// <summary>A fixed stick, always shown.</summary>
    Normal = 0,

    /// <summary>Hidden until touched; shown where the finger goes down.</summary>
    PosCanChange = 1,

    /// <summary>Like <see cref="PosCanChange"/>, and the base follows a finger dragged beyond the reach.</summary>
    FollowMove = 2,
}
