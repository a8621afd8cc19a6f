using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// Market 1 opened through its chain up to the chef, with its staff at work and the owner
/// standing at the entrance: the clerk stocking the shelves from the tomato beds and the sauce
/// machine, the chef feeding the machine, leftovers going to the trash bin. One iteration is one frame (Step(1/60)) of the whole game world,
/// started 30 s into the market so both workers are in their rounds. Hand-outs allocate their
/// source lists and tasks, goods flights their tweens' callbacks.
/// </summary>
public class MarketStaffBenchmark : GameBenchmark
{
    private const float Frame = 1f / 60f;
    private const int ClearEveryFrames = 1200;
    private World? world;
    private int frame;

    /// <inheritdoc />
    public override string Name => "market1-staff";

    /// <inheritdoc />
    public override string Description => "one frame of market 1, the clerk and the chef carrying goods on their own; budget < 0.5 ms, tens of B";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot(new WorldOptions { Seed = 3, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "Assets") });
        GameSetup.Install(world);
        world.RunSeconds(6.2f + Player.ArrivalHoldSeconds + 0.2f, Frame);
        MarketOneOpening.Open(world, MarketOneOpening.CoreLoop);
        MarketOneOpening.Open(world, MarketOneStaff.TrashbinName, MarketOneStaff.ClerkName, MarketOneAreas.RightTileName, MarketOneProducers.WheatBedName,
            MarketOneProducers.ChickenFarmName, MarketOneShelves.EggShelfName, MarketOneAreas.LeftTileName, MarketOneProducers.SecondTomatoBedName, MarketOneStaff.ChefName);
        world.RunSeconds(30f, Frame);
        Actor clerk = world.Find("LevelController/" + MarketOneStaff.ClerkName)!.GetComponent<Actor>()!;
        if (clerk.NoTask() && clerk.IsEmpty()) Console.Error.WriteLine("market1-staff: the clerk is idle; the figures do not show the staff at work.");
    }

    /// <inheritdoc />
    public override void Run()
    {
        if (++frame % ClearEveryFrames == 0) LevelController.inst!.ClearAllShelf();
        world!.Step(Frame);
    }
}
