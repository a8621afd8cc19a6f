/*
 * Measures a frame in which many workers run their tasks side by side. Setup builds the floor and,
 * for each worker, a source, an input point and a rest point on the worker's own z line. Run hands
 * a new task to each worker that is free and back at rest, then steps the world, so the load
 * renews itself.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// 200 workers cycling through the task machine: walk from the rest point to an empty source,
/// wait out the 5 s there, walk back, take the next task. One frame step, navigation and
/// animation included (budget: under 2 ms; only the occasional new task allocates).
/// </summary>
public class WorkerStepBenchmark : GameBenchmark
{
    private const int WorkerCount = 200;
    private readonly List<Actor> workers = new();
    /// <summary>
    /// Shares its index with inputs and workers: entry i of each belongs to worker i. The inner
    /// lists are built once and reused for every task.
    /// </summary>
    private readonly List<List<Transform>> sources = new();
    private readonly List<Transform> inputs = new();
    private World? world;

    /// <inheritdoc />
    public override string Name => "workers-200";

    /// <inheritdoc />
    public override string Description => "one frame step with 200 workers walking, waiting and resting through their tasks; budget < 2 ms, tens of B";

    /// <inheritdoc />
    public override void Setup()
    {
        world = World.Boot();
        world.Navigation.SetArea(new NavArea(cellSize: 0.5f).AddFloor(-20f, -20f, 20f, 20f));
        // Set directly, since no level is installed in this world.
        LevelController.isInited = true;
        AnimatorController controller = CharacterAnimator.CreateController();
        for (int i = 0; i < WorkerCount; i++)
        {
            float z = -18f + 36f * i / WorkerCount;
            sources.Add(new List<Transform> { world.CreateObject("Source" + i, new Vector3(15f, 0f, z)).transform });
            inputs.Add(world.CreateObject("Input" + i, new Vector3(0f, 0f, z)).transform);
            workers.Add(BuildWorker(world, controller, i, z));
        }

        // Half a second of game time without tasks, as only Run hands them out.
        for (int i = 0; i < 30; i++) world.Step(1f / 60f);
    }

    /// <inheritdoc />
    public override void Run()
    {
        for (int i = 0; i < workers.Count; i++)
        {
            Actor w = workers[i];
            if (w.NoTask() && w.isArrivedMyRestPos) w.NewTask(sources[i], inputs[i], ProductName.bread, 2);
        }

        world!.Step(1f / 60f);
    }

    private static Actor BuildWorker(World world, AnimatorController controller, int index, float z)
    {
        using (BuildScope.Open(world))
        {
            var root = new GameObject("Clerk" + index, world);
            root.transform.position = new Vector3(-15f + index % 5, 0f, z);
            root.AddComponent<NavAgent>();
            new GameObject("Model", root.transform).AddComponent<Animator>().controller = controller;
            Slot? below = null;
            // Links the four slots into a chain from the bottom: each one's up is the next, and
            // the last keeps none.
            for (int s = 0; s < 4; s++)
            {
                Slot slot = new GameObject("Slot" + s, root.transform).AddComponent<Slot>();
                if (below != null) below.up = slot;
                below = slot;
            }

            // Added once the agent, the model and the slots exist, and given its type and rest
            // point before the build scope closes.
            Actor worker = root.AddComponent<Actor>();
            worker.myType = ActorType.Clerk;
            worker.restSlot = world.CreateObject("Rest" + index, new Vector3(-15f, 0f, z)).transform;
            return worker;
        }
    }
}
