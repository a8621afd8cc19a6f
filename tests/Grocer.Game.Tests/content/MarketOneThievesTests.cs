/*
 * Takes market 1 through one thief's whole visit: a long wait without a desk, the desk's opening,
 * the arrival, the escape, then a quit and a reboot. ThiefManager's state drives both waiting
 * loops, as isExistThief turns true on arrival and false after the escape. Each loop has a time
 * limit, so a thief who never comes or never leaves fails the test instead of hanging it.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>Market 1's thieves: they wait for the desk, come to it, run out of the shop, and wait for it again after a restart.</summary>
public sealed class MarketOneThievesTests : IDisposable
{
    private const float Frame = MarketOneChain.Frame;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private static ThiefManager Manager(World world)
        => world.FindObjectsOfType<ThiefManager>(includeInactive: true).Single();

    [Fact]
    public void No_thief_comes_before_the_desk_opens_and_the_wait_starts_with_the_desk_also_after_a_restart()
    {
        MarketOneChain.Enter(game.World);
        game.World.RunSeconds(70f, Frame);
        Assert.False(Manager(game.World).gameObject.activeInHierarchy);

        MarketOneChain.Open(game.World, MarketOneShelves.TomatoShelfName, MarketOneProducers.TomatoBedName, MarketOneCheckout.DeskName);
        ThiefManager manager = Manager(game.World);
        Assert.True(manager.IsStarted);
        Player owner = Player.inst!;
        owner.transform.position = MarketOneScene.BornPoint + new Vector3(-8f, 0f, 0f); // out of the thief's way
        for (float t = 0f; !manager.isExistThief; t += Frame)
        {
            // The limit is 1.875 times the manager's own appear time, so an appear time of 8 s
            // would allow 15 s.
            Assert.True(t < 15f / 8f * manager.thiefAppearTime, "no thief came to the open desk");
            game.World.Step(Frame);
        }

        Transform slot = game.World.Find("LevelController/" + MarketOneCheckout.DeskName + "/" + ThiefManager.SlotName)!.transform;
        // Kept in a local while the thief exists, because its target position is read after the
        // escape has ended.
        Thief thief = manager.mThiefCashAgent!;
        Assert.Equal(slot.position, thief.transform.position);
        for (float t = 0f; manager.isExistThief; t += Frame)
        {
            Assert.True(t < 30f, "the thief did not get out of the shop");
            game.World.Step(Frame);
        }

        // The front wall lies at Z = -Depth / 2, so with a depth of 20 the target's Z would have
        // to be below -10. The next line adds that the thief can stand there.
        Assert.True(thief.mTargetPos.Z < -MarketOneScene.Depth / 2f, $"the escape point {thief.mTargetPos} lies outside the front wall");
        Assert.True(game.World.Navigation.IsWalkable(thief.mTargetPos));
        EventManager.Dispatch(EventsName.APP_QUIT);

        World again = MarketOneChain.Reboot(game);
        ThiefManager restarted = Manager(again);
        Assert.True(restarted.gameObject.activeInHierarchy, "the stored desk shows the thieves again");
        Assert.Empty(game.Errors);
    }
}
