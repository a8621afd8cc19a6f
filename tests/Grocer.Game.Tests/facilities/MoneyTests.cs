/*
 * Checks how a dropped bill moves and when its value reaches the owner's balance. The constructor
 * registers the templates before Bill instantiates one by path, and parks the owner at z = -6 so
 * that a test decides when the bill comes within reach. Time advances only through hand-stepped
 * frames of 0.02 s, which makes the flight countable in frames.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MoneyTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly Player owner;
    private readonly EventRecorder updates = new(EventsName.MONEY_UPDATE);

    public MoneyTests()
    {
        GameTemplates.RegisterAll(game.World);
        owner = MarketFixture.AddPlayer(game.World);
        owner.transform.position = new Vector3(0f, 0f, -6f);
    }

    public void Dispose() => game.Dispose();

    // The template makes desk bills; a loose bill is one a scene lays out with disableTween cleared.
    private Money Bill(int value, bool loose = true)
    {
        GameObject o = game.World.Resources.Instantiate(Money.TemplatePath)!;
        o.transform.position = new Vector3(0f, Money.FloatHighHeight, 0f);
        Money bill = o.GetComponent<Money>()!;
        bill.value = value;
        if (loose) bill.disableTween = false;
        return bill;
    }

    [Fact]
    public void A_loose_bill_floats_and_spins_out_of_reach_then_flies_in_and_credits_its_value_after_a_fifth_of_a_second()
    {
        Money bill = Bill(7);
        game.World.RunSeconds(1f, Frame);

        Assert.Empty(updates.Calls);
        Assert.InRange(bill.transform.position.Y, Money.FloatLowHeight, Money.FloatHighHeight - 0.05f);
        // One second of idling turns the bill by about 50 degrees.
        Assert.InRange(bill.transform.eulerAngles.Y, 49f, 51f);

        // The owner is placed exactly checkDis away along z, the distance by which the share below
        // is divided.
        owner.transform.position = new Vector3(0f, Money.FloatHighHeight, -bill.checkDis);
        // This frame starts the flight and sets originPos; the next one is the first to move the
        // bill. One frame is 0.02 / 0.2 = 0.1 of the flight, and the square root easing turns that
        // into 0.316 of the way.
        game.World.Step(Frame);
        Vector3 origin = bill.originPos;
        game.World.Step(Frame);
        float share = Vector3.Distance(origin, bill.transform.position) / bill.checkDis;
        Assert.Equal(MathF.Sqrt(0.1f), share, 2);

        // Eight more frames bring the flight to 0.9, still without credit; the tenth moving frame
        // completes 0.2 s and pays.
        game.World.RunFrames(8, Frame);
        Assert.Empty(updates.Calls);
        game.World.Step(Frame);
        Assert.Equal(new object[] { 0, 7 }, Assert.Single(updates.Calls).Args);
        Assert.True(bill.IsDestroyed);
        Assert.Equal(7, owner.GetMoney());
    }

    [Fact]
    public void A_bill_from_the_template_is_a_desk_bill_that_neither_floats_nor_flies_by_itself()
    {
        Money bill = Bill(1, loose: false);
        owner.transform.position = Vector3.Zero;

        game.World.RunSeconds(1f, Frame);

        Assert.Equal(new Vector3(0f, Money.FloatHighHeight, 0f), bill.transform.position);
        Assert.False(bill.IsDestroyed);
        Assert.Equal(0, owner.GetMoney());
    }
}
