using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The UI root as the boot scene holds it: "UIRoot", a scaled canvas with the owner's joystick
/// over the whole screen (hidden until touched, following the finger) and a plain money count at
/// the top. It builds widgets only; the joystick and the label do the rest.
/// </summary>
public static class UIRootObject
{
    /// <summary>The object's name.</summary>
    public const string Name = "UIRoot";

    /// <summary>The layout's reference screen (portrait), in canvas units.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    /// <summary>Side of the stick base, canvas units.</summary>
    public const float StickBaseSize = 260f;

    /// <summary>Builds the UI root at the scene root, a canvas with its widgets, and returns it.</summary>
    public static GameObject Build(World world)
    {
        var uiRoot = new GameObject(Name, world);
        uiRoot.AddComponent<Canvas>();
        CanvasScaler scaler = uiRoot.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.matchWidthOrHeight = 0.5f;
        JoystickElement.Create(uiRoot.transform, JoystickType.FollowMove, StickBaseSize);
        BuildMoneyLabel(uiRoot.transform);
        return uiRoot;
    }

    private static void BuildMoneyLabel(Transform root)
    {
        UIRect rect = UIRect.Create("MoneyLabel", root);
        rect.anchorMin = new Vector2(0.5f, 1f);
        rect.anchorMax = new Vector2(0.5f, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(480f, 110f);
        rect.anchoredPosition = new Vector2(0f, -60f);
        Text text = rect.gameObject.AddComponent<Text>();
        text.fontSize = 72;
        text.bold = true;
        text.color = new Color(0.15f, 0.55f, 0.2f);
        text.text = "0";
        rect.gameObject.AddComponent<MoneyLabel>();
    }
}
