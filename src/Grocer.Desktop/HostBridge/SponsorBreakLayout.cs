using System.Numerics;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Builds the stand-in rewarded video's widgets: a dimmed backdrop over the whole screen, a card
/// with the sponsor-break banner, the countdown and its bar, a hint, and a close button. The
/// canvas sorts above the game's own and is kept across scene loads, so a market change during a
/// break does not lose its answer.
/// </summary>
internal static class SponsorBreakLayout
{
    /// <summary>The overlay's object name.</summary>
    public const string Name = "SponsorBreak";

    /// <summary>The overlay canvas's sorting order, above every canvas of the game.</summary>
    public const int SortingOrder = 10_000;

    /// <summary>The banner's text.</summary>
    public const string Title = "赞助商时间 · Sponsor break";

    /// <summary>The hint under the countdown.</summary>
    public const string Hint = "看完即可领取奖励";

    /// <summary>The close button's label.</summary>
    public const string CloseLabel = "× 关闭";

    private static readonly Color Accent = new(0.96f, 0.58f, 0.18f);
    private static readonly Color Ink = new(0.2f, 0.2f, 0.24f);

    /// <summary>Builds the overlay in <paramref name="world"/> and returns its behaviour.</summary>
    public static SponsorBreakOverlay Build(World world)
    {
        var root = new GameObject(Name, world);
        Canvas canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        CanvasScaler scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;
        GameObject.DontDestroyOnLoad(root);

        UIRect dim = UIRect.Create("Dim", root.transform);
        dim.StretchToParent();
        Image backdrop = dim.gameObject.AddComponent<Image>();
        backdrop.color = new Color(0.04f, 0.05f, 0.09f, 0.78f);
        backdrop.raycastTarget = true;

        UIRect card = Box("Card", dim.transform, new Vector2(860f, 640f), Vector2.Zero, new Color(0.99f, 0.97f, 0.93f));
        UIRect banner = Box("Banner", card.transform, new Vector2(860f, 120f), new Vector2(0f, 260f), Accent);
        Label("Title", banner.transform, Title, 50, Color.white, new Vector2(820f, 110f), Vector2.Zero);

        Text countdown = Label("Countdown", card.transform, "3", 180, Ink, new Vector2(400f, 220f), new Vector2(0f, 40f));
        Box("BarBack", card.transform, new Vector2(680f, 28f), new Vector2(0f, -110f), new Color(0.86f, 0.84f, 0.8f));
        UIRect barRect = Box("Bar", card.transform, new Vector2(680f, 28f), new Vector2(0f, -110f), Accent);
        Image bar = barRect.gameObject.GetComponent<Image>()!;
        bar.fillMethod = ImageFillMethod.Horizontal;
        bar.fillAmount = 1f;
        Label("Hint", card.transform, Hint, 42, new Color(0.42f, 0.42f, 0.46f), new Vector2(800f, 80f), new Vector2(0f, -200f));

        SponsorBreakOverlay overlay = root.AddComponent<SponsorBreakOverlay>();
        overlay.Countdown = countdown;
        overlay.Bar = bar;

        UIRect close = Box("Close", dim.transform, new Vector2(220f, 96f), new Vector2(320f, 400f), new Color(0.15f, 0.15f, 0.18f, 0.92f));
        Label("Label", close.transform, CloseLabel, 44, Color.white, new Vector2(220f, 96f), Vector2.Zero);
        Button button = close.gameObject.AddComponent<Button>();
        button.onClick.AddListener(overlay.CloseEarly);
        return overlay;
    }

    private static UIRect Box(string name, Transform parent, Vector2 size, Vector2 position, Color color)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        rect.gameObject.AddComponent<Image>().color = color;
        return rect;
    }

    private static Text Label(string name, Transform parent, string text, int size, Color color, Vector2 box, Vector2 position)
    {
        UIRect rect = UIRect.Create(name, parent);
        rect.sizeDelta = box;
        rect.anchoredPosition = position;
        Text label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.bold = true;
        label.color = color;
        label.raycastTarget = false;
        return label;
    }
}
