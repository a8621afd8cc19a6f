using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The arrow to the cheapest affordable spot: at the screen's edge, pointing its way, while the
/// spot is off screen after the tutorial; hidden in view, during the tutorial and when no shown
/// spot is affordable. Market 1 at its start, whose one shown spot asks 20.
/// </summary>
public sealed class SpotPointerTests
{
    public static readonly Vector3 Far = new(5.5f, 0f, -13f), Near = new(-3f, 0f, -2f);

    public static TheoryData<string, bool, int, Vector3, bool> Cases => new()
    {
        { "off screen, affordable", true, 100, Far, true },
        { "in view", true, 100, Near, false },
        { "none affordable", true, 19, Far, false },
        { "tutorial still running", false, 100, Far, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_arrow_shows_only_for_an_affordable_spot_off_screen_after_the_tutorial(string what, bool tutorialDone, int money, Vector3 ownerAt, bool shown)
    {
        using var game = GameTestWorld.WithShippedContent();
        if (tutorialDone) Preferences.SetInt(SaveKeys.TutorialId, 99);
        MarketOneChain.Enter(game.World);
        SpotPointer pointer = game.World.FindObjectsOfType<SpotPointer>()[0];
        Player owner = Player.inst!;
        owner.SetMoney(money);
        owner.transform.position = ownerAt;
        game.Run(1.5f, 1f / 30f);

        Vector3 spot = MarketOneChain.Spot(game.World, "Unlock_Shelf_Tomato").transform.position;
        Assert.True(ownerAt == Near ? OnScreen(game.World, spot) : !OnScreen(game.World, spot), $"{what}: the spot is seen at {Camera.ProjectWithMain(game.World, spot)}, the owner at {owner.transform.position}");
        Assert.True(shown == pointer.body!.activeInHierarchy, what);
        if (!shown) return;

        // At the edge, on the spot's side: left of and above the owner.
        Vector2 at = UIKit.RectOf(pointer.body).anchoredPosition;
        Assert.True(at.X < 0f, $"the arrow at {at} lies on the spot's side");
        Vector2 half = game.World.UI.ScreenSize / 2f / pointer.GetComponentInParent<Canvas>()!.scaleFactor;
        Assert.True(Math.Abs(Math.Abs(at.X) - (half.X - SpotPointer.EdgeMargin)) < 1f || Math.Abs(Math.Abs(at.Y) - (half.Y - SpotPointer.EdgeMargin)) < 1f, $"the arrow at {at} sits at the edge");
        Assert.Same(MarketOneChain.Spot(game.World, "Unlock_Shelf_Tomato"), pointer.Pointed);
    }

    [Theory]
    [InlineData(270f, 480f, true, false, 0f, 0f)] // in the middle: no arrow
    [InlineData(-100f, 480f, true, true, -1f, 0f)] // left of the screen
    [InlineData(270f, 2000f, true, true, 0f, -1f)] // below it
    [InlineData(870f, -120f, true, true, 0.7071f, 0.7071f)] // up and right, along the diagonal
    public void The_arrow_sits_inside_the_edge_on_the_line_from_the_centre(float x, float y, bool visible, bool placed, float wayX, float wayY)
    {
        var screen = new Vector2(540f, 960f);
        bool got = SpotPointer.EdgePlace(new ScreenProjection(new Vector2(x, y), 10f, visible), screen, 40f, out Vector2 place, out Vector2 way);

        Assert.Equal(placed, got);
        if (!placed) return;
        Assert.Equal(wayX, way.X, 3);
        Assert.Equal(wayY, way.Y, 3);
        Assert.True(Math.Abs(place.X) <= 230.01f && Math.Abs(place.Y) <= 440.01f, $"{place} inside the margin");
        Assert.True(Math.Abs(Math.Abs(place.X) - 230f) < 0.01f || Math.Abs(Math.Abs(place.Y) - 440f) < 0.01f, $"{place} on the margin");
    }

    private static bool OnScreen(World world, Vector3 point)
    {
        ScreenProjection p = Camera.ProjectWithMain(world, point);
        Vector2 size = world.Input.ScreenSize;
        return p.Visible && p.Position.X >= 0 && p.Position.Y >= 0 && p.Position.X <= size.X && p.Position.Y <= size.Y;
    }
}
