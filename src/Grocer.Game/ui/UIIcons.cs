using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The interface's icons, drawn from rounded boxes, discs and a glyph or two, so they stay sharp
/// at any size. Each builds a square "Icon" of <c>size</c> units under a parent and returns it;
/// shapes are placed in fractions of that size from its centre.
/// </summary>
public static class UIIcons
{
    /// <summary>Which picture an icon shows.</summary>
    public enum Kind
    {
        /// <summary>A gold coin with the yuan sign.</summary>
        Coin,

        /// <summary>A cog: settings.</summary>
        Gear,

        /// <summary>A shop front with an awning: the markets.</summary>
        Shop,

        /// <summary>A hat: the wardrobe.</summary>
        Hat,

        /// <summary>A wrapped box: gifts and bonuses.</summary>
        Gift,

        /// <summary>A calendar leaf: signing in.</summary>
        Calendar,

        /// <summary>A heart: the lover activity.</summary>
        Heart,

        /// <summary>An upward arrow on a bar: upgrades.</summary>
        Arrow,

        /// <summary>A stack of coins: the fund.</summary>
        Coins,

        /// <summary>A shelf with goods: filling the shelves.</summary>
        Shelf,

        /// <summary>A star: anything else.</summary>
        Star,

        /// <summary>A crate with "×2": the producers' output boost.</summary>
        Output,

        /// <summary>A fast-forward mark with speed lines: the owner's speed boost.</summary>
        Speed,

        /// <summary>Two shoppers: the customer boost.</summary>
        Customers,

        /// <summary>A worker in a hard hat with a wrench: the workers' boost.</summary>
        Workers,

        /// <summary>A play mark on a red screen: watch a video.</summary>
        Video,

        /// <summary>An "X": close.</summary>
        Close,

        /// <summary>A tick: claim.</summary>
        Check,

        /// <summary>A chevron: go there.</summary>
        Go,
    }

    /// <summary>Builds an icon of a kind.</summary>
    public static UIRect Build(Kind kind, Transform parent, float size, Vector2 position)
    {
        UIRect icon = UIKit.Rect("Icon", parent, new Vector2(0.5f), new Vector2(size), position);
        Transform t = icon.transform;
        switch (kind)
        {
            case Kind.Coin: Coin(t, size, Vector2.Zero, 1f); break;
            case Kind.Gear: Gear(t, size); break;
            case Kind.Shop: Shop(t, size); break;
            case Kind.Hat: Hat(t, size); break;
            case Kind.Gift: Gift(t, size); break;
            case Kind.Calendar: Calendar(t, size); break;
            case Kind.Heart: Glyph(t, size, "♥", 1.05f, new Color(0.95f, 0.25f, 0.4f)); break;
            case Kind.Arrow: Arrow(t, size); break;
            case Kind.Coins: Coins(t, size); break;
            case Kind.Shelf: Shelf(t, size); break;
            case Kind.Output: BoostIcons.Output(t, size); break;
            case Kind.Speed: BoostIcons.Speed(t, size); break;
            case Kind.Customers: BoostIcons.Customers(t, size); break;
            case Kind.Workers: BoostIcons.Workers(t, size); break;
            case Kind.Video: BoostIcons.Video(t, size); break;
            case Kind.Close: ButtonIcons.Close(t, size, Color.white); break;
            case Kind.Check: ButtonIcons.Check(t, size, UIPalette.Green); break;
            case Kind.Go: ButtonIcons.Go(t, size, UIPalette.Orange); break;
            default: Glyph(t, size, "★", 1f, UIPalette.Gold); break;
        }

        return icon;
    }

    /// <summary>An icon of a kind; the button marks (close, claim, go) in the given ink, the others as drawn.</summary>
    public static UIRect Mark(Kind kind, Transform parent, float size, Vector2 position, Color ink)
    {
        if (kind is not (Kind.Close or Kind.Check or Kind.Go)) return Build(kind, parent, size, position);
        UIRect icon = UIKit.Rect("Icon", parent, new Vector2(0.5f), new Vector2(size), position);
        if (kind == Kind.Close) ButtonIcons.Close(icon.transform, size, ink);
        else if (kind == Kind.Check) ButtonIcons.Check(icon.transform, size, ink);
        else ButtonIcons.Go(icon.transform, size, ink);
        return icon;
    }

    private static Image Part(Transform t, float size, float x, float y, float w, float h, Color color, float radius)
        => UIKit.Box("Part", t, new Vector2(0.5f), new Vector2(w * size, h * size), new Vector2(x * size, y * size), color, radius * size);

    private static void Glyph(Transform t, float size, string glyph, float scale, Color color)
        => UIKit.Label("Glyph", t, new Vector2(0.5f), new Vector2(size * 1.2f), Vector2.Zero, glyph, (int)(size * scale), color);

    private static void Coin(Transform t, float size, Vector2 at, float scale)
    {
        float d = size * scale;
        UIKit.Disc("Rim", t, d, at, UIPalette.DarkGold);
        UIKit.Disc("Face", t, d * 0.8f, at + new Vector2(0f, d * 0.03f), UIPalette.Gold);
        UIKit.Label("Sign", t, new Vector2(0.5f), new Vector2(d), at + new Vector2(0f, d * 0.03f), "¥", (int)(d * 0.55f), UIPalette.DarkGold);
    }

    private static void Gear(Transform t, float size)
    {
        Color steel = new(0.45f, 0.5f, 0.6f);
        for (int i = 0; i < 4; i++)
        {
            Image tooth = Part(t, size, 0f, 0f, 0.24f, 0.92f, steel, 0.06f);
            tooth.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 4f);
        }

        UIKit.Disc("Wheel", t, size * 0.7f, Vector2.Zero, steel);
        UIKit.Disc("Hole", t, size * 0.3f, Vector2.Zero, UIPalette.Cream);
    }

    private static void Shop(Transform t, float size)
    {
        Part(t, size, 0f, -0.14f, 0.8f, 0.56f, UIPalette.Cream, 0.06f);
        Part(t, size, 0f, -0.22f, 0.26f, 0.4f, new Color(0.55f, 0.35f, 0.2f), 0.04f);
        // The awning: four stripes, each ending in a round scallop.
        for (int i = 0; i < 4; i++)
        {
            Color stripe = i % 2 == 0 ? new Color(0.93f, 0.3f, 0.3f) : Color.white;
            float x = -0.33f + 0.22f * i;
            Part(t, size, x, 0.27f, 0.22f, 0.18f, stripe, 0.02f);
            UIKit.Disc("Scallop", t, size * 0.22f, new Vector2(x * size, 0.18f * size), stripe);
        }
    }

    private static void Hat(Transform t, float size)
    {
        Color felt = new(0.35f, 0.3f, 0.55f);
        Part(t, size, 0f, 0.08f, 0.56f, 0.5f, felt, 0.12f);
        Part(t, size, 0f, -0.06f, 0.56f, 0.12f, new Color(0.95f, 0.35f, 0.45f), 0f);
        Part(t, size, 0f, -0.2f, 0.96f, 0.16f, felt, 0.08f);
    }

    private static void Gift(Transform t, float size)
    {
        Color box = new(0.95f, 0.35f, 0.45f), ribbon = UIPalette.Gold;
        Part(t, size, 0f, -0.14f, 0.76f, 0.56f, box, 0.06f);
        Part(t, size, 0f, 0.2f, 0.86f, 0.18f, UIKit.Shadow(box), 0.05f);
        Part(t, size, 0f, -0.04f, 0.16f, 0.82f, ribbon, 0.02f);
        UIKit.Disc("Bow", t, size * 0.22f, new Vector2(-0.12f * size, 0.36f * size), ribbon);
        UIKit.Disc("Bow", t, size * 0.22f, new Vector2(0.12f * size, 0.36f * size), ribbon);
    }

    private static void Calendar(Transform t, float size)
    {
        Part(t, size, 0f, -0.06f, 0.84f, 0.76f, Color.white, 0.1f);
        Part(t, size, 0f, 0.22f, 0.84f, 0.22f, new Color(0.93f, 0.3f, 0.3f), 0.08f);
        Part(t, size, -0.22f, 0.36f, 0.1f, 0.2f, UIPalette.Ink, 0.05f);
        Part(t, size, 0.22f, 0.36f, 0.1f, 0.2f, UIPalette.Ink, 0.05f);
        UIKit.Label("Day", t, new Vector2(0.5f), new Vector2(size), new Vector2(0f, -0.14f * size), "1", (int)(size * 0.4f), UIPalette.Ink);
    }

    private static void Arrow(Transform t, float size)
    {
        Color green = UIPalette.Green;
        Glyph(t, size, "▲", 0.7f, green);
        t.Find("Glyph")!.GetComponent<UIRect>()!.anchoredPosition = new Vector2(0f, 0.12f * size);
        Part(t, size, 0f, -0.2f, 0.26f, 0.36f, green, 0.04f);
    }

    private static void Coins(Transform t, float size)
    {
        for (int i = 0; i < 3; i++) Part(t, size, 0.12f, -0.3f + 0.14f * i, 0.56f, 0.16f, i % 2 == 0 ? UIPalette.DarkGold : UIPalette.Gold, 0.08f);
        Coin(t, size, new Vector2(-0.16f * size, 0.1f * size), 0.6f);
    }

    private static void Shelf(Transform t, float size)
    {
        Color wood = new(0.7f, 0.48f, 0.3f);
        Part(t, size, -0.42f, -0.05f, 0.06f, 0.9f, wood, 0f);
        Part(t, size, 0.42f, -0.05f, 0.06f, 0.9f, wood, 0f);
        Part(t, size, 0f, -0.05f, 0.9f, 0.06f, wood, 0f);
        Part(t, size, 0f, -0.42f, 0.9f, 0.06f, wood, 0f);
        Part(t, size, -0.2f, 0.12f, 0.22f, 0.26f, new Color(0.93f, 0.3f, 0.3f), 0.06f);
        Part(t, size, 0.18f, 0.1f, 0.22f, 0.22f, UIPalette.Green, 0.11f);
        Part(t, size, -0.16f, -0.24f, 0.26f, 0.3f, UIPalette.Blue, 0.06f);
        Part(t, size, 0.18f, -0.26f, 0.2f, 0.26f, UIPalette.Gold, 0.1f);
    }
}
