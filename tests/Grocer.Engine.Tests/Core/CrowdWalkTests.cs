using System.Numerics;
using Grocer.Engine.Tests.Physics;

namespace Grocer.Engine.Tests.Core;

/// <summary>
/// The frame passes over a crowd: below and above the size from which a walk asks for its
/// members ahead of their visits, with members destroyed during the passes (holes in the walks)
/// and members hidden. Every survivor gets each pass once a frame, animators advance by the frame,
/// and the volume all stand in hears each survivor once a step.
/// </summary>
public sealed class CrowdWalkTests : IDisposable
{
    private const int Frames = 4;
    private readonly World world = World.Boot();
    private readonly MemoryLogSink logs = new();

    public CrowdWalkTests() => Log.AddSink(logs);

    [Theory]
    [InlineData(100)]
    [InlineData(CachePrefetch.MinimumWalk + 900)]
    public void Every_survivor_of_a_crowd_gets_each_pass_once_a_frame(int size)
    {
        var controller = new AnimatorController("Walk");
        controller.AddState("Idle", 10f);
        GameObject volume = world.CreateObject("volume", Vector3.Zero);
        BoxCollider box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(1000, 10, 1000);
        box.isTrigger = true;
        TriggerRecorder heard = volume.AddComponent<TriggerRecorder>();

        var members = new List<Member>();
        for (int i = 0; i < size; i++)
        {
            GameObject o = world.CreateObject("m" + i, new Vector3(i % 100, 0, i / 100));
            o.AddComponent<SphereCollider>().radius = 0.3f;
            Animator animator = o.AddComponent<Animator>();
            animator.controller = controller;
            Member m = o.AddComponent<Member>();
            // Some read another object each frame; some name one that goes away with them.
            m.Reads(i % 3 == 0 ? animator : null, i % 3 == 1 ? o.transform : null);
            members.Add(m);
        }

        // In the first frame's Update every fifth member destroys the next one, and every
        // seventh is hidden, so the later passes of that frame walk past holes and idle members.
        for (int i = 0; i < size; i += 5)
        {
            if (i + 1 < size) members[i].Destroys = members[i + 1].gameObject;
        }

        for (int i = 3; i < size; i += 7) members[i].Hides = true;

        world.RunFrames(Frames, GameTime.FixedStepSeconds);

        List<Member> alive = members.Where(m => !m.IsDestroyed && m.gameObject.activeSelf).ToList();
        Assert.True(alive.Count > size / 2, $"{alive.Count} survivors of {size}");
        Assert.All(alive, m => Assert.Equal((Frames, Frames), (m.Updates, m.LateUpdates)));
        Assert.All(alive, m => Assert.Equal(Frames * GameTime.FixedStepSeconds / 10f, m.GetComponent<Animator>()!.NormalizedTime, 4));
        // The first step is each survivor's enter, every later one its stay.
        Assert.Equal(alive.Count * (Frames - 1), heard.Calls.Count(c => c.StartsWith("stay", StringComparison.Ordinal)));
        Assert.Empty(logs.At(LogLevel.Error));
    }

    public void Dispose() => Log.RemoveSink(logs);

    private sealed class Member : Behaviour
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        public GameObject? Destroys { get; set; }

        public bool Hides { get; set; }

        public void Reads(object? first, object? second) => ReadsEachFrame(first, second);

        protected override void Update()
        {
            Updates++;
            if (Destroys != null) GameObject.DestroyImmediate(Destroys);
            Destroys = null;
            if (Hides) gameObject.SetActive(false);
        }

        protected override void LateUpdate() => LateUpdates++;
    }
}
