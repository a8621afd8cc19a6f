/*
 * Pins down when the engine calls a behaviour's hooks: waking, enabling, starting, the per-frame
 * updates, disabling and destroying. A test boots a fresh world, attaches behaviours that write to
 * a shared journal list, steps the world by hand with chosen frame lengths, then compares the
 * journal's order or counts. Journal entries have the form label.step, so one list can show the
 * order across several behaviours. The private behaviours at the end supply what Recorder does
 * not: hooks that throw, a look at a sibling during Awake, and hooks inherited from a base class.
 */
using System.Collections;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

public sealed class LifecycleTests
{
    [Fact]
    public void Start_runs_once_before_the_first_update_and_waits_while_inactive()
    {
        World world = World.Boot();
        var journal = new List<string>();
        var o = new GameObject("o");
        o.SetActive(false);
        o.AddComponent(new Recorder { Journal = journal });

        // Nothing at all may be written while the object is inactive, not even Awake, so adding a
        // component to a hidden object only queues it for later.
        world.RunFrames(3, 0.1f);
        Assert.Empty(journal);

        o.SetActive(true);
        world.RunFrames(2, 0.1f);

        // FixedUpdate is filtered out because a 0.1 s frame holds several fixed steps, which would
        // bury the order under test.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate" },
            journal.Where(s => !s.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_and_reenabling_does_not_restart_it()
    {
        World world = World.Boot();
        var journal = new List<string>();
        var r = new GameObject("o").AddComponent(new Recorder { Journal = journal });
        world.Step(0.1f);
        r.enabled = false;
        world.Step(0.1f);
        r.enabled = true;
        world.Step(0.1f);

        Assert.Equal(1, journal.Count(s => s == "r.Start"));
        Assert.Equal(2, journal.Count(s => s == "r.Update"));
        // Skip(1) drops the OnEnable from when the component was added, leaving the pair caused by
        // the two writes to enabled.
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable" }, journal.Where(s => s is "r.OnDisable" or "r.OnEnable").Skip(1));
    }

    [Fact]
    public void An_exception_in_any_step_is_logged_with_its_stack_and_the_loop_goes_on()
    {
        World world = World.Boot();
        using var log = new LogCapture();
        var journal = new List<string>();
        // The thrower joins before the recorder, so its exception comes first in each frame and
        // would cost the recorder its Update if the loop did not catch it.
        new GameObject("bad").AddComponent<Thrower>();
        new GameObject("good").AddComponent(new Recorder { Journal = journal, Label = "good" });

        // Three frames are enough for each failure: Start runs in frame 1 at t=0.1, the 0.05 s
        // timer falls due in frame 2, and the coroutine resumes from its null yield in frame 2 as
        // well.
        world.RunFrames(3, 0.1f);

        Assert.Equal(3, journal.Count(s => s == "good.Update"));
        Assert.Contains(log.Errors, e => e.Contains("Thrower.Update on 'bad'") && e.Contains("boom") && e.Contains("at "));
        Assert.Contains(log.Errors, e => e.Contains("Timer Thrower.Explode"));
        Assert.Contains(log.Errors, e => e.Contains("Coroutine Thrower.Fails"));
    }

    [Fact]
    public void Behaviours_created_and_destroyed_mid_frame_do_not_disturb_the_loop()
    {
        World world = World.Boot();
        var journal = new List<string>();
        var spawned = new List<GameObject>();
        var victim = new GameObject("victim").AddComponent(new Recorder { Journal = journal, Label = "victim" });
        new GameObject("spawner").AddComponent(new Recorder
        {
            Journal = journal,
            Label = "spawner",
            OnUpdate = r =>
            {
                var child = new GameObject("child");
                child.AddComponent(new Recorder { Journal = journal, Label = "child" });
                spawned.Add(child);
                // This runs in both frames, so the second call hits a victim that is already
                // destroyed. The single OnDestroy asserted below shows that the repeat does
                // nothing.
                GameObject.Destroy(victim.gameObject);
            },
        });

        world.RunFrames(2, 0.1f);

        Assert.True(victim.gameObject.IsDestroyed);
        Assert.Equal(1, journal.Count(s => s == "victim.OnDestroy"));
        // The first child starts and updates in the frame after it was made.
        Assert.Equal(1, journal.Count(s => s == "child.Update"));
        // Two children exist but only one Update is recorded, because the child made in frame 2
        // has had no frame of its own yet.
        Assert.Equal(2, spawned.Count);
    }

    [Fact]
    public void Behaviours_of_a_template_wake_after_the_whole_template_is_built()
    {
        World world = World.Boot();
        bool sawSibling = false;
        world.Resources.RegisterTemplate("Prefabs/Thing", root =>
        {
            // The seeker is attached before Part exists. If Awake ran inside AddComponent it would
            // find no child and report false, so a true result proves that waking waits for the
            // builder to return.
            root.AddComponent(new SiblingSeeker { Found = found => sawSibling = found });
            new GameObject("Part", root.transform).AddComponent(new Recorder());
        });

        GameObject? thing = GameObject.Instantiate("Prefabs/Thing");

        Assert.NotNull(thing);
        // The instance is named after the last segment of the template path.
        Assert.Equal("Thing", thing!.name);
        Assert.True(sawSibling);
    }

    [Fact]
    public void Showing_an_object_again_inside_a_build_still_wakes_it_once_at_the_end()
    {
        World world = World.Boot();
        var journal = new List<string>();
        var o = new GameObject("o");
        // While the scope is open, waking is held back; disposing it releases the queued
        // behaviours. Hiding and showing the object in between must neither lose the queued wake
        // nor add a second one.
        using (BuildScope.Open(world))
        {
            o.AddComponent(new Recorder { Journal = journal });
            o.SetActive(false);
            o.SetActive(true);
            Assert.Empty(journal);
        }

        world.Step(0.1f);

        // The journal is unfiltered here, so Start must also come ahead of the first FixedUpdate.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start" }, journal.Take(3));
        Assert.Equal(1, journal.Count(s => s == "r.Awake"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hook_that_flips_its_object_back_leaves_every_behaviour_in_step_with_it(bool hiding)
    {
        World world = World.Boot();
        var journal = new List<string>();
        var o = new GameObject("o");
        var guard = o.AddComponent(new Recorder { Journal = journal, Label = "guard" });
        var other = o.AddComponent(new Recorder { Journal = journal, Label = "other" });
        world.Step(0.1f);
        // The showing case needs a hidden object to begin with. Clearing the journal afterwards
        // makes the counts below cover only the flip.
        if (!hiding) o.SetActive(false);
        journal.Clear();

        // Hiding: the guard's OnDisable shows the object again. Showing: its OnEnable hides it again.
        bool once = false;
        Action<Recorder> flipBack = r =>
        {
            // Limits the hook to one flip, so enabling and disabling cannot keep triggering each
            // other.
            if (once) return;
            once = true;
            r.gameObject.SetActive(hiding);
        };
        if (hiding) guard.OnDisabling = flipBack;
        else guard.OnEnabling = flipBack;
        o.SetActive(!hiding);

        Assert.Equal(hiding, o.activeSelf);
        foreach (Recorder r in new[] { guard, other })
        {
            // The object ends in the state it began in, so each behaviour must have had as many
            // enables as disables. Both zero and one of each are accepted for the behaviour the
            // flip may not have reached; one without the other means it is out of step with its
            // object.
            Assert.True(r.Count("OnEnable") == r.Count("OnDisable"), $"{r.Label}: {string.Join(", ", journal)}");
        }
    }

    [Fact]
    public void One_long_frame_feeds_at_most_a_third_of_a_second_into_fixed_steps()
    {
        World world = World.Boot();
        var journal = new List<string>();
        new GameObject("o").AddComponent(new Recorder { Journal = journal });

        world.Step(5f);

        // A third of a second at 0.02 s a step is 16.67, so 16 whole steps run. Without the cap, 5
        // s would ask for about 250.
        Assert.Equal(16, journal.Count(s => s == "r.FixedUpdate"));
    }

    /// <summary>
    /// Each row adds up to about one second of game time, hence 50 steps of 0.02 s: one a frame,
    /// five a frame, or, at 60 frames, some frames with none.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 50, 50)]
    [InlineData(0.1f, 10, 50)]
    [InlineData(1f / 60f, 60, 50)]
    public void Fixed_steps_follow_game_time(float frame, int frames, int expectedSteps)
    {
        World world = World.Boot();
        var journal = new List<string>();
        new GameObject("o").AddComponent(new Recorder { Journal = journal });

        world.RunFrames(frames, frame);

        Assert.Equal(expectedSteps, journal.Count(s => s == "r.FixedUpdate"));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_destroy_calls_disable_then_destroy()
    {
        World world = World.Boot();
        var journal = new List<string>();
        var parent = new GameObject("p");
        var child = new GameObject("c", parent.transform);
        child.AddComponent(new Recorder { Journal = journal, Label = "c" });
        world.Step(0.1f);
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // The child's own flag is untouched by its parent, which is why showing the parent again
        // is enough to enable it.
        Assert.True(child.activeSelf);
        parent.SetActive(true);
        GameObject.Destroy(parent);
        world.Step(0.1f);

        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable", "c.OnDisable", "c.OnDestroy" },
            journal.Where(s => s is "c.OnDisable" or "c.OnEnable" or "c.OnDestroy"));
        Assert.True(child.IsDestroyed);
        Assert.Null(GameObject.Find("c"));
    }

    [Fact]
    public void Per_frame_hooks_inherited_from_a_base_class_run_in_join_order_among_the_others()
    {
        World world = World.Boot();
        var journal = new List<string>();
        var o = new GameObject("o");
        o.AddComponent(new InheritsHooks { Journal = journal, Label = "a" });
        o.AddComponent<WithoutHooks>();
        o.AddComponent(new Recorder { Journal = journal, Label = "b" });
        new GameObject("later").AddComponent(new InheritsHooks { Journal = journal, Label = "c" });

        // A frame of exactly one fixed step gives each behaviour one FixedUpdate, so the expected
        // list stays short. It also shows that a phase runs across all objects before the next
        // phase begins.
        world.Step(GameTime.FixedStepSeconds);

        Assert.Equal(
            new[] { "a.FixedUpdate", "b.FixedUpdate", "c.FixedUpdate", "a.Update", "b.Update", "c.Update", "a.LateUpdate", "b.LateUpdate", "c.LateUpdate" },
            journal.Where(s => s.EndsWith("Update", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Fails in three places the loop must guard separately: Update, a timer and a coroutine.
    /// </summary>
    private sealed class Thrower : Behaviour
    {
        protected override void Start()
        {
            Invoke(nameof(Explode), 0.05f);
            StartCoroutine(Fails());
        }

        protected override void Update() => throw new InvalidOperationException("boom");

        private void Explode() => throw new InvalidOperationException("timer boom");

        private IEnumerator Fails()
        {
            // Yielding first moves the exception out of StartCoroutine and into a later resume by
            // the scheduler.
            yield return null;
            throw new InvalidOperationException("coroutine boom");
        }
    }

    private sealed class SiblingSeeker : Behaviour
    {
        public Action<bool>? Found { get; set; }

        /// <summary>
        /// Reports from inside Awake, so Found has to be set before the component is added, as the
        /// object initializer does.
        /// </summary>
        protected override void Awake() => Found?.Invoke(transform.Find("Part")?.GetComponent<Recorder>() != null);
    }

    /// <summary>
    /// Holds the overrides so that InheritsHooks declares none itself. An engine that looked for
    /// hooks only on the concrete type would miss them.
    /// </summary>
    private abstract class HooksBase : Behaviour
    {
        public List<string> Journal { get; set; } = new();

        public string Label { get; set; } = "h";

        protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

        protected override void Update() => Journal.Add($"{Label}.Update");

        protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    }

    private sealed class InheritsHooks : HooksBase
    {
    }

    /// <summary>
    /// Sits between two recording behaviours to show that one without hooks does not upset the
    /// order.
    /// </summary>
    private sealed class WithoutHooks : Behaviour
    {
    }
}
