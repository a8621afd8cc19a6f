using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds the <see cref="SpotPointer"/> over the HUD: a full-screen holder that takes no touches,
/// and in it the hidden arrow: a cream disc with a coin, ringed in gold, and a chevron of five
/// orange dots on the side it points to.
/// </summary>
public static class SpotPointerLayout
{
    /// <summary>The holder's name.</summary>
    public const string Name = "SpotPointer";

    /// <summary>Diameter of the disc and of a chevron dot, canvas units.</summary>
    public const float DiscSize = 110f, DotSize = 26f;

    // The chevron: its tip ahead of the disc, its arms swept back.
    private static readonly (float Along, float Across)[] Chevron = { (108f, 0f), (91f, 16f), (91f, -16f), (74f, 32f), (74f, -32f) };

    /// <summary>Builds the pointer under <paramref name="uiRoot"/> and returns it.</summary>
    public static SpotPointer Build(Transform uiRoot)
    {
        UIRect holder = UIKit.Stretch(Name, uiRoot);
        SpotPointer pointer = holder.gameObject.AddComponent<SpotPointer>();
        UIRect body = UIKit.Rect("Arrow", holder.transform, new Vector2(0.5f), new Vector2(DiscSize), Vector2.Zero);
        UIKit.Disc("Shade", body.transform, DiscSize + 10f, new Vector2(0f, -5f), new Color(0f, 0f, 0f, 0.18f));
        UIKit.Disc("Face", body.transform, DiscSize, Vector2.Zero, UIPalette.Cream);
        UIKit.Ring("Rim", body.transform, DiscSize, 7f, Vector2.Zero, UIPalette.Gold);
        UIIcons.Build(UIIcons.Kind.Coin, body.transform, DiscSize * 0.62f, Vector2.Zero);
        foreach ((float along, float across) in Chevron)
        {
            UIRect dot = UIKit.Disc("Dot", body.transform, DotSize, Vector2.Zero, UIPalette.Orange).uiRect;
            pointer.dots.Add((dot, along, across));
        }

        pointer.body = body.gameObject;
        body.gameObject.SetActive(false);
        return pointer;
    }
}
