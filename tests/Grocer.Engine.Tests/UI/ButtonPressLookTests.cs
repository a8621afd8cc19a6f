using System.Numerics;

namespace Grocer.Engine.Tests.UI;

public sealed class ButtonPressLookTests
{
    private static readonly Vector2 Centre = new(540f, 960f);

    private readonly UIScene scene = UIScene.Create();

    // A held button shrinks about its pivot and always comes back to the size it had at the
    // press, however the hold ends: a release on it, a release elsewhere, or the button hidden
    // mid-press (no release ever reaches it). One that cannot be clicked does not move.
    [Theory]
    [InlineData(true, "release", 0.9f)]
    [InlineData(true, "release elsewhere", 0.9f)]
    [InlineData(true, "hidden", 0.9f)]
    [InlineData(false, "release", 1f)]
    public void A_pressed_button_shrinks_and_comes_back_to_its_own_size(bool interactable, string end, float heldShare)
    {
        Button button = scene.ButtonElement("Button", null, Vector2.Zero, new Vector2(300f, 300f), new List<string>());
        button.pressedScale = 0.9f;
        button.interactable = interactable;
        var resting = new Vector3(2f, 2f, 1f);
        button.transform.localScale = resting;

        scene.Press(Centre);
        Assert.Equal(resting * new Vector3(heldShare, heldShare, heldShare), button.transform.localScale);

        switch (end)
        {
            case "release": scene.Release(Centre); break;
            case "release elsewhere":
                scene.MoveTo(new Vector2(20f, 20f));
                scene.Release(new Vector2(20f, 20f));
                break;
            default: button.gameObject.SetActive(false); break;
        }

        Assert.Equal(resting, button.transform.localScale);
        Assert.False(button.IsPressed);
    }

    // A tap near the edge still clicks although the held button has shrunk away from the
    // finger; a release beyond the button's resting size does not.
    [Theory]
    [InlineData(140f, 1)]
    [InlineData(160f, 0)]
    public void A_tap_counts_over_the_size_the_button_had_before_it_shrank(float fromCentre, int expectedClicks)
    {
        var clicks = new List<string>();
        Button button = scene.ButtonElement("Button", null, Vector2.Zero, new Vector2(300f, 300f), clicks);
        button.pressedScale = 0.8f;
        Vector2 at = Centre + new Vector2(fromCentre, 0f);

        scene.Press(at);
        scene.Release(at);

        Assert.Equal(expectedClicks, clicks.Count);
    }
}
