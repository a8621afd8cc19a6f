using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// The showroom, reached with --showroom: a small scene of engine objects that shows the renderer
/// at work. Registers the scene "Showroom" and loads it.
/// </summary>
public static class ShowroomInstaller
{
    /// <summary>Name of the showroom scene.</summary>
    public const string SceneName = "Showroom";

    /// <summary>Registers the showroom scene and loads it.</summary>
    public static void Install(World world)
    {
        world.Scenes.Register(SceneName, ShowroomScene.Build);
        world.Scenes.Load(SceneName);
    }
}
