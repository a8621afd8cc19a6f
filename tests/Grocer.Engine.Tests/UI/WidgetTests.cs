/*
 * Checks the visible behaviour of single widgets: slider fill, an image's native size and partial
 * fill, and whether text takes touches. Each test places its widget in a new default scene, sets
 * properties and reads the resulting rectangle or click list directly; the touch test alone steps
 * frames, through Tap.
 */
using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class WidgetTests
{
    private readonly UIScene scene = UIScene.Create();

    [Theory]
    [InlineData(0.6f, 0.6f, 240f)]
    [InlineData(1.7f, 1f, 400f)]
    [InlineData(-2f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void Progress_bar_fill_spans_its_share_of_the_bar(float value, float shown, float fillWidth)
    {
        UIRect bar = scene.Element("Bar", null, Vector2.Zero, new Vector2(400f, 40f));
        UIRect fill = scene.Element("Fill", bar, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.One);
        fill.gameObject.AddComponent<Image>();
        // The slider sits on the bar and sizes the separate fill element. A value of 0.6 gives 0.6
        // x 400 = 240 from the bar's left edge at 340; values outside 0..1 are held at the nearer
        // end, and NaN counts as 0.
        Slider slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;

        slider.value = value;

        Assert.Equal(shown, slider.value);
        UIAssert.Near(new Rect(340f, 940f, fillWidth, 40f), fill.ScreenRect);
    }

    [Fact]
    public void Native_size_comes_from_the_picture_table_or_the_default()
    {
        Image icon = scene.ImageElement("Icon", null, Vector2.Zero, new Vector2(10f, 10f));
        // Pulls the anchors 540 x 960 apart, so sizeDelta is no longer the size. Merely writing 64
        // x 48 into it would give 604 x 1008, which is why rect.size is compared.
        icon.uiRect.anchorMax = Vector2.One;
        icon.sprite = scene.World.Resources.Picture("UI/Icon/cashIcon");
        icon.SetNativeSize();
        Assert.Equal(UISystem.DefaultPictureSize, icon.uiRect.rect.size);

        // The sprite stays the same; the second call must look the size up again and find the new
        // entry.
        scene.World.UI.SetPictureSize("UI/Icon/cashIcon", new Vector2(64f, 48f));
        icon.SetNativeSize();
        Assert.Equal(new Vector2(64f, 48f), icon.uiRect.rect.size);
    }

    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0, 0f, 0f, 25f, 40f)]
    [InlineData(ImageFillMethod.Horizontal, 1, 75f, 0f, 25f, 40f)]
    [InlineData(ImageFillMethod.Vertical, 0, 0f, 0f, 100f, 10f)]
    [InlineData(ImageFillMethod.Vertical, 1, 0f, 30f, 100f, 10f)]
    public void Linear_fill_cuts_the_rectangle_from_its_origin(ImageFillMethod method, int origin, float x, float y, float width, float height)
    {
        Image image = scene.ImageElement("Fill", null, Vector2.Zero, new Vector2(100f, 40f));
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = 0.25f;

        // A quarter of 100 x 40 is 25 wide or 10 high. Origin 0 keeps the end at coordinate 0,
        // origin 1 the far end, starting at 100 - 25 = 75 or 40 - 10 = 30.
        Assert.Equal(new Rect(x, y, width, height), image.LinearFillRect(new Rect(0f, 0f, 100f, 40f)));
    }

    [Fact]
    public void Text_is_not_a_touch_target_unless_asked()
    {
        var clicks = new List<string>();
        scene.ButtonElement("Under", null, Vector2.Zero, new Vector2(300f, 300f), clicks);
        UIRect label = scene.Element("Label", null, Vector2.Zero, new Vector2(300f, 300f));
        Text text = label.gameObject.AddComponent<Text>();

        scene.Tap(new Vector2(540f, 960f));
        // The label covers the button exactly but is not its child, so once it takes touches the
        // second tap is lost to the button. A single entry therefore proves both halves.
        text.raycastTarget = true;
        scene.Tap(new Vector2(540f, 960f));

        Assert.Equal(new[] { "Under" }, clicks);
    }
}
