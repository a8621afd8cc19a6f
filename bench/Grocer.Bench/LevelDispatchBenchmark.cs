using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// The level controller's per-frame hand-out with a long queue: 1,000 empty shelves queued and
/// 20 ready producers of their goods. One iteration is one frame of a world holding only the
/// market (Step(1/60)). With the only clerk busy, every frame sends one shelf to the back
/// (budget: microseconds, 0 B, whatever the queue length); with the clerk idle, every frame hands
/// out a task (the new source list, its shuffle and the task are the only allocations).
/// </summary>
public class LevelDispatchBenchmark : GameBenchmark
{
    private const int ShelfCount = 1000, ProducerCount = 20;
    private readonly bool clerkIdle;
    private World? world;
    private LevelController? controller;
    private Actor? clerk;
    private readonly List<BenchShelf> shelves = new();

    /// <summary>The busy-clerk case.</summary>
    public LevelDispatchBenchmark()
        : this(false)
    {
    }

    /// <summary>A run with the clerk busy or idle.</summary>
    protected LevelDispatchBenchmark(bool clerkIdle) => this.clerkIdle = clerkIdle;

    /// <inheritdoc />
    public override string Name => "level-dispatch-busy";

    /// <inheritdoc />
    public override string Description => $"one frame, {ShelfCount} queued shelves, {ProducerCount} ready producers, clerk {(clerkIdle ? "idle: a task per frame" : "busy: one shelf to the back per frame")}; budget < 0.05 ms{(clerkIdle ? "" : ", 0 B")}";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot(new WorldOptions { Seed = 5 });
        new GameObject("XMLManager", world).AddComponent<XMLManager>();
        var root = new GameObject("LevelController", world);
        for (int i = 0; i < ShelfCount; i++) shelves.Add(new GameObject("Shelf" + i, root.transform).AddComponent<BenchShelf>());
        for (int i = 0; i < ProducerCount; i++) new GameObject("Oven" + i, root.transform).AddComponent<BenchProducer>();
        var worker = new GameObject("Clerk", root.transform);
        clerk = worker.AddComponent<Actor>();
        clerk.myType = ActorType.Clerk;
        worker.SetActive(false);
        controller = root.AddComponent<LevelController>();
        controller.Init();
        if (!clerkIdle) clerk.NewTask(new List<Transform> { root.transform }, root.transform, ProductName.bread, 1);
        foreach (BenchShelf shelf in shelves) controller.EmptyObjEnque(shelf);
        world.Step(1f / 60f);
    }

    /// <inheritdoc />
    public override void Run()
    {
        if (clerkIdle)
        {
            clerk!.taskQueue.Clear();
            controller!.EmptyObjEnque(shelves[0]);
        }

        world!.Step(1f / 60f);
    }

    private sealed class BenchShelf : Behaviour, IShelf
    {
        public PlaceableType MyType => PlaceableType.Shelf;

        public ProductName NeedProductName => ProductName.bread;

        public Transform ActorInputSlot => transform;

        public void PutProduct(object o)
        {
        }

        public void WaitForPlace()
        {
        }

        public int GetEmptySlotCount() => 3;

        public bool IsUnlock() => true;

        public void Fill()
        {
        }

        public void Clear()
        {
        }

        public void SaveData()
        {
        }
    }

    private sealed class BenchProducer : Behaviour, IProducer
    {
        public ProductName productName => ProductName.bread;

        public Transform workerSlot => transform;

        public bool IsMaxLevel => true;

        public bool IsUnlock() => true;

        public bool HaveProduct() => true;

        public bool HaveInputSlot() => false;

        public bool IsInputNeed(ProductName p) => false;

        public void InitData(ProducerData data)
        {
        }

        public void LevelUp()
        {
        }

        public void SetOutputBuff(bool b)
        {
        }

        public void SaveData()
        {
        }
    }
}
