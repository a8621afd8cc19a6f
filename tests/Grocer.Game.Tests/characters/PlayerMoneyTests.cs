/*
 * Exercises the player's money account through AddMoney, SetMoney and CheckMoney, watching the
 * balance, the events sent and the host's sound and vibration calls. The constructor runs afresh
 * for each test case and builds the player before the recorders, so they hear just what the test
 * itself triggers. Most tests write the money field directly for a starting balance, call one
 * method, then compare the recorders with the balance. The accounting events get their recorders
 * inside the tests that need them.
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
        // Writing the field raises no MONEY_UPDATE; otherwise the rows with dispatch on would hear
        // two updates and SingleOrDefault would throw.
        player.money = start;

        player.AddMoney(m, dispatch);

        Assert.Equal(expected, player.GetMoney());
        Assert.Equal((1, 1), (host.MoneySounds, host.Vibrations));
        // With dispatch off there is no call, so SingleOrDefault yields a default entry whose Args
        // is null. With it on, the arguments are the old and new balance, such as 10 and 15.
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

    // The account's observers hear the change actually made: a saturated gain tells what fitted.
    [Theory]
    [InlineData(10, 5, MoneySource.Fund, 5)]
    [InlineData(10, 7, MoneySource.Checkout, 7)]
    [InlineData(int.MaxValue - 1, 5, MoneySource.StartMoney, 1)]
    public void Money_coming_in_is_told_with_its_source(int start, int m, MoneySource source, int told)
    {
        var earned = new EventRecorder(EventsName.MONEY_EARNED);
        var spent = new EventRecorder(EventsName.MONEY_SPENT);
        player.money = start;

        player.AddMoney(m, true, source);

        // From 2147483646 there is room for 1 more, so the third row is told 1 although 5 was
        // offered.
        Assert.Equal(new object[] { told, source }, earned.Calls.Single().Args);
        Assert.Equal(0, spent.Count);
    }

    [Fact]
    public void A_payment_is_told_as_money_spent()
    {
        var earned = new EventRecorder(EventsName.MONEY_EARNED);
        var spent = new EventRecorder(EventsName.MONEY_SPENT);
        player.money = 10;

        // The two payments differ in dispatch to show that MONEY_SPENT goes out either way, with
        // the amount as a positive number.
        player.AddMoney(-1, true);
        player.AddMoney(-4, false);

        Assert.Equal(new[] { 1, 4 }, spent.Calls.Select(c => (int)c.Args[0]));
        Assert.Equal(0, earned.Count);
    }

    [Fact]
    public void Without_an_observer_the_accounting_events_stay_unsent_and_nothing_warns()
    {
        player.money = 10;

        // MONEY_EARNED and MONEY_SPENT have no recorder here; the constructor listens to
        // MONEY_UPDATE only. The sum is 10 + 3 - 2 = 11.
        player.AddMoney(3, true, MoneySource.Checkout);
        player.AddMoney(-2, true);

        Assert.Equal(11, player.GetMoney());
        Assert.Empty(rig.Game.Warnings);
    }

    [Theory]
    [InlineData(30, 30, true)]
    [InlineData(30, 31, false)]
    [InlineData(0, -5, true)]
    public void CheckMoney_is_true_when_the_payment_leaves_zero_or_more(int money, int price, bool expected)
    {
        // The rows leave 30 - 30 = 0, 30 - 31 = -1 and 0 + 5 = 5, so a negative price passes even
        // with no money.
        player.money = money;
        Assert.Equal(expected, player.CheckMoney(price));
    }
}
