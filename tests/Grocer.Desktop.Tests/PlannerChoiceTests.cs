using Grocer.Autoplay;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The bot's choice of an unlock spot, in market 1 as the program builds it: the loose bills
/// are out of the way, a few spots are shown with set remainders, and the planner must walk to
/// the cheapest one that the money pays in full.
/// </summary>
public sealed class PlannerChoiceTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-planner-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    // Remainders of the shown spots in the controller's order, the money, and the index of the spot to pay.
    public static TheoryData<int[], int, int> Cases => new()
    {
        { new[] { 30, 10, 20 }, 100, 1 }, // all affordable: the cheapest, not the first or the dearest
        { new[] { 30, 10, 20 }, 25, 1 },  // the dearest one the money covers is not the pick
        { new[] { 40, 35, 5 }, 40, 2 },   // the cheapest last in the order
        { new[] { 8, 30, 20 }, 8, 0 },    // exactly the money
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_planner_pays_into_the_cheapest_shown_spot_the_money_covers(int[] rests, int money, int expected)
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "20", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        LevelController c = LevelController.inst!;
        Assert.True(c.IsStarted);

        SceneObjectUnlock[] spots = Show(c, rests);
        foreach (Money bill in c.gameObject.GetComponentsInChildren<Money>(true)) bill.gameObject.SetActive(false);
        Player.inst!.money = money;
        var view = new MarketView();
        view.Refresh();
        Assert.True(view.Ready);
        Assert.Null(view.BonusPickup);

        var goal = new Goal();
        new Planner(1).Choose(view, goal, World.Current.Time.GameSeconds);

        Assert.Equal(GoalKind.PayUnlock, goal.Kind);
        Assert.Same(spots[expected], goal.Subject);
    }

    // The spot's remainder, the money, the bills lying at the desk, and whether the planner
    // goes for them first.
    [Theory]
    [InlineData(30, 10, 25, true)]   // money and bills pay the spot
    [InlineData(30, 10, 20, true)]   // exactly
    [InlineData(30, 10, 15, false)]  // not enough with the bills: stocking goes on
    [InlineData(30, 40, 25, false)]  // the money alone pays: the spot first
    public void The_planner_fetches_the_desk_s_bills_when_they_make_up_the_price_of_the_cheapest_spot(int rest, int money, int bills, bool fetches)
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "20", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        LevelController c = LevelController.inst!;
        SceneObjectUnlock[] spots = Show(c, new[] { rest });
        foreach (Money bill in c.gameObject.GetComponentsInChildren<Money>(true)) bill.gameObject.SetActive(false);
        CashierDesk desk = c.transform.Find(MarketOneCheckout.DeskName)!.gameObject.GetComponent<CashierDesk>()!;
        desk.transform.localScale = System.Numerics.Vector3.One;
        desk.gameObject.SetActive(true);
        foreach (GameObject o in MoneyPool.inst!.GetMoneyObj(bills))
        {
            o.SetActive(true);
            o.transform.SetParent(desk.moneySlotRoot!.GetChild(0), false);
            o.GetComponent<Money>()!.value = 1;
        }

        // Tomatoes in hand for an empty tomato shelf: stocking it is what the planner would do next.
        GameObject shelf = c.transform.Find(MarketOneShelves.TomatoShelfName)!.gameObject;
        shelf.transform.localScale = System.Numerics.Vector3.One;
        shelf.SetActive(true);
        Player owner = Player.inst!;
        foreach (Slot slot in owner.GetEmptySlots().Take(2)) ProductPrefab.Create(ProductName.Tomato, slot.transform);
        owner.money = money;
        var view = new MarketView();
        view.Refresh();
        var goal = new Goal();
        new Planner(1).Choose(view, goal, World.Current.Time.GameSeconds);

        Assert.Equal(fetches, goal.Kind == GoalKind.ServeDesk && goal.Subject == desk);
        if (!fetches && money < rest) Assert.Equal(GoalKind.Deliver, goal.Kind);
        if (!fetches && money >= rest) Assert.Same(spots[0], goal.Subject);
    }

    // Shows as many spots as there are remainders, with those remainders, and hides the rest.
    private static SceneObjectUnlock[] Show(LevelController c, int[] rests)
    {
        SceneObjectUnlock[] all = c.allSouAry.OfType<SceneObjectUnlock>().ToArray();
        Assert.True(all.Length >= rests.Length);
        for (int i = 0; i < all.Length; i++)
        {
            all[i].gameObject.SetActive(i < rests.Length);
            if (i < rests.Length) all[i].rest = rests[i];
        }

        return all[..rests.Length];
    }
}
