using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// What the bot sees of the market it is in: the owner, the level controller's registers
/// (producers, desks, bins, unlock spots) and the facilities that take goods (shelves and trays)
/// and the loose bills, both found once per market. Everything is read through the roles the
/// controller knows, so a market built differently is read the same way.
/// </summary>
public sealed class MarketView
{
    private readonly List<Consumer> consumers = new();
    private readonly List<Money> looseBills = new();
    private LevelController? cachedFor;

    /// <summary>The owner, or null before the boot scene is up.</summary>
    public Player? Owner { get; private set; }

    /// <summary>The market's controller once it has started, else null.</summary>
    public LevelController? Controller { get; private set; }

    /// <summary>Shelves and trays of the market, hidden ones included.</summary>
    public IReadOnlyList<Consumer> Consumers => consumers;

    /// <summary>The start-money bills placed in the market (collected ones are destroyed).</summary>
    public IReadOnlyList<Money> LooseBills => looseBills;

    /// <summary>True when there is an owner to steer and a started market to play.</summary>
    public bool Ready => Owner != null && Controller != null;

    /// <summary>Reads the current owner and market; a new market is scanned once.</summary>
    public void Refresh()
    {
        Owner = Player.inst is { IsDestroyed: false } p && p.gameObject.activeInHierarchy ? p : null;
        LevelController? c = LevelController.inst;
        Controller = c != null && !c.IsDestroyed && c.IsStarted ? c : null;
        if (Controller == null || Controller == cachedFor) return;
        cachedFor = Controller;
        Scan(Controller);
    }

    /// <summary>The count-bonus pickup while it stands in the market, else null.</summary>
    public CountBonus? BonusPickup
    {
        get
        {
            MainUI? hud = UIManager.inst is { IsDestroyed: false } ui ? ui.transform.Find(UIManager.MainMenuName)?.GetComponent<MainUI>() : null;
            return hud?.count_bonus_go is { IsDestroyed: false, activeInHierarchy: true } go ? go.GetComponent<CountBonus>() : null;
        }
    }

    /// <summary>The owner's position on the ground.</summary>
    public Vector3 OwnerPosition => Owner?.transform.position ?? Vector3.Zero;

    /// <summary>Units of <paramref name="goods"/> the owner carries.</summary>
    public int Carried(ProductName goods) => Owner?.GetCountByProductName(goods) ?? 0;

    /// <summary>The owner's free carry slots.</summary>
    public int FreeSlots => Owner?.GetEmptySlotCount() ?? 0;

    /// <summary>The owner's money.</summary>
    public int Money => Owner?.GetMoney() ?? 0;

    /// <summary>The money a spot still asks for.</summary>
    public static int Remainder(IUnlockSpot spot)
        => spot.gameObject.GetComponent<SceneObjectUnlock>() is { } s ? s.rest : Math.Max(spot.cost, 0);

    /// <summary>The shown unlock spots, in the controller's order.</summary>
    public bool IsShown(IUnlockSpot spot) => !spot.gameObject.IsDestroyed && spot.gameObject.activeInHierarchy;

    /// <summary>True when the producer's scene object is open and some unit is ready.</summary>
    public static bool HasStock(IProducer producer)
        => producer.IsUnlock() && !producer.gameObject.IsDestroyed && producer.gameObject.activeInHierarchy && producer.HaveProduct();

    /// <summary>The desk's component when it is open.</summary>
    public static CashierDesk? OpenDesk(ICashierDesk desk)
        => desk.IsUnlock() && desk.gameObject.activeInHierarchy ? desk.gameObject.GetComponent<CashierDesk>() : null;

    /// <summary>The money of the bills lying on the desk's money places.</summary>
    public static int BillValueAt(CashierDesk desk)
    {
        Transform? root = desk.moneySlotRoot;
        if (root == null) return 0;
        int value = 0;
        for (int i = 0; i < root.childCount; i++)
        {
            Transform place = root.GetChild(i);
            for (int j = 0; j < place.childCount; j++) value += place.GetChild(j).GetComponent<Money>()?.value ?? 0;
        }

        return value;
    }

    /// <summary>Bills lying on the desk's money places.</summary>
    public static int BillsAt(CashierDesk desk)
    {
        Transform? root = desk.moneySlotRoot;
        if (root == null) return 0;
        int count = 0;
        for (int i = 0; i < root.childCount; i++) count += root.GetChild(i).childCount;
        return count;
    }

    private void Scan(LevelController controller)
    {
        consumers.Clear();
        foreach (Placeable place in controller.gameObject.GetComponentsInChildren<Placeable>(true))
        {
            if (place is not Component component) continue;
            IProducer? owner = place is IShelf ? null : component.gameObject.GetComponentInParent<IProducer>(true);
            consumers.Add(new Consumer(place, component, owner));
        }

        looseBills.Clear();
        foreach (Money bill in controller.gameObject.GetComponentsInChildren<Money>(true))
        {
            if (!bill.disableTween) looseBills.Add(bill);
        }
    }
}
