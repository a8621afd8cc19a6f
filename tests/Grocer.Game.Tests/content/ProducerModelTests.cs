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
}
