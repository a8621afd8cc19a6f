using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

/// <summary>
/// A market for shoppers and the desk: a row of shelves at the back (one kind of goods each, with
/// a stand-in producer so they count as restockable), the game's desk model on the right, the
/// spawner with one spawn point near the front and its exit volume behind it, the money pool and
/// an owner with a box collider, out of every volume. The spawner's rhythm is stopped, so shoppers
/// come only when a test makes them. Frames are 0.01 s.
/// </summary>
internal sealed class CheckoutRig : IDisposable
{
    public const float Frame = 0.01f;

    /// <summary>The goods of the shelves, in shelf order, and their prices in the rig's Product table.</summary>
    public static readonly (ProductName Goods, int Price)[] Stock =
    {
        (ProductName.Tomato, 2), (ProductName.egg, 3), (ProductName.bread, 6), (ProductName.milk, 4), (ProductName.wheat, 1),
    };

    public static readonly Vector3 DeskAt = new(8f, 0f, -4f), SpawnAt = new(0f, 0f, -8f), ExitAt = new(0f, 0f, -16f), Away = new(-15f, 0f, -15f);

    private CheckoutRig(GameTestWorld game, int shelfCount)
    {
        Game = game;
        GameTemplates.RegisterAll(game.World);
        game.WriteTable("Product", Tables.Doc("Product", Stock.Select(s => $"<property name=\"{s.Goods}\" price=\"{s.Price}\" />").ToArray()));
        (string, string)[] settings = CharacterRig.SettingRows
            .Concat(new[] { ("CustomerOriginCount", "7"), ("CustomerIncrementCount", "2"), ("CustomerSpeed", "5") })
            .ToArray();
        Controller = MarketFixture.Enter(game, 1, t => BuildScene(t, shelfCount), false, settings);
        Owner = CharacterRig.Build<Player>(World, null, "Player", Away, 6);
        BoxCollider box = Owner.gameObject.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.9f, 0f);
        box.size = new Vector3(0.9f, 1.8f, 0.9f);
        Owner.boxCollider = box;
        Step(0.1f);
        Customers = Customers.Instance!;
        Customers.StopGenerate();
        Desk = World.FindObjectOfType<CashierDesk>()!;
        Shelves = Controller.shelfList.Cast<Shelf>().ToArray();
    }

    public GameTestWorld Game { get; }

    public World World => Game.World;

    public LevelController Controller { get; }

    public Customers Customers { get; }

    public CashierDesk Desk { get; }

    public Shelf[] Shelves { get; }

    public Player Owner { get; }

    public float Now => Clocks.GameSeconds;

    public static CheckoutRig Create(int shelfCount = 2) => new(GameTestWorld.WithFileStore(), shelfCount);

    public static Product ProductOf(ProductName p) => new() { productName = p };

    /// <summary>A shopper handed out by the pool with a list of the given items (in drawing order), standing at <paramref name="at"/>.</summary>
    public CustomerAgent Shopper(Vector3 at, params (ProductName Goods, int Count)[] items)
    {
        CustomerAgent c = Customers.customerPool.GetCustomer(Customers)!;
        ShoppingList list = c.mShoppingList;
        list.Clear();
        foreach ((ProductName goods, int count) in items) list.AddGoods(ProductOf(goods), count);
        c.Init(list, at);
        Customers.currCustomerList.Add(c);
        return c;
    }

    /// <summary>Puts <paramref name="count"/> units of the goods on the shopper's first empty slots.</summary>
    public static void Carry(Actor a, ProductName goods, int count)
    {
        List<Slot> empty = a.GetEmptySlots();
        for (int i = 0; i < count; i++) ProductPrefab.Create(goods, empty[i].transform);
    }

    /// <summary>Lays <paramref name="count"/> bills of 1 on money place <paramref name="place"/>.</summary>
    public List<Money> Bills(int place, int count)
    {
        var bills = new List<Money>();
        foreach (GameObject o in MoneyPool.inst!.GetMoneyObj(count))
        {
            o.transform.SetParent(Desk.moneySlotRoot!.GetChild(place), false);
            Money m = o.GetComponent<Money>()!;
            m.value = 1;
            bills.Add(m);
        }

        return bills;
    }

    /// <summary>Bills on each money place.</summary>
    public int[] BillsPerPlace()
        => Enumerable.Range(0, Desk.moneySlotRoot!.childCount).Select(i => Desk.moneySlotRoot.GetChild(i).childCount).ToArray();

    /// <summary>Steps frames until <paramref name="done"/> holds (at most <paramref name="maxSeconds"/>) and returns the time it held.</summary>
    public float RunUntil(Func<bool> done, float maxSeconds = 30f)
    {
        float end = Now + maxSeconds;
        while (!done())
        {
            if (Now > end) throw new Xunit.Sdk.XunitException($"the condition did not hold within {maxSeconds} s");
            World.Step(Frame);
        }

        return Now;
    }

    public void Step(float seconds) => World.RunSeconds(seconds, Frame);

    public void Dispose() => Game.Dispose();

    private static void BuildScene(Transform controller, int shelfCount)
    {
        controller.gameObject.World.Navigation.SetArea(new NavArea().AddFloor(-20f, -20f, 20f, 20f));
        for (int i = 0; i < shelfCount; i++)
        {
            ProductName goods = Stock[i].Goods;
            ShelfObject.Build(controller, "Shelf_" + goods, goods, new Vector3(-10f + 4f * i, 0f, 8f), 0f, Color.white);
            MarketFixture.Add<FakeProducer>(controller, "Producer_" + goods, new Vector3(-10f + 4f * i, 0f, 14f)).productName = goods;
        }

        CashierDeskObject.Build(controller, "CashierDesk_1", DeskAt, 0f);
        var spawner = new GameObject("Customers", controller);
        var spawn = new GameObject("Spawn", controller);
        spawn.transform.localPosition = SpawnAt;
        var exit = new GameObject("Exit", controller);
        exit.transform.localPosition = ExitAt;
        BoxCollider volume = new GameObject(Customers.DestinationName, exit.transform).AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 0.9f, 0f);
        volume.size = new Vector3(3f, 1.8f, 1.2f);
        Customers customers = spawner.AddComponent<Customers>();
        customers.spownPos = new[] { spawn.transform };
        customers.destinationPos = exit.transform;
        var pool = new GameObject("MoneyPool", controller);
        new GameObject(MoneyPool.PoolName, pool.transform).SetActive(false);
        pool.AddComponent<MoneyPool>();
    }
}
