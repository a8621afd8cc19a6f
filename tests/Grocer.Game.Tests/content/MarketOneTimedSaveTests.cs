using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// The timed save of market 1 at work, on an in-memory store: saving a market that has not
/// changed since the last save stores the same texts and makes no new keys, texts, delegates or
/// lists.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class MarketOneTimedSaveTests
{
    [Fact]
    public void A_timed_save_of_an_unchanged_market_stores_the_same_texts_and_allocates_nothing()
    {
        using GameTestWorld game = GameTestWorld.WithShippedContent();
        MarketOneChain.Enter(game.World);
        MarketOneChain.Open(game.World, MarketOneChain.CoreLoop);
        MarketOneChain.Open(game.World, MarketOneStaff.TrashbinName, MarketOneStaff.ClerkName, "Unlock_Clerk_1_Speed1", "Unlock_Player_Slot1");
        game.World.RunSeconds(20f, MarketOneChain.Frame);
        LevelController controller = LevelController.inst!;
        controller.AutoSave();
        controller.AutoSave();
        string stored = Stored(game.World.Preferences);
        Assert.Contains("activity_", stored);
        game.Sink.Clear(); // its kept capacity takes the save's log lines

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++) controller.AutoSave();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(stored, Stored(game.World.Preferences));
        Assert.Equal(0, allocated);
    }

    private static string Stored(PreferenceStore store)
        => string.Join("\n", store.Keys.Select(k => k + "=" + store.GetString(k)));
}
