/*
 * Exercises ending a tween early through its handle, with and without completion, and what becomes
 * of handles, callbacks and pooled slots afterwards. The tests start tweens on boxes, advance time
 * with Frames, whose default frame lasts 0.1 s, then kill and keep running frames so that a late
 * callback would show. A handle carries a slot that is reused once a pass has ended, so a tween
 * must be told apart from an earlier owner of its slot. Kills are also issued from inside
 * callbacks, while the tweens are being stepped.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests;

public sealed class TweenKillTests : TweenFixture
{
    private static readonly Vector3 Target = new(2f, 0f, 0f);

    [Fact]
    public void Kill_without_completing_fires_nothing_and_leaves_the_value_where_it_was()
    {
        Transform box = Box();
        int completions = 0;
        Tween tween = box.TweenLocalMove(Target, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Frames(2);
        Vector3 before = box.localPosition;

        tween.Kill();
        // Twenty frames are 2 s, well past the 1 s duration, so a tween that was still running
        // would have completed and moved the box.
        Frames(20);

        Assert.Equal(0, completions);
        Assert.Equal(before, box.localPosition);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(0)] // still in its delay: the start is captured on the spot
    [InlineData(3)]
    public void Kill_with_completing_jumps_to_the_end_and_fires_the_completion_once(int framesBefore)
    {
        Transform box = Box();
        var seen = new List<Vector3>();
        // The callback records the position rather than counting, so one list checks both that
        // completion fires once and that the box is already on the target by then. Three frames
        // reach 0.3 s, which is 0.15 s past the delay.
        Tween tween = box.TweenLocalMove(Target, 1f).SetDelay(0.15f).OnComplete(() => seen.Add(box.localPosition));
        Frames(framesBefore);

        tween.Kill(complete: true);
        // The second kill meets an ended tween and must do nothing; a repeat would add a second
        // entry to seen.
        tween.Kill(complete: true);
        Frames(20);

        Assert.Equal(new[] { Target }, seen);
    }

    [Fact]
    public void Kill_with_completing_from_its_own_step_callback_completes_once()
    {
        Transform box = Box();
        int completions = 0;
        // Assigned before the real value so that the step callback can capture the variable; it
        // reads the handle only when it runs.
        Tween tween = default;
        tween = box.TweenLocalMove(Target, 1f).OnStep(() => tween.Kill(complete: true)).OnComplete(() => completions++);

        Frames(3);

        Assert.Equal(1, completions);
        Assert.Equal(Target, box.localPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stale_handle_cannot_touch_the_tween_that_reused_its_slot(bool endedByCompleting)
    {
        Transform first = Box("first");
        Tween stale = first.TweenLocalMove(Target, 0.1f);
        if (endedByCompleting) Frames(1);
        else stale.Kill();
        Frames(1); // the slot goes back to the pool at the end of a pass

        Transform second = Box("second");
        int completions = 0;
        Tween fresh = second.TweenLocalMove(Target, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        // A precondition of the test: unless both tweens share a slot, the calls on the stale
        // handle below would prove nothing.
        Assert.Equal(stale.Slot, fresh.Slot);

        stale.Pause();
        stale.Kill(complete: true);
        stale.Kill();
        Frames(2);

        Assert.False(stale.IsActive);
        Assert.True(fresh.IsPlaying);
        Assert.Equal(0, completions);
        // Two frames of a linear 1 s move to x = 2 give 0.2 * 2 = 0.4, so the stale Pause did not
        // hold the tween up either.
        Near(0.4f, second.localPosition.X);
    }

    [Fact]
    public void Tween_killed_from_another_tweens_callback_in_the_same_step_stays_dead()
    {
        Transform a = Box("a");
        Transform b = Box("b");
        Transform c = Box("c");
        var events = new List<string>();
        Tween later = default;
        Tween madeInCallback = default;
        Tween earlier = default;
        // Creation order matters: this tween is made before the killer and the later one after it,
        // so the killer's callback hits one tween on each side of itself in the same step.
        earlier = a.TweenScale(3f, 0.5f).OnComplete(() => events.Add("earlier"));
        a.TweenLocalMove(Target, 0.1f).OnComplete(() =>
        {
            events.Add("killer");
            later.Kill();
            earlier.Kill();
            madeInCallback = c.TweenLocalMove(Target, 0.1f).OnComplete(() => events.Add("made in callback"));
        });
        later = b.TweenLocalMove(Target, 0.1f).OnStep(() => events.Add("later stepped")).OnComplete(() => events.Add("later"));

        Frames(3);

        Assert.Equal(new[] { "killer", "made in callback" }, events);
        // The later tween was killed before its turn in the first step, so it never wrote a
        // position.
        Assert.Equal(Vector3.Zero, b.localPosition);
        // The killed tween keeps its slot until the pass ends, so a tween made in the same
        // callback must get another one.
        Assert.NotEqual(later.Slot, madeInCallback.Slot);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Killing_every_tween_of_a_transform_spares_the_others()
    {
        Transform a = Box("a");
        Transform b = Box("b");
        a.TweenLocalMove(Target, 1f);
        a.TweenScale(2f, 1f);
        Tween other = b.TweenLocalMove(Target, 1f);

        // Completion applies to both tweens on the transform, so position and scale land on their
        // targets, and the return value counts the tweens killed.
        int killed = a.KillTweens(complete: true);

        Assert.Equal(2, killed);
        Assert.Equal(Target, a.localPosition);
        Assert.Equal(new Vector3(2f), a.localScale);
        Assert.True(other.IsActive);
    }
}
