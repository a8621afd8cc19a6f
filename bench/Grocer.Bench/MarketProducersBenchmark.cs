using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// Market 1 with its core loop opened through the unlock chain, its tomato bed and sauce machine at work. One iteration
/// is one frame (Step(1/60)) of the whole game world. In the round, the owner stands 1 s at each
/// of the bed, the machine's tray, its output and a spot away from both, so every frame holds
/// growing, machine cycles and hand-outs (goods flights allocate their tweens' callbacks). In the
/// standing case the owner stands, hands full, in the machine's volume while the machine and the
/// bed are full: triggers, tray polling, labels and animators only; budget 0 B.
/// </summary>
public class MarketProducersBenchmark : GameBenchmark
{
    private const float Frame = 1f / 60f;
    private readonly bool round;
    private World? world;
    private Player? owner;
    private Producer? bed, machine;
    private int frame;

    /// <summary>The round of the owner between the producers.</summary>
    public MarketProducersBenchmark()
        : this(true)
    {
    }

    /// <summary>The round, or the owner standing at a full machine.</summary>
    protected MarketProducersBenchmark(bool round) => this.round = round;

    /// <inheritdoc />
    public override string Name => "market1-producers-round";

    /// <inheritdoc />
    public override string Description => round
        ? "one frame of market 1, the owner harvesting, feeding and collecting in turn (1 s at each point); budget < 0.5 ms"
        : "one frame of market 1, owner with full hands at the full machine, bed full; budget < 0.5 ms, 0 B";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot(new WorldOptions { Seed = 3, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "Assets") });
        GameSetup.Install(world);
        world.RunSeconds(6.2f + Player.ArrivalHoldSeconds + 0.2f, Frame);
        MarketOneOpening.Open(world, MarketOneOpening.CoreLoop);
        owner = Player.inst!;
        // The owner alone at the producers (no staff hired): the bed emptied, the stack cleared.
        owner.transform.position = world.Find("LevelController/" + MarketOneProducers.TomatoBedName)!.GetComponent<Producer>()!.workerSlot.position;
        world.RunSeconds(1f, Frame);
        foreach (Slot s in owner.slots) if (s.Product is { } unit) GameObject.DestroyImmediate(unit);
        bed = world.Find("LevelController/" + MarketOneProducers.TomatoBedName)!.GetComponent<Producer>()!;
        machine = world.Find("LevelController/" + MarketOneProducers.SauceMachineName)!.GetComponent<Producer>()!;
        if (round) return;

        // Two harvests make six tomatoes: four sauces fill the open output, two wait in the tray.
        for (int i = 0; i < 2; i++)
        {
            Stand(bed.workerSlot.position, 4f);
            Stand(machine.piAry[0].ActorInputSlot.position, 1f);
            Stand(bed.workerSlot.position + new Vector3(0f, 0f, -6f), 12f);
        }

        foreach (Slot s in owner.GetEmptySlots()) world.Resources.Instantiate(ProductPrefab.PathOf(ProductName.bread), s.transform);
        Stand(machine.piAry[0].ActorInputSlot.position, 5f);
        if (!machine.isFinish || bed.GetProductCount() < 3) Console.Error.WriteLine("market1-producers-standing: the machine or the bed is not full; the figures do not show the standing case.");
    }

    /// <inheritdoc />
    public override void Run()
    {
        if (round)
        {
            int leg = frame++ / 60 % 4;
            Vector3 at = leg switch
            {
                0 => bed!.workerSlot.position,
                1 => machine!.piAry[0].ActorInputSlot.position,
                2 => machine!.workerSlot.position,
                _ => bed!.workerSlot.position + new Vector3(0f, 0f, -6f),
            };
            if (owner!.transform.position != at) owner.transform.position = at;
        }

        world!.Step(Frame);
    }

    private void Stand(Vector3 at, float seconds)
    {
        owner!.transform.position = at;
        world!.RunSeconds(seconds, Frame);
    }
}
