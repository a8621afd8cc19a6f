using System.Numerics;
using Grocer.Engine;

namespace Grocer.Engine.Tests;

[Collection(Grocer.Engine.Tests.AllocationCollection.Name)]
public sealed class TweenLifetimeTests : TweenFixture
{
    public enum Ending { DestroyedAtOnce, DestroyedAtEndOfFrame, FadedComponentRemoved }

    [Theory]
    [InlineData(Ending.DestroyedAtOnce)]
    [InlineData(Ending.DestroyedAtEndOfFrame)]
    [InlineData(Ending.FadedComponentRemoved)]
    public void Tween_on_a_destroyed_object_dies_quietly(Ending ending)
    {
        Transform box = Box();
        var panel = box.gameObject.AddComponent<FadingPanel>();
        int calls = 0;
        // The fade targets the component and the move targets the transform, so removing only the
        // panel ends the fade while the box itself is not destroyed.
        Tween tween = ending == Ending.FadedComponentRemoved
            ? panel.TweenFade(0f, 0.5f)
            : box.TweenLocalMove(new Vector3(1, 0, 0), 0.5f);
        tween.OnStep(() => calls++).OnComplete(() => calls++);
        Frames(1);
        // Drops the step counted in the first frame, so that only calls made after the destruction
        // are compared.
        calls = 0;

        switch (ending)
        {
            case Ending.DestroyedAtOnce: world.DestroyImmediate(box.gameObject); break;
            case Ending.DestroyedAtEndOfFrame: world.Destroy(box.gameObject); break;
            case Ending.FadedComponentRemoved: world.Destroy(panel); break;
        }

        Frames(1);
        // An object destroyed at the end of the frame is still there when tweens step, so one more
        // step callback is due. The other two endings expect none.
        int callsInTheDestroyFrame = ending == Ending.DestroyedAtEndOfFrame ? 1 : 0;
        Frames(10);

        Assert.Equal(callsInTheDestroyFrame, calls);
        Assert.False(tween.IsActive);
        Assert.Equal(0, tweens.ActiveCount);
        Assert.Empty(log.At(LogLevel.Error));
    }

    [Fact]
    public void Paused_tween_on_a_destroyed_object_leaves_the_pool()
    {
        Transform box = Box();
        // A paused tween does not advance, so its removal must not depend on it being stepped to
        // an end.
        Tween tween = box.TweenScale(2f, 1f).Pause();

        world.DestroyImmediate(box.gameObject);
        Frames(1);

        Assert.False(tween.IsActive);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Endless_sequence_dies_quietly_once_the_objects_of_its_tweens_are_destroyed()
    {
        Transform bill = Box("bill");
        Transform glow = Box("glow");
        int callbacks = 0;
        // The joined move and scale share the first second, so a cycle lasts 1 s and the callback
        // is due at the end of each cycle.
        TweenSequence floating = tweens.Sequence()
            .Append(bill.TweenLocalMoveY(0.4f, 1f))
            .Join(glow.TweenScale(1.2f, 1f))
            .AppendCallback(() => callbacks++)
            .SetLoops(-1);
        Frames(3);

        world.DestroyImmediate(bill.gameObject);
        // This reaches t = 1.3, past the end of the first cycle at 1.0, so the callback has run
        // once although the bill is gone.
        Frames(10);
        Assert.True(floating.IsActive); // the glow still plays
        Assert.Equal(1, callbacks);
        world.DestroyImmediate(glow.gameObject);
        // Three more seconds would cross several cycle ends, so an unchanged count shows that the
        // sequence has stopped.
        Frames(30);

        Assert.False(floating.IsActive);
        Assert.Equal(1, callbacks);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Value_tween_bound_to_an_object_dies_with_it()
    {
        Transform owner = Box();
        int steps = 0;
        // A float tween only feeds a delegate and has no object of its own to watch; BindTo gives
        // it the owner whose destruction ends it.
        tweens.Float(0f, 1f, 1f, _ => steps++).BindTo(owner.gameObject);
        Frames(1);

        world.DestroyImmediate(owner.gameObject);
        // Twelve frames exceed the 0.9 s left, so steps staying at 1 rules out a tween that merely
        // ran on to its end.
        Frames(12);

        Assert.Equal(1, steps);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Failing_callbacks_are_logged_with_their_stack_and_the_other_tweens_go_on()
    {
        Transform box = Box();
        bool otherDone = false;
        // This receiver throws as the value passes 0.4, while the next two tweens throw from a
        // completion and a step callback, covering three places where foreign code runs inside a
        // pass.
        tweens.Float(0f, 1f, 0.2f, v => { if (v > 0.4f) throw new InvalidOperationException("receiver broke"); });
        box.TweenScale(2f, 0.1f).OnComplete(() => throw new InvalidOperationException("completion broke"));
        // Its step callback throws, yet the tween must still reach its target and run its
        // completion callback.
        box.TweenLocalMove(Vector3.One, 0.2f).OnStep(() => throw new InvalidOperationException("step broke")).OnComplete(() => otherDone = true);

        Frames(3);

        Assert.True(otherDone);
        Assert.Equal(Vector3.One, box.localPosition);
        string[] errors = log.At(LogLevel.Error).ToArray();
        // The text " at " appears in the frames of a .NET stack trace, so finding it shows that
        // more than the message was logged.
        Assert.Contains(errors, e => e.Contains("receiver broke") && e.Contains(" at "));
        Assert.Contains(errors, e => e.Contains("completion broke") && e.Contains("'box'"));
        Assert.Contains(errors, e => e.Contains("step broke"));
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Fact]
    public void Fade_goes_from_the_current_opacity_to_the_target()
    {
        var panel = Box().gameObject.AddComponent<FadingPanel>();
        panel.Opacity = 0.2f;
        var seen = new List<float>();
        // Linear from 0.2 to 1 over two frames gives 0.6 and then exactly 1; the third frame must
        // add no step.
        panel.TweenFade(1f, 0.2f).SetEase(Ease.Linear).OnStep(() => seen.Add(panel.Opacity));

        Frames(3);

        Assert.Equal(2, seen.Count);
        Near(0.6f, seen[0]);
        Assert.Equal(1f, seen[1]);
    }

    [Fact]
    public void Steady_endless_tweens_allocate_nothing_per_step()
    {
        var boxes = new List<Transform>();
        for (int i = 0; i < 200; i++)
        {
            boxes.Add(Box("o" + i));
            // Durations run from 0.5 s to 2.49 s, so the tweens turn round in different steps
            // instead of all at once.
            boxes[i].TweenMove(new Vector3(i, 1, 0), 0.5f + i * 0.01f).SetLoops(-1, LoopType.Yoyo);
        }

        tweens.Sequence().Append(Box().TweenLocalMoveY(1f, 0.3f)).Append(Box().TweenScale(2f, 0.2f)).SetLoops(-1);
        Frames(1); // the tweens count from the next frame on
        // Warm-up steps, so that one-time work such as capturing start values falls outside the
        // measurement.
        for (int i = 0; i < 50; i++) tweens.Step(1f / 60f, 1f / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // A hundred steps cover about 1.67 s, more than three cycles of the 0.5 s sequence, so
        // restarts are measured as well. Calling Step directly keeps the rest of a world frame out
        // of the count.
        for (int i = 0; i < 100; i++) tweens.Step(1f / 60f, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a hollow pass: tweens that did nothing would allocate nothing too.
        Assert.NotEqual(Vector3.Zero, boxes[^1].position);
    }

    private sealed class FadingPanel : Component, IOpacity
    {
        public float Opacity { get; set; } = 1f;
    }
}
