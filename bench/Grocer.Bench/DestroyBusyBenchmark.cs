using System.Collections;
using Grocer.Engine;

namespace Grocer.Bench;

/// <summary>
/// Tearing down many busy objects in one frame: 2,000 objects, each with a running coroutine and a
/// repeating timer, destroyed together, plus a root with 2,000 children. Costs must grow linearly.
/// </summary>
public class DestroyBusyBenchmark : GameBenchmark
{
    private const int Count = 2_000;
    private World? world;

    /// <inheritdoc />
    public override string Name => "destroy-2k-busy";

    /// <inheritdoc />
    public override string Description => "make, start and destroy 2,000 objects with a coroutine and a timer each, and a root with 2,000 children; budget < 10 ms";

    /// <inheritdoc />
    public override void Setup() => world = World.Boot();

    /// <inheritdoc />
    public override void Run()
    {
        World w = world!;
        var busy = new GameObject[Count];
        for (int i = 0; i < Count; i++)
        {
            busy[i] = new GameObject("busy", w);
            busy[i].AddComponent<Busy>();
        }

        var root = new GameObject("root", w);
        for (int i = 0; i < Count; i++) new GameObject("child", root.transform).AddComponent<Busy>();
        w.Step(1f / 60f);

        foreach (GameObject o in busy) GameObject.Destroy(o);
        GameObject.Destroy(root);
        w.Step(1f / 60f);
    }

    private sealed class Busy : Behaviour
    {
        protected override void Start()
        {
            StartCoroutine(Loop());
            InvokeRepeating(nameof(Tick), 1f, 1f);
        }

        private void Tick()
        {
        }

        private IEnumerator Loop()
        {
            while (true) yield return null;
        }
    }
}
