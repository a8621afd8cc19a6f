/*
 * Plays the opened first market with real customers and checks that no money is lost between their
 * payment, the desk and the owner. The world is stepped one frame at a time and Count polls the
 * customers after each step, adding up what they paid. The second test puts bills at the desk by
 * hand and saves, to check that they stay out of the stored start money.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneCheckoutTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Over_a_busy_minute_every_coin_customers_pay_reaches_the_owner_or_lies_on_the_desk()
    {
        MarketOneChain.Enter(game.World);
        MarketOneChain.Open(game.World, MarketOneChain.CoreLoop);
        LevelController controller = LevelController.inst!;
        Shelf[] shelves = controller.unclockShelfList.Cast<Shelf>().ToArray();
        CashierDesk desk = game.World.Find("LevelController/" + MarketOneCheckout.DeskName)!.GetComponent<CashierDesk>()!;
        Customers customers = Customers.Instance!;
        // More customers than usual, so that at least 8 can pay within the minute.
        customers.SetExtraCustomerCount(7);
        Player owner = Player.inst!;

        // The owner picks up the start money on the way, then serves at the desk.
        owner.transform.position = desk.workerSlot!.position;
        game.World.RunSeconds(1f, Frame);
        // Read after the second in which the start money is picked up, so that money stays out of
        // the sum below.
        int before = owner.GetMoney();
        int paid = 0, served = 0;
        var counted = new HashSet<CustomerAgent>();
        for (int f = 0; f < 60 * 60; f++)
        {
            // Every 60 frames, so once a second, the shelves are refilled and customers do not
            // wait for goods.
            if (f % 60 == 0) foreach (Shelf s in shelves) s.Fill();
            game.World.Step(Frame);
            // Counted after every step, because a customer may be handed out again with its state
            // reset, and a later look would miss the visit.
            Count(customers, counted, ref paid, ref served);
        }

        // The owner steps away; the customer being served finishes.
        owner.transform.position = MarketOneScene.BornPoint;
        // Eight more seconds are still counted, or a payment made now would appear on the desk but
        // not in paid.
        for (int f = 0; f < 60 * 8; f++)
        {
            game.World.Step(Frame);
            Count(customers, counted, ref paid, ref served);
        }

        int onDesk = desk.moneySlotRoot!.gameObject.GetComponentsInChildren<Money>().Sum(m => m.value);
        Assert.True(served >= 8, $"only {served} customers paid in a minute");
        Assert.True(owner.GetMoney() > before, "the owner collected nothing");
        // What customers paid is either in the owner's balance or in bills still on the desk, so
        // the two parts must add up exactly.
        Assert.Equal(paid, owner.GetMoney() - before + onDesk);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Bills_lying_at_the_desk_at_a_save_do_not_count_as_start_money_left_in_the_market()
    {
        MarketOneChain.Enter(game.World);
        MarketOneChain.Open(game.World, MarketOneChain.CoreLoop.Take(3).ToArray());
        Player owner = Player.inst!;
        owner.transform.position = MarketOneScene.BornPoint + new Vector3(0f, 0f, 7f);
        game.World.RunSeconds(1f, Frame);
        // The owner has collected the start money by now, so the three bills added next are the
        // only ones that the save could mistake for it.
        Assert.Empty(game.World.FindAllWithTag(Money.Tag));

        CashierDesk desk = game.World.Find("LevelController/" + MarketOneCheckout.DeskName)!.GetComponent<CashierDesk>()!;
        foreach (GameObject bill in MoneyPool.inst!.GetMoneyObj(3)) bill.transform.SetParent(desk.moneySlotRoot!.GetChild(0), false);
        LevelController.inst!.SaveAllData(Array.Empty<object>());

        Assert.Equal(0, LevelController.LoadOriginMoney());
    }

    // A customer counts once per visit, when it has paid; a customer handed out again starts a new visit.
    private static void Count(Customers customers, HashSet<CustomerAgent> counted, ref int paid, ref int served)
    {
        foreach (CustomerAgent c in customers.currCustomerList)
        {
            // Add returns false for a customer already in the set, so one that stays in
            // CheckFinish over many frames is added to the sums only once.
            if (c.checkState == CheckState.None) counted.Remove(c);
            else if (c.checkState == CheckState.CheckFinish && counted.Add(c))
            {
                paid += c.mShoppingList.totalPrice;
                served++;
            }
        }
    }
}
