using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// Where the program gets its scenes. An installer registers the scenes of a world and loads
/// the first one. A normal run boots the game; the showroom of engine pieces stays reachable
/// with --showroom.
/// </summary>
public static class SceneInstallers
{
    /// <summary>The game's installer.</summary>
    public static Action<World> Game => GameSetup.Install;

    /// <summary>The showroom's installer.</summary>
    public static Action<World> Showroom => ShowroomInstaller.Install;

    /// <summary>The installer the flags ask for.</summary>
    public static Action<World> Choose(ProgramOptions options) => options.Showroom ? Showroom : Game;
}
