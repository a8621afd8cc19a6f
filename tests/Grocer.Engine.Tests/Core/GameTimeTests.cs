/*
 * Feeds the world clock a negative, NaN or infinite frame length or time scale after one good
 * half-second step. Game time must still read 0.5 afterwards, with a zero delta and a finite
 * real-time clock.
 */
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

public sealed class GameTimeTests
{
    [Theory]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(0.1f, float.PositiveInfinity)]
    [InlineData(0.1f, float.NaN)]
    public void A_broken_frame_length_or_time_scale_leaves_the_clocks_where_they_were(float frameSeconds, float timeScale)
    {
        World world = World.Boot();
        world.Step(0.5f);
        world.Time.TimeScale = timeScale;

        world.Step(frameSeconds);

        Assert.Equal(0.5, world.Time.GameSeconds, 6);
        Assert.True(double.IsFinite(world.Time.RealSeconds));
        Assert.Equal(0f, world.Time.DeltaSeconds);
    }
}
