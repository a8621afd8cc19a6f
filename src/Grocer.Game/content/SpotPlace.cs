using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// One unlock spot: its name (its stored key and its row's spot), its target's name ("Player"
/// for the owner), where it lies, and for an upgrade its type, level and group (the levels of one
/// character share a group, so each takes the place of the one before).
/// </summary>
public readonly record struct SpotPlace(string Name, string Target, Vector3 At, UpgradeType Type = UpgradeType.None, int Level = 0, string? Group = null)
{
    /// <summary>Name of the owner's target in the table rows (the player's object).</summary>
    public const string PlayerTarget = "Player";
}
