/*
 * Checks the owner's account and its side effects: a test sets a balance, calls one Player method,
 * then reads the balance, the sound and vibration counts from HostRecorder and the MONEY_UPDATE
 * arguments from EventRecorder. The event carries the old balance and then the new one.
 */
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

public sealed class PlayerMoneyTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();
    private readonly Player player;
    private readonly HostRecorder host;
    private readonly EventRecorder updates;

    public PlayerMoneyTests()
    {
        player = rig.Player();
        host = HostRecorder.Install();
        updates = new EventRecorder(EventsName.MONEY_UPDATE);
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(10, 5, true, 15)]
    [InlineData(10, -15, false, -5)] // no lower bound: callers check first
    [InlineData(int.MaxValue - 1, 5, true, int.MaxValue)] // saturates instead of wrapping to a debt
    public void AddMoney_changes_the_account_sounds_and_vibrates_and_tells_the_hud_when_asked(int start, int m, bool dispatch, int expected)
    {
        // Written straight to the field, so only AddMoney can add to the counts. In the last row
        // the plain sum would pass int.MaxValue and turn negative.
        player.money = start;

        player.AddMoney(m, dispatch);

        Assert.Equal(expected, player.GetMoney());
        Assert.Equal((1, 1), (host.MoneySounds, host.Vibrations));
        // Without a dispatch the list is empty and the default entry has null Args; a second event
        // would make SingleOrDefault throw.
        Assert.Equal(dispatch ? new object[] { start, expected } : null, updates.Calls.SingleOrDefault().Args);
    }

    [Fact]
    public void SetMoney_tells_the_hud_from_0_silently_and_ignores_a_negative_amount()
    {
        player.SetMoney(120);
        player.SetMoney(-1);

        Assert.Equal(120, player.GetMoney());
        Assert.Equal(new object[] { 0, 120 }, updates.Calls.Single().Args);
        Assert.Equal((0, 0), (host.MoneySounds, host.Vibrations));
        Assert.Contains(rig.Game.Warnings, w => w.Contains("SetMoney"));
    }

    [Theory]
    [InlineData(30, 30, true)]
    [InlineData(30, 31, false)]
    [InlineData(0, -5, true)]
    public void CheckMoney_is_true_when_the_payment_leaves_zero_or_more(int money, int price, bool expected)
    {
        // The last row has a negative price: 0 - (-5) leaves 5, so it passes.
        player.money = money;
        Assert.Equal(expected, player.CheckMoney(price));
    }
}
