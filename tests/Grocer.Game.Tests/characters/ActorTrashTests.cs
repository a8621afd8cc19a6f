using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

/// <summary>A worker with goods nobody asked for, in a market with three bins (one switched off).</summary>
public sealed class ActorTrashTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    /// <summary>A bin that takes everything the moment it is answered, as the real one's flags say.</summary>
    private sealed class TakingBin : Behaviour, ITrashbin
    {
        public Transform? workerSlot => transform;

        public void PutProduct(Actor actor)
        {
            foreach (GameObject p in actor.GetProducts()) GameObject.DestroyImmediate(p);
            // An actor whose PreparePut was answered is left with isTweening set, so the bin has
            // to clear it when done.
            actor.isTweening = false;
            actor.isArrivedMyRestPos = false;
            actor.interruptTask = false;
        }
    }

    [Fact]
    public void Leftovers_go_to_the_nearest_enabled_bin_which_takes_them()
    {
        Actor? worker = null;
        TakingBin? near = null;
        LevelController c = MarketFixture.Enter(game, 2, root =>
        {
            World w = root.gameObject.World;
            w.Navigation.SetArea(new NavArea().AddFloor(-20f, -20f, 20f, 20f));
            MarketFixture.Add<TakingBin>(root, "BinFar", new Vector3(-6f, 0f, 0f));
            near = MarketFixture.Add<TakingBin>(root, "BinNear", new Vector3(4f, 0f, 0f));
            MarketFixture.Add<TakingBin>(root, "BinOff", new Vector3(1f, 0f, 0f)).enabled = false;
            worker = CharacterRig.Build<Actor>(w, root, "Clerk", Vector3.Zero);
            worker.myType = ActorType.Clerk;
        }, settings: CharacterRig.SettingRows);
        c.Init();
        CharacterRig.Give(worker!, 2, "egg");

        game.World.RunSeconds(0.4f, CharacterRig.Frame); // past the fade into the carry run
        Assert.Same(near!.transform, worker!.trashbinSlot);
        Assert.True(worker.IsRunCarryState());
        game.World.RunSeconds(3f, CharacterRig.Frame);
        Assert.True(worker.HorizontalDistance(near.transform.position) <= Actor.PointReach);
        // Waiting at the bin is normal: one line for the arrival, however long the wait, and no error.
        Assert.Single(game.Sink.At(LogLevel.Info), l => l == "Worker arrive Trashbin slot!!");
        Assert.DoesNotContain("Worker arrive Trashbin slot!!", game.Errors);

        worker.PreparePut(near.gameObject);
        Assert.True(worker.IsEmpty());
        game.Sink.Clear();
        game.World.RunSeconds(0.5f, CharacterRig.Frame);
        Assert.Empty(game.Errors);
    }
}
