/*
 * Pins down when tweens start, advance and end, and which values they hold at those moments. Most
 * tests use 0.1 s frames and compare the position with the easing or loop position worked out for
 * that time; the loop cases use 0.25 s frames. Completion times are read from Now inside the
 * callback, so they tell in which frame a tween ended. A small behaviour starts a tween from its
 * Update to check timing within a frame.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests;

public sealed class TweenTimingTests : TweenFixture
{
    [Fact]
    public void Delayed_out_quad_move_ends_in_the_frame_at_its_due_time_on_the_exact_target()
    {
        Transform box = Box();
        var target = new Vector3(3f, 1.5f, -0.7f);
        double? completedAt = null;
        Vector3 atCompletion = default;
        box.TweenLocalMove(target, 0.3f).SetDelay(0.1f).OnComplete(() =>
        {
            completedAt = Now;
            atCompletion = box.localPosition;
        });

        Frames(2); // t = 0.2: one third of the way, eased
        // After the 0.1 s delay, 0.1 of 0.3 s has run, so progress is 1/3. Without SetEase the
        // curve is out-quad: 1 - (2/3)^2 = 5/9 of the way.
        Near(target * (1f - (2f / 3f) * (2f / 3f)), box.localPosition);
        Frames(1); // t = 0.3
        Assert.Null(completedAt);
        Frames(1); // t = 0.4
        Assert.NotNull(completedAt);
        Assert.Equal(0.4, completedAt!.Value, 5);
        // Compared exactly, not within a tolerance: the target must already be in place when the
        // completion callback runs.
        Assert.Equal(target, atCompletion);
        Assert.Equal(target, box.localPosition);
    }

    [Fact]
    public void Tween_made_during_a_frame_counts_its_time_from_that_frame()
    {
        Transform box = Box();
        double? completedAt = null;
        box.gameObject.AddComponent<StartsTweenOnFirstUpdate>().Done = () => completedAt = Now;

        Frames(4);
        // The frame that makes the tween must not count towards its duration, or it would end at
        // 0.3.
        Assert.Equal(0.4, completedAt!.Value, 5); // made at 0.1, lasts 0.3
    }

    [Fact]
    public void Start_values_are_taken_when_the_delay_ends_not_when_the_tween_is_made()
    {
        Transform box = Box();
        box.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetDelay(0.2f).SetEase(Ease.Linear);

        Frames(1);
        box.localPosition = new Vector3(5, 0, 0); // moved by the game during the delay
        // The delay ended at 0.2, so 0.5 s of the 1 s has run. A start value taken at creation
        // would give 5 here instead of 7.5.
        Frames(6); // t = 0.7: half way from 5 to 10
        Near(new Vector3(7.5f, 0, 0), box.localPosition);
    }

    /// <summary>
    /// One pass lasts 1 s from 0 to 4. An even yoyo count ends at the start value while restart
    /// ends on the target: at 2.0 s the results are 0 and 4. At 2.5 s the endless yoyo is half way
    /// through its third pass, going forward again, hence 2.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 1.0f, 4f, true)]
    [InlineData(2, LoopType.Yoyo, 1.5f, 2f, true)]
    [InlineData(2, LoopType.Yoyo, 2.0f, 0f, false)]
    [InlineData(2, LoopType.Restart, 1.25f, 1f, true)]
    [InlineData(2, LoopType.Restart, 2.0f, 4f, false)]
    [InlineData(-1, LoopType.Yoyo, 2.5f, 2f, true)]
    [InlineData(-1, LoopType.Yoyo, 4.0f, 0f, true)]
    public void Loops_restart_or_go_back_and_forth(int loops, LoopType type, float seconds, float expectedX, bool stillActive)
    {
        Transform box = Box();
        Tween tween = box.TweenLocalMove(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(loops, type);

        // Steps of 0.25 have an exact binary form, so the sums hit the loop boundaries without
        // rounding error.
        Frames((int)MathF.Round(seconds / 0.25f), 0.25f);

        Near(expectedX, box.localPosition.X);
        Assert.Equal(stillActive, tween.IsActive);
    }

    [Fact]
    public void Yoyo_loop_ends_exactly_on_its_start_value()
    {
        Transform box = Box("box", new Vector3(0.3f, 0.7f, 0.1f));
        Vector3 start = box.position;
        bool completed = false;
        box.TweenMove(new Vector3(5, 2, 1), 0.35f).SetLoops(2, LoopType.Yoyo).OnComplete(() => completed = true);

        // Two passes of 0.35 s make 0.7 s, and the turn falls between the frames at 0.3 and 0.4,
        // so time left over from the first pass must carry into the second.
        Frames(7);

        Assert.True(completed);
        // Exact equality: the stored start value must come back, not a blend that lands close to
        // it.
        Assert.Equal(start, box.position);
    }

    [Fact]
    public void Unscaled_tween_runs_while_game_time_is_stopped()
    {
        Transform scaled = Box("scaled");
        Transform unscaled = Box("unscaled");
        scaled.TweenScale(2f, 0.2f);
        unscaled.TweenScale(2f, 0.2f).SetUpdate(unscaled: true);
        world.Time.TimeScale = 0f;

        Frames(3);

        Assert.Equal(Vector3.One, scaled.localScale);
        Assert.Equal(new Vector3(2f), unscaled.localScale);
    }

    [Fact]
    public void Paused_tween_holds_its_place_until_played_again()
    {
        Transform box = Box();
        Tween tween = box.TweenLocalMove(new Vector3(1, 0, 0), 0.4f).SetEase(Ease.Linear);
        Frames(1);
        tween.Pause();
        Frames(5);
        // One frame of four ran before the pause, so x is 0.25, and the five paused frames must
        // not add to it.
        Near(0.25f, box.localPosition.X);
        Assert.False(tween.IsPlaying);

        tween.Play();
        // The remaining 0.3 s takes exactly three frames; time spent paused would have ended the
        // tween sooner.
        Frames(3);
        Assert.Equal(1f, box.localPosition.X);
        Assert.False(tween.IsActive);
    }

    private sealed class StartsTweenOnFirstUpdate : Behaviour
    {
        /// <summary>
        /// Keeps Update to a single tween; without it, each frame would start another scale on the
        /// same transform.
        /// </summary>
        private bool made;

        public Action? Done { get; set; }

        protected override void Update()
        {
            if (made) return;
            made = true;
            // Done is read when the tween completes, so it may be set after the component has been
            // added.
            transform.TweenScale(2f, 0.3f).OnComplete(() => Done?.Invoke());
        }
    }
}
