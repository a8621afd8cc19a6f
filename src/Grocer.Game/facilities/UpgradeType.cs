namespace Grocer.Game;

/// <summary>What an upgrade spot raises on its character. There is no value 0.</summary>
public enum UpgradeType
{
    /// <summary>Not an upgrade (a plain unlock).</summary>
    None = 1,

    /// <summary>One more carry slot.</summary>
    Slot = 2,

    /// <summary>One speed step.</summary>
    Speed = 3,
}
