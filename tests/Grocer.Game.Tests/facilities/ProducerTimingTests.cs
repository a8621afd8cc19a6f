/*
 * Pins down when a producer changes state or delivers a unit, by stepping to just before and just
 * after the expected moment. It covers the animator after an unlock, growth tied to the length of
 * the work clip, and the wait that a take or a boost changes.
 */
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

public sealed class ProducerTimingTests : IDisposable
{
    private readonly ProducerRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void An_unlocked_producer_plays_idle_and_turns_to_work_once_its_pop_has_begun()
    {
        Producer p = rig.Build("Farm_Pop", ProductName.milk, 2, new[] { 2 }, new[] { (PlaceableType.Farm, ProductName.wheat) });
        rig.Run(0.2f);
        // Set to work by hand, so that idle after Unlock shows the unlock itself resets it.
        p.animator!.SetInteger(Producer.StateParameter, Producer.WorkValue);

        p.Unlock();
        Assert.Equal(Producer.IdleValue, p.animator.GetInteger(Producer.StateParameter));
        rig.Run(ProducerLevel.PopDelaySeconds - 0.05f);
        Assert.Equal(Producer.IdleValue, p.animator.GetInteger(Producer.StateParameter));
        rig.Run(0.1f);
        Assert.Equal(Producer.WorkValue, p.animator.GetInteger(Producer.StateParameter));
    }

    [Fact]
    public void A_grow_visual_unit_joins_its_slot_when_the_work_clip_has_played_once_and_the_next_starts_growing()
    {
        Producer p = rig.Build("Plant_Grow", ProductName.flower_Tulip, 2, new[] { 2 });
        p.growObj = new GameObject("Grow", p.transform);
        // With growObj set, the growing time is the clip's length and not the 4 s interval. The
        // checks fall 0.05 s before and after its end.
        float clip = p.animator!.ClipLengths[1];

        rig.Run(0.05f);
        GameObject growing = Assert.IsType<GameObject>(p.curProduct);
        rig.Run(clip - 0.1f);
        Assert.Equal(0, p.GetProductCount());

        rig.Run(0.1f);
        Assert.Equal(1, p.GetProductCount());
        Assert.Same(p.slotAry[0].Product, growing);
        Assert.Equal(1f, growing.transform.localScale.X);
        rig.Run(0.05f);
        Assert.NotNull(p.curProduct);
        Assert.NotSame(growing, p.curProduct);
    }

    [Fact]
    public void A_self_growing_producer_waits_one_interval_from_the_last_take_and_a_boost_shortens_the_wait_at_once()
    {
        Producer bed = rig.Build("Field", ProductName.Tomato, 2, new[] { 2 });
        bed.interval = 1f;
        Actor worker = rig.Characters.Worker(bed.workerSlot.position, slotCount: 2);

        rig.Run(1.5f);
        Assert.Equal(1, bed.GetProductCount());
        bed.GiveProduct(worker);
        // The take came at 1.5 s. At 2.3 s a clock counting from the first unit would already have
        // delivered again; counting from the take, the unit is due at 2.5 s.
        rig.Run(0.8f);
        Assert.Equal(0, bed.GetProductCount());
        rig.Run(0.5f);
        Assert.Equal(1, bed.GetProductCount());

        Producer.intervalBuffFactor = 0.25f;
        bed.interval = 4f;
        bed.GiveProduct(worker);
        rig.Run(1.2f);
        Assert.Equal(0, bed.GetProductCount());
        // The wait drops to 4 × 0.25 = 1 s, and 1.2 s have already passed, so the unit is due at
        // once. Without the boost 2.8 s would remain.
        bed.SetOutputBuff(true);
        rig.Run(0.4f);
        Assert.Equal(1, bed.GetProductCount());
    }
}
