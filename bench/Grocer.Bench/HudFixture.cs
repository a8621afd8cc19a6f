using System.Numerics;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>The interface the UI benchmarks share: a 540 x 960 canvas with a 40-button HUD.</summary>
internal static class HudFixture
{
    /// <summary>A world's canvas root with 40 buttons in eight columns.</summary>
    public static Transform CanvasWithButtons(World world)
    {
        world.Input.ScreenSize = new Vector2(540f, 960f);
        var root = new GameObject("UIRoot", world);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        for (int i = 0; i < 40; i++)
        {
            UIRect b = Element("Button" + i, root.transform, new Vector2(-400f + i % 8 * 110f, 800f - i / 8 * 110f), new Vector2(100f, 100f));
            b.gameObject.AddComponent<Image>();
            b.gameObject.AddComponent<Button>();
        }

        return root.transform;
    }

    /// <summary>A rectangle of <paramref name="size"/> at <paramref name="position"/> below <paramref name="parent"/>.</summary>
    public static UIRect Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        UIRect r = UIRect.Create(name, parent);
        r.sizeDelta = size;
        r.anchoredPosition = position;
        return r;
    }
}
