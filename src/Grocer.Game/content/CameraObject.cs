using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The game camera as the boot scene holds it: "MainCamera", the eye the scene is drawn from,
/// following the owner from behind and above at the markets' fixed tilt; it keeps itself across
/// scene loads.
/// </summary>
public static class CameraObject
{
    /// <summary>The object's name and tag.</summary>
    public const string Name = "MainCamera";

    /// <summary>Builds the camera at the scene root.</summary>
    public static MainCameraController Build(World world)
    {
        var o = new GameObject(Name, world) { tag = Name };
        o.AddComponent<Camera>();
        MainCameraController camera = o.AddComponent<MainCameraController>();
        camera.angle = MainCameraController.SceneAngle;
        camera.distance = MainCameraController.SceneDistance;
        return camera;
    }
}
