/*
 * Checks that the producer label swells when its count rises, but not when the count is repeated
 * or just the total changes, and that it returns to its normal size.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

public sealed class ProducerUIPulseTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly ProducerUI label;

    public ProducerUIPulseTests()
    {
        label = new GameObject("ProducerUI", game.World).AddComponent<ProducerUI>();
        game.World.Step(Frame);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2, 4, true)]
    [InlineData(1, 4, false)]
    [InlineData(1, 6, false)]
    public void A_changed_count_swells_the_label_which_settles_back(int count, int total, bool swells)
    {
        // Sets the starting count. This first call must not swell the label, or the pulse could
        // not be told from the one under test.
        label.ShowCount(1, 4);
        game.World.Step(Frame);
        Assert.Equal(Vector3.One, label.transform.localScale);

        label.ShowCount(count, total);
        game.World.Step(Frame);
        Assert.Equal(swells, label.transform.localScale.X > 1.05f);

        game.World.RunSeconds(ProducerUI.PulseSeconds + 0.05f, Frame);
        Assert.Equal(Vector3.One, label.transform.localScale);
    }
}
