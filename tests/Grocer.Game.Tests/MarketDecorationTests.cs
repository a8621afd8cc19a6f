using System.Numerics;
using Grocer.Game;

namespace Grocer.Game.Tests;

public sealed class MarketDecorationTests
{
    public static TheoryData<int> Markets() => new(MarketScenes.MarketIds);

    // Decorations have no colliders, so one standing on the open floor would have shoppers and
    // the owner walk through it; only what hangs above their heads may reach over the floor.
    [Theory]
    [MemberData(nameof(Markets))]
    public void Nothing_low_of_a_market_decoration_stands_on_its_floor(int id)
    {
        MarketLayout layout = MarketScenes.Layout(id)!;
        // Boards and blossoms flat on a wall face may stand a hand off it.
        float inset = MarketShell.WallThickness + 0.25f;
        float minX = -layout.Width / 2f + inset, maxX = layout.Width / 2f - inset;
        float minZ = -layout.Depth / 2f + inset, maxZ = layout.Depth / 2f - inset;

        var intruders = new List<string>();
        foreach (DecorPart part in layout.Look.Decorations)
        {
            (Vector3 low, Vector3 high) = Bounds(part);
            bool overFloor = high.X > minX && low.X < maxX && high.Z > minZ && low.Z < maxZ;
            if (overFloor && low.Y < MarketDressing.AwningLow - 0.01f) intruders.Add($"{part.Shape} at {part.At}");
        }

        Assert.True(intruders.Count == 0, $"market {id}: " + string.Join(", ", intruders));
    }

    // The door's leaves slide open into the front wall, each by its own length, half the
    // entrance: nothing may sit on the wall where they pass.
    [Theory]
    [MemberData(nameof(Markets))]
    public void Nothing_sits_on_the_front_wall_where_the_door_leaves_slide(int id)
    {
        MarketLayout layout = MarketScenes.Layout(id)!;
        float front = -layout.Depth / 2f, reach = MarketShell.EntranceWidth;

        var intruders = new List<string>();
        foreach (DecorPart part in layout.Look.Decorations)
        {
            (Vector3 low, Vector3 high) = Bounds(part);
            bool onWall = high.Z > front - 0.1f && low.Z < front + MarketShell.WallThickness + 0.1f;
            if (onWall && low.Y < SlidingDoorModel.LeafHeight && high.X > -reach && low.X < reach) intruders.Add($"{part.Shape} at {part.At}");
        }

        Assert.True(intruders.Count == 0, $"market {id}: " + string.Join(", ", intruders));
    }

    private static (Vector3 Low, Vector3 High) Bounds(DecorPart part)
    {
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var unit = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
            Vector3 at = part.At + Vector3.Transform(unit * part.Size, part.Rotation);
            low = Vector3.Min(low, at);
            high = Vector3.Max(high, at);
        }

        return (low, high);
    }
}
