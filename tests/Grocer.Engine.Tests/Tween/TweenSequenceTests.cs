/*
 * Exercises sequences, which place tweens, pauses and callbacks on one timeline and play it as a
 * unit. A sequence is built first with Append, Join, Insert and the callback and interval calls,
 * then driven by Frames, and the tests compare positions, event order and event times with the
 * timeline worked out by hand. Looping tests check which start values come back on a restart or a
 * backward run. The rest cover killing a sequence with its tweens and refusing a tween that has
 * already run.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests;

public sealed class TweenSequenceTests : TweenFixture
{
    [Fact]
    public void Join_runs_two_tweens_together_and_insert_starts_one_at_its_time()
    {
        Transform a = Box("a");
        Transform b = Box("b");
        Transform c = Box("c");
        double? cDoneAt = null;
        double? sequenceDoneAt = null;
        TweenSequence sequence = tweens.Sequence()
            .Append(a.TweenLocalMove(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Join(b.TweenLocalMove(new Vector3(2, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Insert(0.2f, c.TweenLocalMove(new Vector3(1, 0, 0), 0.2f).SetEase(Ease.Linear).OnComplete(() => cDoneAt = Now))
            .OnComplete(() => sequenceDoneAt = Now);
        // The inserted tween runs from 0.2 to 0.4, inside the 0.5 s of the joined pair, so it does
        // not lengthen the sequence.
        Assert.Equal(0.5f, sequence.Duration, 5);

        Frames(1);
        Near(0.2f, a.localPosition.X);
        Near(0.4f, b.localPosition.X);
        // At t = 0.1 the inserted tween has not begun, so its box has not moved.
        Assert.Equal(0f, c.localPosition.X);
        Frames(2);
        Near(0.6f, a.localPosition.X);
        Near(1.2f, b.localPosition.X);
        // At t = 0.3 it is 0.1 s into its 0.2 s, hence half way.
        Near(0.5f, c.localPosition.X);
        Frames(2);

        Assert.Equal(0.4, cDoneAt!.Value, 5);
        Assert.Equal(0.5, sequenceDoneAt!.Value, 5);
        Assert.Equal(1f, a.localPosition.X);
        Assert.Equal(2f, b.localPosition.X);
    }

    [Fact]
    public void Appended_tweens_intervals_and_callbacks_follow_one_another()
    {
        Transform box = Box();
        var events = new List<(string What, double At)>();
        // The timeline is: callback at 0, move until 0.2, pause until 0.5, callback, delay until
        // 0.6, scale until 0.7. The delay of an appended tween therefore adds to the length.
        tweens.Sequence()
            .AppendCallback(() => events.Add(("begin", Now)))
            .Append(box.TweenLocalMove(new Vector3(1, 0, 0), 0.2f).OnComplete(() => events.Add(("moved", Now))))
            .AppendInterval(0.3f)
            .AppendCallback(() => events.Add(("after pause", Now)))
            .Append(box.TweenScale(2f, 0.1f).SetDelay(0.1f))
            .OnComplete(() => events.Add(("done", Now)));

        Frames(10);

        Assert.Equal(new[] { "begin", "moved", "after pause", "done" }, events.Select(e => e.What));
        // The first callback sits at time 0 but can only run in the first frame, whose time is
        // 0.1. Rounding absorbs the error of adding up frame times.
        Assert.Equal(new[] { 0.1, 0.2, 0.5, 0.7 }, events.Select(e => Math.Round(e.At, 5)));
        Assert.Equal(new Vector3(2f), box.localScale);
    }

    [Fact]
    public void Endless_restart_sequence_replays_from_its_start_values()
    {
        // A floating bill: up to 0.4, then to 1.1, over and over.
        Transform bill = Box();
        tweens.Sequence()
            .Append(bill.TweenLocalMoveY(0.4f, 1f).SetEase(Ease.Linear))
            .Append(bill.TweenLocalMoveY(1.1f, 1f).SetEase(Ease.Linear))
            .SetLoops(-1);

        Frames(15);
        // Half way from 0.4 to 1.1 is 0.75, so the second tween took its start from where the
        // first one ended.
        Near(0.75f, bill.localPosition.Y); // t = 1.5
        Frames(5);
        Near(0f, bill.localPosition.Y); // t = 2.0: back at the start
        Frames(5);
        Near(0.2f, bill.localPosition.Y); // t = 2.5
        Frames(10);
        Near(0.75f, bill.localPosition.Y); // t = 3.5: the second tween starts from 0.4 again
    }

    [Fact]
    public void Restart_puts_back_the_earliest_start_value_when_two_tweens_share_it()
    {
        // Both tweens move the same height, the first from 0 and the second from 1. A restart must
        // put back 0; leaving the second tween's start value in place would show 1 during the
        // pause.
        Transform box = Box();
        tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(box.TweenLocalMoveY(1f, 0.5f))
            .Append(box.TweenLocalMoveY(0.5f, 0.5f))
            .SetLoops(-1);

        // A cycle lasts 0.5 + 0.5 + 0.5 = 1.5 s, so 1.7 is 0.2 s into the next one, before either
        // tween could overwrite the height.
        Frames(17); // t = 1.7: in the leading pause of the second cycle

        Near(0f, box.localPosition.Y);
    }

    [Fact]
    public void Yoyo_sequence_plays_its_timeline_back_to_the_start()
    {
        Transform box = Box();
        bool completed = false;
        tweens.Sequence()
            .Append(box.TweenLocalMove(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Append(box.TweenScale(3f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => completed = true);

        Frames(13, 0.1f); // t = 1.3: 0.3 s back from the end
        // The scale runs from 1 to 3 in 0.5 s, so 0.2 s into it is 1 + 2 * 0.4 = 1.8.
        Near(new Vector3(1.8f), box.localScale); // timeline at 0.7: 0.2 s into the scale
        // The move covers only the first half of the timeline, so on the way back it must stay at
        // its end until the timeline drops below 0.5.
        Near(1f, box.localPosition.X);
        Frames(7);

        Assert.True(completed);
        Assert.Equal(Vector3.Zero, box.localPosition);
        Assert.Equal(Vector3.One, box.localScale);
    }

    [Fact]
    public void Completing_a_sequence_plays_everything_left_at_once()
    {
        Transform box = Box();
        var events = new List<string>();
        TweenSequence sequence = tweens.Sequence()
            .Append(box.TweenLocalMove(new Vector3(1, 0, 0), 1f).OnComplete(() => events.Add("moved")))
            .AppendCallback(() => events.Add("callback"))
            .OnComplete(() => events.Add("done"));
        Frames(1);

        // Called at t = 0.1 with the move unfinished, so the inner completion, the callback and
        // the sequence's own completion are all still due, in timeline order.
        sequence.Kill(complete: true);
        Frames(5);

        Assert.Equal(new[] { "moved", "callback", "done" }, events);
        Assert.Equal(new Vector3(1, 0, 0), box.localPosition);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_tweens_without_callbacks()
    {
        Transform box = Box();
        int callbacks = 0;
        Tween inner = box.TweenLocalMove(new Vector3(1, 0, 0), 1f).OnComplete(() => callbacks++);
        // The three places that can call back share one counter, so a single zero covers them all.
        TweenSequence sequence = tweens.Sequence().Append(inner).AppendCallback(() => callbacks++).OnComplete(() => callbacks++);
        Frames(2);
        Vector3 before = box.localPosition;

        sequence.Kill();
        // Enough frames to pass the 1 s length, so anything still alive would have moved the box
        // or called back.
        Frames(15);

        Assert.Equal(0, callbacks);
        Assert.Equal(before, box.localPosition);
        Assert.False(inner.IsActive);
    }

    [Fact]
    public void A_tween_that_has_already_run_is_refused_with_a_warning()
    {
        Transform box = Box();
        Tween running = box.TweenLocalMove(new Vector3(1, 0, 0), 1f);
        Frames(1);

        TweenSequence sequence = tweens.Sequence().Append(running);

        // A length of zero shows that the tween was not taken in; it also stays active, running on
        // its own as before.
        Assert.Equal(0f, sequence.Duration);
        Assert.True(log.Contains(LogLevel.Warning, "already run"));
        Assert.True(running.IsActive);
    }
}
