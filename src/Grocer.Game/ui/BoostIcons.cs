using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The pictures of the four boosts and of the video mark (<see cref="UIIcons"/> kinds), drawn
/// from the same rounded boxes, discs and glyphs, placed in fractions of the icon's size.
/// </summary>
internal static class BoostIcons
{
    private static readonly Color Wood = new(0.72f, 0.48f, 0.26f), Skin = new(1f, 0.82f, 0.66f), Red = new(0.93f, 0.3f, 0.3f);

    /// <summary>A crate of goods with a gold "×2" badge.</summary>
    public static void Output(Transform t, float size)
    {
        Part(t, size, -0.06f, -0.1f, 0.72f, 0.62f, Wood, 0.06f);
        Part(t, size, -0.06f, -0.1f, 0.72f, 0.08f, UIKit.Shadow(Wood), 0f);
        Part(t, size, -0.22f, 0.3f, 0.22f, 0.2f, Red, 0.1f);
        Part(t, size, 0.06f, 0.3f, 0.22f, 0.2f, UIPalette.Green, 0.1f);
        UIKit.Disc("Badge", t, size * 0.6f, new Vector2(0.24f * size, -0.22f * size), UIPalette.Gold);
        UIKit.Label("Times", t, new Vector2(0.5f), new Vector2(size * 0.6f), new Vector2(0.24f * size, -0.21f * size), "×2", (int)(size * 0.36f), new Color(0.75f, 0.3f, 0.05f));
    }

    /// <summary>A blue fast-forward mark with speed lines behind it.</summary>
    public static void Speed(Transform t, float size)
    {
        for (int i = 0; i < 3; i++) Part(t, size, -0.32f - 0.04f * i, 0.2f - 0.2f * i, 0.3f - 0.06f * i, 0.08f, new Color(0.55f, 0.75f, 1f), 0.04f);
        UIKit.Label("Forward", t, new Vector2(0.5f), new Vector2(size * 1.4f), new Vector2(0.14f * size, 0.1f * size), "»", (int)(size * 1.7f), UIPalette.Blue);
    }

    /// <summary>Two shoppers side by side, the front one with a basket.</summary>
    public static void Customers(Transform t, float size)
    {
        Figure(t, size, -0.2f, 0.05f, 0.8f, new Color(0.6f, 0.45f, 0.9f));
        Figure(t, size, 0.14f, -0.02f, 1f, UIPalette.Pink);
        Part(t, size, 0.3f, -0.3f, 0.26f, 0.16f, UIPalette.Gold, 0.05f);
    }

    /// <summary>A worker in a yellow hard hat, a wrench beside.</summary>
    public static void Workers(Transform t, float size)
    {
        Figure(t, size, -0.08f, -0.02f, 1f, UIPalette.Green);
        Part(t, size, -0.08f, 0.3f, 0.4f, 0.14f, UIPalette.Gold, 0.07f);
        Part(t, size, -0.08f, 0.24f, 0.5f, 0.05f, UIPalette.DarkGold, 0.025f);
        Image handle = Part(t, size, 0.32f, -0.05f, 0.09f, 0.5f, new Color(0.5f, 0.55f, 0.62f), 0.04f);
        handle.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.5f);
        UIKit.Disc("Jaw", t, size * 0.2f, new Vector2(0.42f * size, 0.16f * size), new Color(0.5f, 0.55f, 0.62f));
    }

    /// <summary>A red screen with a white play mark.</summary>
    public static void Video(Transform t, float size)
    {
        Part(t, size, 0f, 0f, 1f, 0.76f, Red, 0.2f);
        UIKit.Label("Play", t, new Vector2(0.5f), new Vector2(size), new Vector2(0.05f * size, 0.03f * size), "▶", (int)(size * 0.56f), Color.white);
    }

    // A person: a round head over a rounded body, scaled about its own centre.
    private static void Figure(Transform t, float size, float x, float y, float scale, Color shirt)
    {
        Part(t, size, x, y - 0.2f * scale, 0.4f * scale, 0.4f * scale, shirt, 0.16f * scale);
        UIKit.Disc("Head", t, size * 0.32f * scale, new Vector2(x * size, (y + 0.14f * scale) * size), Skin);
    }

    private static Image Part(Transform t, float size, float x, float y, float w, float h, Color color, float radius)
        => UIKit.Box("Part", t, new Vector2(0.5f), new Vector2(w * size, h * size), new Vector2(x * size, y * size), color, radius * size);
}
