using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests.UI;

/// <summary>
/// A freshly booted world with one scaled root canvas (reference 1080 x 1920) and helpers to
/// place elements and drive the pointer one frame at a time. At the default 1080 x 1920 screen
/// one canvas unit is one pixel, so canvas (x, y) is screen (x, 1920 - y).
/// </summary>
internal sealed class UIScene
{
    public const float FrameSeconds = 1f / 60f;

    private UIScene(World world, Canvas canvas, CanvasScaler scaler)
    {
        World = world;
        Canvas = canvas;
        Scaler = scaler;
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public CanvasScaler Scaler { get; }

    public UIRect Root => Canvas.Rect;

    public static UIScene Create(float screenWidth = 1080f, float screenHeight = 1920f)
    {
        World world = World.Boot();
        world.Input.ScreenSize = new Vector2(screenWidth, screenHeight);
        var root = new GameObject("UIRoot", world);
        Canvas canvas = root.AddComponent<Canvas>();
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        return new UIScene(world, canvas, scaler);
    }

    /// <summary>An element with centred anchors and pivot unless told otherwise.</summary>
    public UIRect Element(string name, UIRect? parent, Vector2 anchoredPosition, Vector2 size, Vector2? anchorMin = null, Vector2? anchorMax = null, Vector2? pivot = null)
    {
        UIRect rect = UIRect.Create(name, (parent ?? Root).transform);
        rect.anchorMin = anchorMin ?? new Vector2(0.5f);
        rect.anchorMax = anchorMax ?? anchorMin ?? new Vector2(0.5f);
        rect.pivot = pivot ?? new Vector2(0.5f);
        rect.sizeDelta = size;
        rect.anchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>An element with an image that is (or is not) a touch target.</summary>
    public Image ImageElement(string name, UIRect? parent, Vector2 anchoredPosition, Vector2 size, bool touchTarget = true)
    {
        Image image = Element(name, parent, anchoredPosition, size).gameObject.AddComponent<Image>();
        image.raycastTarget = touchTarget;
        return image;
    }

    /// <summary>A button on an image target; returns the button and counts its clicks.</summary>
    public Button ButtonElement(string name, UIRect? parent, Vector2 anchoredPosition, Vector2 size, List<string> clicks)
    {
        Image image = ImageElement(name, parent, anchoredPosition, size);
        Button button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Press(Vector2 screenPoint) => StepWithPointer(screenPoint, true);

    public void MoveTo(Vector2 screenPoint) => StepWithPointer(screenPoint, true);

    public void Release(Vector2 screenPoint) => StepWithPointer(screenPoint, false);

    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release(screenPoint);
    }

    private void StepWithPointer(Vector2 screenPoint, bool held)
    {
        World.Input.SetPointer(screenPoint, held);
        World.Step(FrameSeconds);
    }
}
