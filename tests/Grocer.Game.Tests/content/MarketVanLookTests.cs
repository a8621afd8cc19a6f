/*
 * Checks that the vans of markets 1 and 2 carry their own market's stripe colour, searching the
 * van's mesh parts even while it is hidden.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketVanLookTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_market_van_wears_the_stripe_of_its_market(int id)
    {
        MarketOneChain.Enter(game.World);
        if (id != 1) MarketChain.MoveTo(game.World, id);
        MarketLayout layout = MarketScenes.Layout(id)!;
        // Works only for a market whose layout has a van; without one, Value throws.
        GameObject van = LevelController.inst!.transform.Find(layout.Van!.Value.Name)!.gameObject;

        List<Color> colours = van.GetComponentsInChildren<MeshPart>(true).Select(p => p.Color).ToList();

        Assert.Contains(layout.Look.VanStripe, colours);
        // The stripe must also differ from that of a new MarketLook, or a market that sets none
        // would pass.
        Assert.NotEqual(new MarketLook().VanStripe, layout.Look.VanStripe);
    }
}
