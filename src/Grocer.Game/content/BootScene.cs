using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The boot scene: the long-lived objects that survive every scene change. The loader comes
/// first so the tables are read before anything else wakes; the registry then hears its first
/// frame's announcement. The host bridge, the audio controller, the owner, the camera and the UI root (its
/// <see cref="UIManager"/>, with the HUD, the boot screens and the panels) and the tutorial keep themselves.
/// </summary>
public static class BootScene
{
    /// <summary>The boot scene's name.</summary>
    public const string Name = "Boot";

    /// <summary>Builds the boot scene's objects.</summary>
    public static void Build(World world)
    {
        new GameObject("XMLManager", world).AddComponent<XMLManager>();
        new GameObject("ScenesManager", world).AddComponent<ScenesManager>();
        new GameObject(SDKManager.ObjectName, world).AddComponent<SDKManager>();
        new GameObject(AudioController.ObjectName, world).AddComponent<AudioController>();
        OwnerObject.Build(world);
        CameraObject.Build(world);
        UIRootObject.Build(world);
        TutorialGuideModel.Build(world);
    }
}
