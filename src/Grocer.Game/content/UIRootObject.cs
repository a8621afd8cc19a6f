using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The UI root as the boot scene holds it: "UIRoot", a scaled canvas with, from the bottom up,
/// the owner's joystick over the whole screen (hidden until touched, following the finger), the
/// HUD "MainMenu", the boosts' hidden advertisement prompt "Ad_UI", the start tip "Begin", the
/// login screen "Loggingin" and the logo screen "Logo", and its <see cref="UIManager"/>. Panels are added above them as they first open.
/// </summary>
public static class UIRootObject
{
    /// <summary>The object's name.</summary>
    public const string Name = "UIRoot";

    /// <summary>The layout's reference screen (portrait), in canvas units.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Side of the stick base, canvas units.</summary>
    public const float StickBaseSize = 260f;

    /// <summary>Builds the UI root at the scene root and returns it.</summary>
    public static GameObject Build(World world)
    {
        var uiRoot = new GameObject(Name, world);
        uiRoot.AddComponent<Canvas>();
        CanvasScaler scaler = uiRoot.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        JoystickElement.Create(uiRoot.transform, JoystickType.FollowMove, StickBaseSize);
        MainMenuLayout.Build(uiRoot.transform);
        SpotPointerLayout.Build(uiRoot.transform);
        BootLayout.Build(uiRoot.transform);
        uiRoot.AddComponent<UIManager>().canvasScaler = scaler;
        return uiRoot;
    }
}
