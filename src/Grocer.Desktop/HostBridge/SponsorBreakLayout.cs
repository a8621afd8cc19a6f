using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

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
    public const string CloseLabel = "关闭";

    private static readonly Vector2 CardSize = new(860f, 640f);
    private static readonly Color CloseFace = new(0.15f, 0.15f, 0.18f, 0.92f);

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

        // The game's card look: shadow, cream face, the header band with the video mark.
        UIRect card = UIKit.Rect("Card", dim.transform, new Vector2(0.5f), CardSize, Vector2.Zero);
        UIKit.Card(card.transform, CardSize, UIPalette.Orange);
        // No close button in the band, so the long two-language title takes its place too.
        Text title = PanelLayout.Header(card.transform, CardSize, Title, UIIcons.Kind.Video, UIPalette.Orange);
        title.fontSize = UISkin.BodySize - 4;
        UIRect titleRect = title.GetComponent<UIRect>()!;
        float left = UISkin.CardPadding + 136f;
        titleRect.sizeDelta = new Vector2(CardSize.X - left - UISkin.CardPadding, titleRect.sizeDelta.Y);
        titleRect.anchoredPosition = new Vector2((left - UISkin.CardPadding) / 2f, 0f);

        Text countdown = Label("Countdown", card.transform, "3", 180, UIPalette.Ink, new Vector2(400f, 220f), new Vector2(0f, 20f));
        UIKit.Box("BarBack", card.transform, new Vector2(0.5f), new Vector2(680f, 32f), new Vector2(0f, -120f), new Color(0.9f, 0.85f, 0.78f), 16f);
        Image bar = UIKit.Box("Bar", card.transform, new Vector2(0.5f), new Vector2(680f, 32f), new Vector2(0f, -120f), UIPalette.Orange, 16f);
        bar.fillMethod = ImageFillMethod.Horizontal;
        bar.fillAmount = 1f;
        Label("Hint", card.transform, Hint, UISkin.BodySize - 6, UIPalette.Ink, new Vector2(800f, 80f), new Vector2(0f, -210f));

        SponsorBreakOverlay overlay = root.AddComponent<SponsorBreakOverlay>();
        overlay.Countdown = countdown;
        overlay.Bar = bar;

        UIKit.IconButton("Close", dim.transform, new Vector2(0.5f), new Vector2(240f, 96f), new Vector2(320f, 420f), CloseFace, UIIcons.Kind.Close, CloseLabel, overlay.CloseEarly, 44);
        return overlay;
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
