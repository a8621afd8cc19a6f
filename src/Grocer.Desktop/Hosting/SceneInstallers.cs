using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Where the program gets its scenes. An installer registers the scenes of a world and loads
/// the first one; the game plugs its own in as <see cref="Game"/>, the showroom stays reachable
/// with --showroom.
/// </summary>
public static class SceneInstallers
{
    /// <summary>The game's installer (the showroom until the game provides one).</summary>
    public static Action<World> Game { get; set; } = ShowroomInstaller.Install;

    /// <summary>The showroom's installer.</summary>
    public static Action<World> Showroom => ShowroomInstaller.Install;

    /// <summary>The installer the flags ask for.</summary>
    public static Action<World> Choose(ProgramOptions options) => options.Showroom ? Showroom : Game;
}
