using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Where the program keeps the stored progress, as it wants the player to read it (a folder),
/// or null when it does not say. The program sets it after the world boots; the settings
/// panel shows it. Cleared when a world boots.
/// </summary>
public static class ProgressPlace
{
    static ProgressPlace() => World.Resetting += () => Folder = null;

    /// <summary>The folder of the stored progress, or null.</summary>
    public static string? Folder { get; set; }
}
