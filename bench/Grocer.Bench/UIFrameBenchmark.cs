/*
 * Measures what a mostly static HUD costs per frame. Setup builds the whole interface once in a
 * fresh world, sets a fixed projection and pointer, and runs one step; it must come before Run,
 * which uses the world it leaves behind. Run then repeats a frame step and a draw-list pass
 * without changing any text, position or pointer.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>
/// A HUD-sized UI: 40 buttons, a scroll list of 60 rows (icon, two texts, a button each) under a
/// vertical layout, and 30 world-anchored labels. One iteration is a whole frame step (its input phase
/// lays out, hit-tests and routes the pointer) plus the renderer's draw-list pass.
/// </summary>
public class UIFrameBenchmark : GameBenchmark
{
    private World? world;

    /// <inheritdoc />
    public override string Name => "ui-frame-hud";

    /// <inheritdoc />
    public override string Description => "frame step + draw list for ~420 graphics (60-row scroll list, 30 labels); budget < 0.5 ms, no allocation";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot();
        Transform canvas = HudFixture.CanvasWithButtons(world);

        UIRect view = HudFixture.Element("Scroll", canvas, Vector2.Zero, new Vector2(900f, 1000f));
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask>();
        ScrollView scroll = view.gameObject.AddComponent<ScrollView>();
        UIRect content = HudFixture.Element("Content", view.transform, Vector2.Zero, new Vector2(0f, 0f));
        // Anchored to the view's top edge across its full width, with the pivot on top, so a zero
        // size delta gives 900 wide and added height extends downward.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        VerticalLayoutGroup list = content.gameObject.AddComponent<VerticalLayoutGroup>();
        // The 60 rows of 150 with 59 gaps of 10 come to 9,590, far beyond the 1,000-high masked
        // view.
        list.fitHeightToContent = true;
        list.childControlWidth = true;
        list.spacing = 10f;
        scroll.content = content;
        for (int i = 0; i < 60; i++)
        {
            UIRect row = HudFixture.Element("Row" + i, content.transform, Vector2.Zero, new Vector2(900f, 150f));
            row.gameObject.AddComponent<Image>();
            HudFixture.Element("Icon", row.transform, new Vector2(-350f, 0f), new Vector2(100f, 100f)).gameObject.AddComponent<Image>().raycastTarget = false;
            HudFixture.Element("Name", row.transform, new Vector2(-50f, 30f), new Vector2(400f, 50f)).gameObject.AddComponent<Text>().text = "Row " + i;
            HudFixture.Element("Cost", row.transform, new Vector2(-50f, -30f), new Vector2(400f, 50f)).gameObject.AddComponent<Text>().text = "100";
            UIRect buy = HudFixture.Element("Buy", row.transform, new Vector2(330f, 0f), new Vector2(180f, 100f));
            buy.gameObject.AddComponent<Image>();
            buy.gameObject.AddComponent<Button>();
        }

        // A fixed linear mapping stands in for a camera: world (0, 0, 0) lands at (270, 480) with
        // depth 10.
        world.UI.WorldToScreen = p => new ScreenProjection(new Vector2(270f + p.X * 10f, 480f - p.Z * 10f), 10f + p.Z, true);
        for (int i = 0; i < 30; i++)
        {
            var shelf = new GameObject("Shelf" + i, world);
            // Integer division picks the row, six shelves to each: shelf 7 stands at x = -6, z =
            // -6 and projects to (210, 540).
            shelf.transform.position = new Vector3(i % 6 * 4f - 10f, 0f, i / 6 * 4f - 10f);
            var label = new GameObject("Label", shelf.transform);
            label.AddComponent<WorldAnchor>();
            label.AddComponent<Text>().text = "3/5";
        }

        world.Input.SetPointer(new Vector2(270f, 480f), false);
        // Takes the first frame of the new interface here, outside Run.
        world.Step(1f / 60f);
    }

    /// <inheritdoc />
    public override void Run()
    {
        world!.Step(1f / 60f);
        world.UI.CollectDrawItems();
    }
}
