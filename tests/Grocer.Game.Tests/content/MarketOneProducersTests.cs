/*
 * Takes tomatoes from the bed through the sauce machine and back to the owner, then checks what
 * the save on quitting stores for both producers. The owner is moved from place to place by Stand,
 * and the time spent at each spot lets goods change hands. Time spent away matters as well:
 * producers are counted only while the owner is too far off to collect.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneProducersTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private Producer Find(string name) => game.World.Find("LevelController/" + name)!.GetComponent<Producer>()!;

    private void Stand(Player owner, Vector3 at, float seconds)
    {
        // Sets the position directly instead of walking, then runs frames so that whatever happens
        // at that spot can take place.
        owner.transform.position = at;
        game.World.RunSeconds(seconds, Frame);
    }

    [Fact]
    public void The_owner_harvests_the_tomato_bed_feeds_the_sauce_machine_collects_sauce_and_the_full_save_stores_their_contents()
    {
        MarketOneChain.Enter(game.World);
        MarketOneChain.Open(game.World, MarketOneChain.CoreLoop);
        Player owner = Player.inst!;
        Producer bed = Find(MarketOneProducers.TomatoBedName), machine = Find(MarketOneProducers.SauceMachineName);
        Assert.True(bed.IsUnlock() && machine.IsUnlock());
        Assert.Equal((ProducerType.Plant, ProducerType.Machine), (bed.Kind, machine.Kind));
        // The bed may have grown while the machine's spot was paid; the owner empties it first.
        Stand(owner, bed.workerSlot.position, 1f);
        // Empties the owner's hands, so the counts of 3 further on hold only newly harvested
        // units.
        foreach (Slot s in owner.slots) if (s.Product is { } unit) GameObject.DestroyImmediate(unit);
        // Moved away so the bed can grow without being harvested; 10 s are enough for 3 tomatoes.
        owner.transform.position = MarketOneScene.BornPoint;
        game.World.RunSeconds(10f, Frame);
        Assert.Equal(3, bed.GetProductCount());

        Stand(owner, bed.workerSlot.position, 1f);
        Assert.Equal(3, owner.GetCountByProductName(ProductName.Tomato));
        Stand(owner, machine.piAry[0].ActorInputSlot.position, 1f);
        Assert.Equal(0, owner.GetCountByProductName(ProductName.Tomato));
        // Six units back, the owner does not take the sauce as it is made, so all 3 units are
        // still in the machine after 14 s.
        Stand(owner, owner.transform.position + new Vector3(0f, 0f, -6f), 14f);
        Assert.Equal(3, machine.GetProductCount());
        Assert.Equal(Producer.IdleStateName, machine.animator!.CurrentStateName);

        Stand(owner, machine.workerSlot.position, 1f);
        Assert.Equal(3, owner.GetCountByProductName(ProductName.tomatoSauce));
        // Gives the harvested bed time to grow again away from the owner, so the save finds 3
        // units there and an emptied machine.
        Stand(owner, bed.workerSlot.position + new Vector3(0f, 0f, -6f), 7f);
        EventManager.Dispatch(EventsName.APP_QUIT);
        Assert.Equal("3", Preferences.GetString(bed.SaveKey));
        Assert.Equal("0|0|0", Preferences.GetString(machine.SaveKey));
        Assert.Empty(game.Errors);
    }
}
