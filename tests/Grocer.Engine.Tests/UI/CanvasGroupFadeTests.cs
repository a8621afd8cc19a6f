/*
 * Runs a CanvasGroup fade from start to end in a booted world and checks both the group's alpha
 * and the draw list, where a child image must carry the opacity of the group above it.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.UI;

public sealed class CanvasGroupFadeTests
{
    [Fact]
    public void A_group_fades_through_the_tween_module_and_its_children_follow()
    {
        World world = World.Boot();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = UIRect.Create("Panel", canvas.transform);
        CanvasGroup group = panel.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        Image image = UIRect.Create("Bg", panel.transform).gameObject.AddComponent<Image>();

        group.TweenFade(1f, 0.2f).SetEase(Ease.Linear);
        // Two 0.1 s frames make up the whole 0.2 s fade.
        world.RunFrames(1, 0.1f);
        world.RunFrames(1, 0.1f);

        Assert.Equal(1f, group.alpha, 3);
        Assert.Contains(world.UI.CollectDrawItems(), item => item.Image == image && item.Color.a > 0.99f);
    }
}
