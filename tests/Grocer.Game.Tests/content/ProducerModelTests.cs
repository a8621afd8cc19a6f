using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class ProducerModelTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    // The output boost plays a machine's animation faster: its lamp says so, so the boost shows
    // in the market and not only on its button.
    [Theory]
    [InlineData(Producer.WorkValue, 1f, "on")]
    [InlineData(Producer.WorkValue, Actor.BoostAnimationSpeed, "boost")]
    [InlineData(Producer.IdleValue, Actor.BoostAnimationSpeed, "off")]
    public void The_lamp_shows_work_a_boosted_work_or_rest(int state, float speed, string expected)
    {
        var machine = new GameObject("Machine");
        MeshPart lamp = ProducerParts.Part(machine.transform, MeshShape.Sphere, Vector3.UnitY, new Vector3(0.3f), Color.white);
        Animator animator = ProducerParts.Animate(machine, 1f);
        ProducerModel look = machine.AddComponent<ProducerModel>();
        look.lamp = lamp;
        animator.SetInteger(Producer.StateParameter, state);
        animator.speed = speed;
        game.World.RunSeconds(0.5f, 1f / 60f);

        Color shown = expected switch { "on" => look.lampOn, "boost" => look.lampBoost, _ => look.lampOff };
        Assert.Equal(shown, lamp.Color);
    }

    // The puff shows the work: clear at rest, rising out of the top while working.
    [Theory]
    [InlineData(Producer.WorkValue, true)]
    [InlineData(Producer.IdleValue, false)]
    public void The_puff_rises_while_working_and_is_gone_at_rest(int state, bool seen)
    {
        var machine = new GameObject("Machine");
        Animator animator = ProducerParts.Animate(machine, 1f);
        ProducerModel look = machine.AddComponent<ProducerModel>();
        look.puff = ProducerParts.Puff(machine.transform, new Vector3(0f, 2f, 0f));
        animator.SetInteger(Producer.StateParameter, state);
        game.World.RunSeconds(0.3f, 1f / 60f);

        float alpha = look.puff.Color.a;
        float height = look.puff.transform.localPosition.Y;
        Assert.Equal(seen, alpha > 0.01f);
        Assert.InRange(alpha, 0f, ProducerModel.PuffOpacity);
        if (seen) Assert.InRange(height, 2f + 0.01f, 2f + ProducerModel.PuffRise);
    }

    // One rise: clear at its start and end, never thicker than the most it may be.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.99f)]
    [InlineData(1f)]
    public void A_puff_fades_in_and_out_within_its_opacity(float life)
    {
        float alpha = ProducerModel.PuffAlpha(life);
        Assert.InRange(alpha, 0f, ProducerModel.PuffOpacity);
        if (life is 0f or 1f) Assert.Equal(0f, alpha);
    }
}
