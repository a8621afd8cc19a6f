using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Spare money bills of a market: its child "Pool" (hidden) holds them. Desks take the bills they
/// lay down from here and give collected bills back, so paying and collecting build and destroy
/// nothing once the pool has grown to the market's need. Bills come from "Prefabs/Money".
/// </summary>
public sealed class MoneyPool : Behaviour
{
    /// <summary>Name of the child that holds the spare bills.</summary>
    public const string PoolName = "Pool";

    /// <summary>Bills made when the pool is created.</summary>
    public const int StartBills = 3;

    /// <summary>How far along its forward axis a new spare bill may lie from the pool.</summary>
    public const float Spread = 2.5f;

    /// <summary>The pool of the current market.</summary>
    public static MoneyPool? inst;

    /// <summary>The bill template's resource path.</summary>
    public string moneyTemplate = Money.TemplatePath;

    /// <summary>The parent of the spare bills.</summary>
    public Transform? pool;

    static MoneyPool() => World.Resetting += () => inst = null;

    /// <summary>Builds <paramref name="count"/> spare bills in the pool and returns them.</summary>
    public List<GameObject> GenerateMoney(int count)
    {
        var made = new List<GameObject>(Math.Max(count, 0));
        Transform parent = Pool;
        for (int i = 0; i < count; i++)
        {
            GameObject? bill = gameObject.World.Resources.Instantiate(moneyTemplate, parent);
            if (bill == null) break;
            bill.transform.localRotation = Quaternion.Identity;
            bill.transform.localScale = Vector3.One;
            bill.transform.localPosition = Vector3.UnitZ * Dice.Range(-Spread, Spread);
            made.Add(bill);
        }

        return made;
    }

    /// <summary>The first <paramref name="count"/> spare bills (fewer when the pool holds fewer); they stay in the pool until moved.</summary>
    public List<GameObject> GetMoneyInPool(int count)
    {
        Transform parent = Pool;
        int n = Math.Min(Math.Max(count, 0), parent.childCount);
        var result = new List<GameObject>(n);
        for (int i = 0; i < n; i++) result.Add(parent.GetChild(i).gameObject);
        return result;
    }

    /// <summary><paramref name="count"/> bills: spare ones first, new ones for the rest.</summary>
    public List<GameObject> GetMoneyObj(int count)
    {
        var result = new List<GameObject>();
        GetMoneyObj(count, result);
        return result;
    }

    /// <summary>The same into <paramref name="into"/>, cleared first: a desk paying out every few seconds keeps one list.</summary>
    public void GetMoneyObj(int count, List<GameObject> into)
    {
        into.Clear();
        Transform parent = Pool;
        int n = Math.Min(Math.Max(count, 0), parent.childCount);
        for (int i = 0; i < n; i++) into.Add(parent.GetChild(i).gameObject);
        if (into.Count < count) into.AddRange(GenerateMoney(count - into.Count));
    }

    /// <summary>The same as <see cref="GetMoneyObj"/>.</summary>
    public List<GameObject> CreateMoneyObj(int count) => GetMoneyObj(count);

    /// <summary>Takes a collected bill back: its tweens end, it is shown again and waits (hidden with the pool).</summary>
    public void Release(GameObject bill)
    {
        if (bill.IsDestroyed) return;
        bill.transform.KillTweens();
        if (bill.GetComponent<Money>() is { } money) money.isTweening = false;
        bill.transform.SetParent(Pool, false);
        bill.transform.localPosition = Vector3.Zero;
        bill.transform.localRotation = Quaternion.Identity;
        bill.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        inst = this;
        pool ??= transform.Find(PoolName);
        GenerateMoney(StartBills);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    // The "Pool" child, made hidden when the scene has none.
    private Transform Pool
    {
        get
        {
            if (pool != null && !pool.gameObject.IsDestroyed) return pool;
            var o = new GameObject(PoolName, transform);
            o.SetActive(false);
            pool = o.transform;
            return pool;
        }
    }
}
