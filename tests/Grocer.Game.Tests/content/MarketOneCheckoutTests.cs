/*
 * Runs market 1's checkout in a full game world stepped at 60 frames a second, covering the money
 * customers pay, the bills on the desk at a save, and the line that forms before the desk is
 * bought. Each test enters the market, opens the spots it needs through MarketOneChain, then steps
 * the world and compares customers, owner and desk. xUnit gives each test its own instance, so no
 * world is shared between them.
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
        customers.SetExtraCustomerCount(7);
        Player owner = Player.inst!;

        // The owner picks up the start money on the way, then serves at the desk.
        owner.transform.position = desk.workerSlot!.position;
        game.World.RunSeconds(1f, Frame);
        // Read after the first second, so that start money picked up by then is not mistaken for
        // customers' payments in the final sum.
        int before = owner.GetMoney();
        int paid = 0, served = 0;
        var counted = new HashSet<CustomerAgent>();
        for (int f = 0; f < 60 * 60; f++)
        {
            // Refilling the shelves once per simulated second keeps missing goods from limiting
            // how many customers reach the desk.
            if (f % 60 == 0) foreach (Shelf s in shelves) s.Fill();
            game.World.Step(Frame);
            // Called after each step because it works from the state a customer is in at that
            // moment; a state that came and went between two calls would be missed.
            Count(customers, counted, ref paid, ref served);
        }

        // The owner steps away; the customer being served finishes.
        owner.transform.position = MarketOneScene.BornPoint;
        for (int f = 0; f < 60 * 8; f++)
        {
            game.World.Step(Frame);
            Count(customers, counted, ref paid, ref served);
        }

        // Bills still lying in the desk's slots have been paid but not collected. If customers
        // paid 50 and the owner gained 30, the bills here must add up to 20.
        int onDesk = desk.moneySlotRoot!.gameObject.GetComponentsInChildren<Money>().Sum(m => m.value);
        // Without a minimum of customers the money comparison could pass with nothing paid, as 0
        // equals 0.
        Assert.True(served >= 8, $"only {served} customers paid in a minute");
        Assert.True(owner.GetMoney() > before, "the owner collected nothing");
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
        // No tagged money may be left in the world before the bills are placed, so a start money
        // above zero after the save could only come from the desk's bills.
        Assert.Empty(game.World.FindAllWithTag(Money.Tag));

        CashierDesk desk = game.World.Find("LevelController/" + MarketOneCheckout.DeskName)!.GetComponent<CashierDesk>()!;
        foreach (GameObject bill in MoneyPool.inst!.GetMoneyObj(3)) bill.transform.SetParent(desk.moneySlotRoot!.GetChild(0), false);
        LevelController.inst!.SaveAllData(Array.Empty<object>());

        Assert.Equal(0, LevelController.LoadOriginMoney());
    }

    // The desk waits hidden and shrunk for its spot; shoppers who finish before it is bought
    // stand at its line places in front of where it will be, not inside the counter, and the
    // first of them is served there once it is open.
    [Fact]
    public void Shoppers_done_before_the_desk_is_bought_wait_at_its_line_places_and_are_served_there()
    {
        MarketOneChain.Enter(game.World);
        MarketOneChain.Open(game.World, MarketOneShelves.TomatoShelfName, MarketOneProducers.TomatoBedName);
        LevelController controller = LevelController.inst!;
        Shelf shelf = (Shelf)controller.unclockShelfList.Single();
        shelf.Fill();
        Customers customers = Customers.Instance!;
        // Stops new customers from being generated, so that the two set up by hand are the ones
        // that form the line.
        customers.StopGenerate();
        var line = new List<CustomerAgent>();
        for (int i = 0; i < 2; i++)
        {
            CustomerAgent c = customers.customerPool.GetCustomer(customers)!;
            // The customer comes from a pool, so its list is emptied before it gets its single
            // tomato.
            c.mShoppingList.Clear();
            c.mShoppingList.AddGoods(new Product { productName = ProductName.Tomato }, 1);
            c.Init(c.mShoppingList, MarketOneCheckout.SpawnPoints[i]);
            customers.currCustomerList.Add(c);
            line.Add(c);
        }

        // Waits at most 40 seconds (2400 frames) for both shoppers to have a check state and a
        // finished path; if that runs out, the loop just ends and the asserts below report it.
        for (int f = 0; f < 60 * 40 && !line.All(c => c.checkState != CheckState.None && c.isPathComplete); f++) game.World.Step(Frame);
        CashierDesk desk = controller.transform.Find(MarketOneCheckout.DeskName)!.gameObject.GetComponent<CashierDesk>()!;
        Assert.False(desk.gameObject.activeSelf);
        for (int i = 0; i < line.Count; i++)
        {
            // Worked out from the layout constants, not from the desk's own transform, as the desk
            // is still inactive. Shopper 0 belongs at the first place and shopper 1 one
            // LineSpacing further along negative z.
            Vector3 place = controller.transform.TransformPoint(MarketOneCheckout.DeskAt + CashierDeskObject.FirstLinePlace - new Vector3(0f, 0f, i * CashierDeskObject.LineSpacing));
            Vector3 at = line[i].transform.position;
            Assert.True(line[i].isPathComplete, $"shopper {i} never reached its place");
            // Height is left out: only the distance on the floor counts, and it must stay under 1.
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(place.X, place.Z)) < 1f, $"shopper {i} waits at {at}, not at its line place {place}");
        }

        MarketOneChain.Open(game.World, MarketOneCheckout.DeskName);
        // The owner has to stand at the worker's place for the desk to serve; the loop below gives
        // it up to 5 seconds to begin with the first shopper.
        Player.inst!.transform.position = desk.workerSlot!.position;
        for (int f = 0; f < 60 * 5 && line[0].checkState != CheckState.Checking; f++) game.World.Step(Frame);
        Assert.Equal(CheckState.Checking, line[0].checkState);
        Vector3 served = line[0].transform.position, head = desk.customerPosArray[0].position;
        Assert.True(Vector2.Distance(new Vector2(served.X, served.Z), new Vector2(head.X, head.Z)) < 1f, $"served at {served}, the line's head is {head}");
        Assert.Empty(game.Errors);
    }

    // A customer counts once per visit, when it has paid; a customer handed out again starts a new visit.
    private static void Count(Customers customers, HashSet<CustomerAgent> counted, ref int paid, ref int served)
    {
        foreach (CustomerAgent c in customers.currCustomerList)
        {
            // A set remembers who has been counted, since CheckFinish can last many frames. Add
            // returns true only the first time, so the price is added once; the None state removes
            // the customer, so the same pooled object can count again on its next visit.
            if (c.checkState == CheckState.None) counted.Remove(c);
            else if (c.checkState == CheckState.CheckFinish && counted.Add(c))
            {
                paid += c.mShoppingList.totalPrice;
                served++;
            }
        }
    }
}
