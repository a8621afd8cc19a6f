/*
 * Opens the first four steps of the market's chain and checks the two shelves this yields: their
 * order, slots, tags and the walkable ground around them. It then places goods in the owner's
 * hands, puts the owner in front of the tomato shelf and runs a second of play to see what is
 * handed over.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneShelvesTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_tomato_and_sauce_shelves_open_in_chain_order_and_the_owner_stocks_one_by_walking_up_to_it()
    {
        MarketOneChain.Enter(game.World);
        MarketOneChain.Open(game.World, MarketOneChain.CoreLoop.Take(4).ToArray());
        LevelController controller = LevelController.inst!;

        Shelf[] shelves = controller.unclockShelfList.Cast<Shelf>().ToArray();
        // The order matters as well as the content: the list follows the order of opening, and the
        // code below takes the first entry as the tomato shelf.
        Assert.Equal(new[] { ProductName.Tomato, ProductName.tomatoSauce }, shelves.Select(s => s.productName));
        Assert.All(shelves, s =>
        {
            Assert.Equal(s.productName.ToString(), s.tag);
            Assert.Equal(ShelfObject.BoardCount * ShelfObject.SlotsPerBoard, s.GetTotalSlotCount());
            Assert.Equal(Shelf.WorkerSlotName, s.ActorInputSlot.name);
            Assert.False(game.World.Navigation.IsWalkable(s.transform.position), "shoppers and the owner walk round a shelf");
            Assert.True(game.World.Navigation.IsWalkable(s.ActorInputSlot.position), "a clerk can reach the front");
            // Each customer place must be reachable, or a shopper sent to it could not get there.
            Assert.All(s.slotCustomerList, p => Assert.True(game.World.Navigation.IsWalkable(p.position)));
        });

        // The owner walks up to the front of the tomato shelf with three tomatoes and two eggs.
        Player owner = Player.inst!;
        for (int i = 0; i < 3; i++) ProductPrefab.Create(ProductName.Tomato, owner.slots[i].transform);
        ProductPrefab.Create(ProductName.egg, owner.slots[3].transform);
        Shelf tomatoes = shelves[0];
        // Uses the same spot a worker stands on, so stocking starts from being there and needs no
        // further call.
        owner.transform.position = tomatoes.ActorInputSlot.position;
        game.World.RunSeconds(1f, Frame);

        Assert.Equal(3, tomatoes.GetProductCount());
        // Only units of the shelf's own product are handed over, so the egg stays with the owner.
        Assert.Equal(new[] { "egg" }, owner.GetProducts().Select(p => p.tag));
        // One second must also be enough for the moving units to land, leaving the owner free for
        // the next transfer.
        Assert.False(owner.isTweening);
        Assert.Empty(game.Errors);
    }
}
