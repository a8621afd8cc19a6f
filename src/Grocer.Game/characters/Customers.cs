using System.Collections;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The customer spawner of a market. Once the level controller has started it (at the first
/// unlocked shelf) it hands out a shopper 1 s later and then every <see cref="timeRate"/> seconds
/// while fewer than <see cref="maxCount"/> are present. Each shopper gets a list drawn from the
/// shelves that can be restocked: one to three items (never more than there are shelves), each
/// from a different shelf, 1 to 3 units each. Clerks raise the cap; the customer boost doubles it.
/// </summary>
public sealed class Customers : Behaviour, ICustomerGenerator
{
    /// <summary>Name of the exit volume that takes a shopper out of the market.</summary>
    public const string DestinationName = "Destination";

    /// <summary>Seconds from <see cref="StartGenerate"/> to the first shopper.</summary>
    public const float FirstSpawnSeconds = 1f;

    /// <summary>The most items a list has, and the most units of one item.</summary>
    public const int MaxItems = 3, MaxUnits = 3;

    /// <summary>The folder of the icons and the pictures of the checkout.</summary>
    public const string IconFolder = "UI/Icon/", CashierIconPath = IconFolder + "cashierIcon", HappyIconPath = IconFolder + "happyIcon";

    /// <summary>The spawner of the current market.</summary>
    public static Customers? instance;

    /// <summary>The factory of shoppers.</summary>
    public readonly CustomerPool customerPool = new();

    /// <summary>Cap on shoppers present.</summary>
    public int maxCount = 3;

    /// <summary>Base cap ("CustomerOriginCount" once the level is configured).</summary>
    public int startCount = 3;

    /// <summary>Cap added by clerks.</summary>
    public int extraCount;

    /// <summary>Seconds between two hand-outs.</summary>
    public float timeRate = 5f;

    /// <summary>The shoppers present.</summary>
    public readonly List<CustomerAgent> currCustomerList = new();

    /// <summary>Where shoppers appear (set in the scene).</summary>
    public Transform[] spownPos = Array.Empty<Transform>();

    /// <summary>Where paid shoppers walk to (set in the scene; its "Destination" volume takes them out).</summary>
    public Transform? destinationPos;

    /// <summary>The icon of each goods ("UI/Icon/" + name + "Icon").</summary>
    public readonly Dictionary<ProductName, Picture> pName_sprite_Dic = new();

    /// <summary>The sign's pictures at the desk and on the way out.</summary>
    public Picture? cashierIcon, happyIcon;

    /// <summary>The customer boost is on.</summary>
    public bool isCountBuff;

    private readonly Dictionary<ProductName, Product> products = new();

    // The shelves a list is drawn from, refilled at each hand-out.
    private readonly List<IShelf> drawFrom = new();

    static Customers() => World.Resetting += () => instance = null;

    /// <summary>The spawner of the current market, or null.</summary>
    public static Customers? Instance => instance;

    /// <summary>Starts the rhythm (first hand-out 1 s later); a second start changes nothing.</summary>
    public void StartGenerate()
    {
        if (IsInvoking(nameof(GenerateCustomer))) return;
        InvokeRepeating(nameof(GenerateCustomer), FirstSpawnSeconds, timeRate);
    }

    /// <summary>Stops the rhythm when it runs.</summary>
    public void StopGenerate()
    {
        if (IsInvoking(nameof(GenerateCustomer))) CancelInvoke(nameof(GenerateCustomer));
    }

    /// <summary>
    /// Hands out one shopper with a fresh list, unless the cap is reached or no shelf can be
    /// restocked: k items from 1..min(n, 3), from k different shelves of the n, 1..3 units each,
    /// at a random spawn point.
    /// </summary>
    public void GenerateCustomer()
    {
        if (currCustomerList.Count >= maxCount || LevelController.inst is not { IsDestroyed: false } controller) return;
        List<IShelf> shelves = drawFrom;
        controller.GetUnclockShelfList(shelves);
        int n = shelves.Count;
        if (n == 0) return;
        CustomerAgent? c = customerPool.GetCustomer(this);
        if (c == null) return;

        ShoppingList list = c.mShoppingList;
        list.Clear();
        Span<int> picked = stackalloc int[MaxItems];
        int k = Dice.Range(1, Math.Min(n, MaxItems) + 1);
        for (int i = 0; i < k; i++)
        {
            int index;
            do index = Dice.Range(0, n);
            while (picked[..i].Contains(index));
            picked[i] = index;
        }

        for (int i = 0; i < k; i++) list.AddGoods(ProductOf(shelves[picked[i]].NeedProductName), Dice.Range(1, MaxUnits + 1));
        c.Init(list, SpawnPoint());
        currCustomerList.Add(c);
    }

    /// <summary>Hands out as many shoppers at once as the cap leaves room for.</summary>
    public void SynchronizationCustomerMaxCount()
    {
        int missing = maxCount - currCustomerList.Count;
        for (int i = 0; i < missing; i++) GenerateCustomer();
    }

    /// <summary>
    /// The customer boost on or off: the cap is twice the base and clerks' share while it runs,
    /// and the room it makes fills at once. A repeated switch changes nothing.
    /// </summary>
    public void CustomerCountBuff(bool b)
    {
        if (b == isCountBuff) return;
        isCountBuff = b;
        UpdateMaxCount();
        if (b) SynchronizationCustomerMaxCount();
    }

    /// <summary>Adds <paramref name="num"/> to the clerks' share of the cap (a clerk adds "CustomerIncrementCount" when it starts).</summary>
    public void SetExtraCustomerCount(int num)
    {
        extraCount += num;
        UpdateMaxCount();
    }

    /// <summary>A shopper has left: it is no longer present and waits in the pool.</summary>
    public void ReleaseCustomerAgent(CustomerAgent customer)
    {
        currCustomerList.Remove(customer);
        customerPool.ReleaseCustomer(customer);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        ResourceCatalog resources = gameObject.World.Resources;
        foreach (ProductName p in Enum.GetValues<ProductName>()) pName_sprite_Dic[p] = resources.Picture(IconFolder + p + "Icon");
        cashierIcon = resources.Picture(CashierIconPath);
        happyIcon = resources.Picture(HappyIconPath);
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(ReadCapsWhenLevelReady());

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private IEnumerator ReadCapsWhenLevelReady()
    {
        while (!LevelController.isInited) yield return null;
        int configured = ScenesManager.GetCustomerOriginCount();
        if (configured >= 0) startCount = configured;
        else Log.Warning($"Customers: \"CustomerOriginCount\" reads {configured}; the base cap stays {startCount}. Give Settings a whole number of 0 or more.");
        UpdateMaxCount();
    }

    private void UpdateMaxCount() => maxCount = (startCount + extraCount) * (isCountBuff ? 2 : 1);

    // One goods record per kind, made once: the list items share them.
    private Product ProductOf(ProductName pName)
    {
        if (!products.TryGetValue(pName, out Product? product))
        {
            product = new Product { productName = pName, icon = pName_sprite_Dic.GetValueOrDefault(pName) };
            products.Add(pName, product);
        }

        return product;
    }

    private System.Numerics.Vector3 SpawnPoint()
    {
        if (spownPos.Length == 0)
        {
            Log.Warning($"Customers '{name}': no spawn points; shoppers appear at the spawner. Set spownPos in the scene.");
            return transform.position;
        }

        return spownPos[Dice.Range(0, spownPos.Length)].position;
    }
}
