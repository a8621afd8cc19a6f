/*
 * Measures a frame in which every world-anchored label has to follow a moving parent. Setup places
 * the characters on a grid, hangs a sign from each through BuildSign and keeps their transforms,
 * so Run can move them without looking them up. Run shifts them all, steps the world and collects
 * the draw list; the shift alternates in sign, so the crowd stays in place however many iterations
 * are run.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>
/// 1,000 walking characters, each with a world-anchored sign built like a shopper's (a back, an
/// icon and a count under a stretched group, a hidden tick), under a 40-button HUD. Every
/// character moves every frame; the pointer rests. One iteration is a whole frame step plus the
/// renderer's draw-list pass.
/// </summary>
public class UIFrameSigns1000Benchmark : GameBenchmark
{
    private const int Count = 1000;
    private readonly Transform[] characters = new Transform[Count];
    private World? world;
    private int frame;

    /// <inheritdoc />
    public override string Name => "ui-frame-signs-1000";

    /// <inheritdoc />
    public override string Description => "frame step + draw list with 1,000 moving world-anchored signs and a 40-button HUD; budget < 1 ms, no allocation";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot();
        HudFixture.CanvasWithButtons(world);

        world.UI.WorldToScreen = p => new ScreenProjection(new Vector2(270f + p.X * 10f, 480f - p.Z * 10f), 10f + p.Z, true);
        for (int i = 0; i < Count; i++)
        {
            var character = new GameObject("Character" + i, world);
            // Forty to a row: x runs from -20 to 19 and z from -12 to 12, which the projection
            // above maps to 70..460 across and 600..360 down.
            character.transform.position = new Vector3(i % 40 - 20f, 0f, i / 40 - 12f);
            characters[i] = character.transform;
            BuildSign(character.transform);
        }

        world.Input.SetPointer(new Vector2(270f, 480f), false);
        world.Step(1f / 60f);
    }

    /// <inheritdoc />
    public override void Run()
    {
        frame++;
        // The first run moves by -0.01 and the second by +0.01, about 0.1 screen units on each
        // axis, enough to change every anchor's projected position.
        float step = (frame & 1) == 0 ? 0.01f : -0.01f;
        for (int i = 0; i < characters.Length; i++)
        {
            Transform t = characters[i];
            Vector3 p = t.position;
            t.position = new Vector3(p.X + step, p.Y, p.Z + step);
        }

        world!.Step(1f / 60f);
        world.UI.CollectDrawItems();
    }

    private static void BuildSign(Transform character)
    {
        var sign = new GameObject("Sign", character);
        sign.transform.localPosition = new Vector3(0f, 2.2f, 0f);
        sign.AddComponent<WorldAnchor>();
        // Relies on a UIRect being present once WorldAnchor is added, so keep this order.
        sign.GetComponent<UIRect>()!.sizeDelta = new Vector2(150f, 70f);
        sign.AddComponent<Image>().raycastTarget = false;

        UIRect wanted = UIRect.Create("Wanted", sign.transform);
        wanted.StretchToParent();
        UIRect icon = UIRect.Create("Icon", wanted.transform);
        icon.anchorMin = Vector2.Zero;
        // Icon and count split the 150-wide sign at 45%: 67.5 for the icon, 82.5 for the text.
        icon.anchorMax = new Vector2(0.45f, 1f);
        icon.sizeDelta = Vector2.Zero;
        icon.gameObject.AddComponent<Image>().raycastTarget = false;
        UIRect text = UIRect.Create("Text", wanted.transform);
        text.anchorMin = new Vector2(0.45f, 0f);
        text.anchorMax = Vector2.One;
        text.sizeDelta = Vector2.Zero;
        text.gameObject.AddComponent<Text>().text = "0/3";

        UIRect check = UIRect.Create("Check", sign.transform);
        check.StretchToParent();
        UIRect tick = UIRect.Create("Icon", check.transform);
        tick.anchorMin = new Vector2(0.25f, 0f);
        tick.anchorMax = new Vector2(0.75f, 1f);
        tick.sizeDelta = Vector2.Zero;
        tick.gameObject.AddComponent<Image>().raycastTarget = false;
        // Deactivating the group hides the tick beneath it, leaving three active graphics per
        // sign, 3,000 in all.
        check.gameObject.SetActive(false);
    }
}
