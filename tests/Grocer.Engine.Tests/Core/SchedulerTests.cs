/*
 * Checks in which frame coroutines, timers and delayed destroys come due, and what stops them.
 * Tests step the world with fixed frame lengths, and the probes record the frame number, or a
 * count, each time their code runs. Expected values therefore follow from frame length, delay and
 * time scale. Probes read the frame number through World.Current, so the world booted by the test
 * must still be the current one when they run.
 */
using System.Collections;
using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

public sealed class SchedulerTests
{
    [Fact]
    public void Coroutine_waits_resume_in_the_frame_they_fall_due()
    {
        World world = World.Boot();
        var probe = new GameObject("o").AddComponent<RoutineProbe>();
        world.Step(0.1f); // frame 1: Start runs the first part
        for (int frame = 2; frame <= 12; frame++) world.Step(0.1f);

        // Started at t=0.1 (frame 1); null -> frame 2; 0.5 s -> t=0.7 (frame 7); nested 0.2 s -> frame 9.
        Assert.Equal(new[] { "begin@1", "next@2", "seconds@7", "nested@9", "end@9" }, probe.Marks);
    }

    [Fact]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not()
    {
        World world = World.Boot();
        world.Time.TimeScale = 0.5f;
        var probe = new GameObject("o").AddComponent<ScaleProbe>();
        world.RunFrames(25, 0.1f);

        // Both waits begin in frame 1. Real time gains 0.1 s a frame, so one second ends in frame
        // 11; game time gains 0.05 s, which takes 20 frames and ends in frame 21.
        Assert.Equal(new[] { "real@11", "game@21" }, probe.Marks);
    }

    [Fact]
    public void Timers_fire_after_their_delay_repeat_and_cancel_by_name()
    {
        World world = World.Boot();
        var probe = new GameObject("o").AddComponent<TimerProbe>();
        world.Step(0.1f); // Start at t=0.1 schedules: once after 0.3, every 0.2 from 0.2
        world.RunFrames(6, 0.1f);
        // Seven frames have run, and the next tick would fall in frame 9. The five frames that
        // follow would show it if the cancel had failed.
        probe.CancelInvoke("Tick");
        world.RunFrames(5, 0.1f);

        Assert.Equal(new[] { "tick@3", "once@4", "tick@5", "tick@7" }, probe.Marks);
        Assert.False(probe.IsInvoking("Tick"));
    }

    [Fact]
    public void Coroutines_stop_by_handle_by_name_and_when_the_object_is_deactivated()
    {
        World world = World.Boot();
        var probe = new GameObject("o").AddComponent<CountingProbe>();
        Coroutine byHandle = probe.StartCoroutine(probe.Count("handle"));
        probe.StartCoroutine(nameof(CountingProbe.Named));
        var other = new GameObject("other").AddComponent<CountingProbe>();
        other.StartCoroutine(other.Count("hidden"));
        world.RunFrames(2, 0.1f);

        probe.StopCoroutine(byHandle);
        probe.StopCoroutine(nameof(CountingProbe.Named));
        other.gameObject.SetActive(false);
        world.RunFrames(3, 0.1f);

        Assert.True(byHandle.IsDone);
        // The body runs once as soon as it is started and once in each of the two frames, making
        // 3. The three frames after the stop add nothing.
        Assert.Equal(3, probe.Counts["handle"]);
        Assert.Equal(3, probe.Counts["named"]);
        Assert.Equal(3, other.Counts["hidden"]);
    }

    [Fact]
    public void Deactivating_stops_coroutines_at_once_so_a_quick_reactivation_does_not_run_them_twice()
    {
        World world = World.Boot();
        var o = new GameObject("o");
        var probe = o.AddComponent<BlinkProbe>();
        world.Step(0.1f);
        // Taken now because the next OnEnable overwrites Running with the new handle.
        Coroutine first = probe.Running!;

        // A pool hides and shows the object again within one frame; OnEnable starts a fresh loop.
        o.SetActive(false);
        Assert.True(first.IsDone);
        o.SetActive(true);
        // Drops the tick from the first frame, so that only the three frames below count.
        probe.Ticks = 0;
        world.RunFrames(3, 0.1f);

        // Two live loops would give 6.
        Assert.Equal(3, probe.Ticks);
    }

    [Theory]
    [InlineData("coroutine", 0.02f, 60f, 1)]
    [InlineData("coroutine", 0.01f, 50f, 1)]
    [InlineData("timer", 0.02f, 100f, 10)]
    [InlineData("delayed destroy", 0.02f, 5f, 1)]
    [InlineData("delayed destroy", 0.1f, 30f, 1)]
    public void Long_waits_in_frames_a_float_cannot_hold_exactly_end_in_their_frame(string what, float frameSeconds, float waitSeconds, int marks)
    {
        // 0.02f is a hair under 0.02: summed over many frames the clock trails the decimal time.
        World world = World.Boot();
        var o = new GameObject("o");
        var probe = o.AddComponent<LongWaitProbe>();
        // Gets the first frame over with, so that start is the frame from which the waits are
        // counted.
        world.Step(frameSeconds);
        long start = world.Time.FrameCount;
        switch (what)
        {
            case "coroutine": probe.StartCoroutine(probe.WaitThenMark(waitSeconds)); break;
            case "timer": probe.InvokeRepeating(nameof(LongWaitProbe.Mark), waitSeconds / marks, waitSeconds / marks); break;
            default: GameObject.Destroy(o, waitSeconds); break;
        }

        // Rounded because the float quotient may land just beside the whole number. For 60 s at
        // 0.02f this gives 3000 frames, whose true sum is about 59.9999987 s; a strict comparison
        // would end the wait one frame late. The five extra frames let a late mark show up as a
        // wrong number rather than a missing one.
        int frames = (int)Math.Round(waitSeconds / frameSeconds);
        world.RunFrames(frames + 5, frameSeconds);

        // For the timer row, 5000 frames over 10 marks is one mark every 500 frames, so an error
        // that built up from repeat to repeat would show.
        long every = frames / marks;
        Assert.Equal(Enumerable.Range(1, marks).Select(k => start + k * every), probe.Marks.Take(marks));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_repeat_that_is_not_positive_runs_once_a_frame_and_says_so(float repeatSeconds)
    {
        World world = World.Boot();
        using var log = new LogCapture();
        var probe = new GameObject("o").AddComponent<LongWaitProbe>();

        probe.InvokeRepeating(nameof(LongWaitProbe.Mark), 0f, repeatSeconds);
        world.RunFrames(3, 0.1f);

        // The zero delay makes the first call due in frame 1. A zero, negative or NaN interval
        // then becomes one call a frame, never an endless loop inside a single frame.
        Assert.Equal(new long[] { 1, 2, 3 }, probe.Marks);
        Assert.Contains(log.Sink.At(LogLevel.Warning), w => w.Contains("InvokeRepeating") && w.Contains("Mark"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wait_of_NaN_seconds_ends_at_once_instead_of_never(bool realTime)
    {
        World world = World.Boot();
        var probe = new GameObject("o").AddComponent<LongWaitProbe>();

        probe.StartCoroutine(probe.WaitThenMark(float.NaN, realTime));
        world.Step(0.1f);

        // Comparisons with NaN are false, so a plain test of the clock against the due time would
        // never let the coroutine go on.
        Assert.Equal(new long[] { 1 }, probe.Marks);
    }

    [Fact]
    public void Starting_no_coroutine_is_refused_with_a_warning_and_a_finished_handle()
    {
        World world = World.Boot();
        using var log = new LogCapture();
        var probe = new GameObject("o").AddComponent<LongWaitProbe>();

        // The cast selects the IEnumerator overload; a bare null would fit the string one too.
        Coroutine handle = probe.StartCoroutine((IEnumerator)null!);
        Coroutine? byName = probe.StartCoroutine(nameof(LongWaitProbe.Nothing));
        world.Step(0.1f);

        Assert.True(handle.IsDone);
        // Starting by name may return either nothing or a finished handle; a handle that is still
        // running would be wrong.
        Assert.True(byName is null or { IsDone: true });
        Assert.Equal(2, log.Sink.At(LogLevel.Warning).Count(w => w.Contains("StartCoroutine")));
    }

    [Fact]
    public void A_delayed_destroy_is_a_scheduler_timer_that_ends_with_its_object()
    {
        World world = World.Boot();
        var due = new GameObject("due");
        var goneFirst = new GameObject("goneFirst");
        GameObject.Destroy(due, 0.25f);
        GameObject.Destroy(goneFirst, 10f);
        Assert.Equal(2, world.Scheduler.TimerCount);

        // Destroying the object early must take its 10 s timer along, which is why the final timer
        // count is 0 after only 0.3 s.
        world.DestroyImmediate(goneFirst);
        world.RunFrames(2, 0.1f);
        // At t=0.2 the 0.25 s delay has not passed; the next frame reaches 0.3 and ends it.
        Assert.False(due.IsDestroyed);
        world.Step(0.1f);

        Assert.True(due.IsDestroyed);
        Assert.Equal(0, world.Scheduler.TimerCount);
    }

    private sealed class LongWaitProbe : Behaviour
    {
        public List<long> Marks { get; } = new();

        public IEnumerator WaitThenMark(float seconds, bool realTime = false)
        {
            yield return realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
            Mark();
        }

        public void Mark() => Marks.Add(World.Current.Time.FrameCount);

        public IEnumerator? Nothing() => null;

        /// <summary>
        /// Lets the delayed destroy rows use the same list of frame numbers as the coroutine and
        /// timer rows.
        /// </summary>
        protected override void OnDestroy() => Mark();
    }

    private sealed class BlinkProbe : Behaviour
    {
        public Coroutine? Running { get; private set; }

        public int Ticks { get; set; }

        /// <summary>
        /// Starts a new loop on each enable and relies on deactivation having ended the old one.
        /// </summary>
        protected override void OnEnable() => Running = StartCoroutine(Blink());

        private IEnumerator Blink()
        {
            while (true)
            {
                // Yields before counting, so starting the loop adds no tick and Ticks equals the
                // number of frames resumed.
                yield return null;
                Ticks++;
            }
        }
    }

    private sealed class RoutineProbe : Behaviour
    {
        public List<string> Marks { get; } = new();

        protected override void Start() => StartCoroutine(Run());

        private IEnumerator Run()
        {
            Mark("begin");
            yield return null;
            Mark("next");
            yield return new WaitForSeconds(0.5f);
            Mark("seconds");
            // Yielding an enumerator runs it to its end first. The outer routine goes on in the
            // same frame, so "nested" and "end" share frame 9.
            yield return Nested();
            Mark("end");
        }

        private IEnumerator Nested()
        {
            yield return new WaitForSeconds(0.2f);
            Mark("nested");
        }

        private void Mark(string what) => Marks.Add($"{what}@{World.Current.Time.FrameCount}");
    }

    private sealed class ScaleProbe : Behaviour
    {
        public List<string> Marks { get; } = new();

        protected override void Start()
        {
            StartCoroutine(Game());
            StartCoroutine(Real());
        }

        private IEnumerator Game()
        {
            yield return new WaitForSeconds(1f);
            Marks.Add($"game@{World.Current.Time.FrameCount}");
        }

        private IEnumerator Real()
        {
            yield return new WaitForSecondsRealtime(1f);
            Marks.Add($"real@{World.Current.Time.FrameCount}");
        }
    }

    private sealed class TimerProbe : Behaviour
    {
        public List<string> Marks { get; } = new();

        protected override void Start()
        {
            Invoke(nameof(Once), 0.3f);
            InvokeRepeating(nameof(Tick), 0.2f, 0.2f);
        }

        private void Once() => Marks.Add($"once@{World.Current.Time.FrameCount}");

        private void Tick() => Marks.Add($"tick@{World.Current.Time.FrameCount}");
    }

    private sealed class CountingProbe : Behaviour
    {
        public Dictionary<string, int> Counts { get; } = new();

        public IEnumerator Count(string key)
        {
            while (true)
            {
                // Counts before yielding, so the start itself already gives 1.
                Counts[key] = Counts.GetValueOrDefault(key) + 1;
                yield return null;
            }
        }

        /// <summary>
        /// Hands back an enumerator made by Count, yet the coroutine is stopped by the name it was
        /// started with, not by the iterator method behind it.
        /// </summary>
        public IEnumerator Named() => Count("named");
    }
}
