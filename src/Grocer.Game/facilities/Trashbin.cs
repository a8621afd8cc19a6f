using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A trash bin: it takes everything a character carries. The label shows while anyone stands in
/// the volume; every character but a customer is asked to unload when it enters, and the one
/// that entered first is asked again on every physics step (the next only once it has left).
/// Swallowed units drop into the bin one after the other; the bin keeps its five newest in view,
/// the oldest going back to the goods pool, one per frame. Workers stand at the "WorkerSlot" sibling. Nothing is stored.
/// </summary>
public sealed class Trashbin : Behaviour, ITrashbin
{
    /// <summary>Name of the sibling where workers stand.</summary>
    public const string WorkerSlotName = "WorkerSlot";

    /// <summary>Start delay of the first dropped unit, and the delay added per unit after it.</summary>
    public const float DropStaggerSeconds = 0.03f;

    /// <summary>Seconds of one unit's drop into the bin.</summary>
    public const float DropSeconds = 0.5f;

    /// <summary>Swallowed units kept in view.</summary>
    public const int KeptUnits = 5;

    /// <summary>The label shown while characters are in the volume (set in the scene).</summary>
    public GameObject? myUI;

    /// <summary>Declared for the scene; not read.</summary>
    public float hideUIDelay = 5f;

    /// <summary>Characters in the volume, in order of entry; the first is the one served.</summary>
    public readonly List<Actor> actorList = new();

    // The units of one unload, filled and read within it.
    private readonly List<GameObject> taken = new();

    // The fixed time of the physics step whose stays have asked the head already.
    private double askedStep = double.NaN;

    /// <inheritdoc />
    public Transform? workerSlot { get; private set; }

    /// <summary>Takes all goods of <paramref name="a"/> (the answer to "PreparePut"); they drop into the bin, the last carried first.</summary>
    public void PutProduct(object o)
    {
        if (o is not Actor a || a.IsDestroyed)
        {
            Log.Warning($"Trashbin '{name}': PutProduct needs the carrying actor; got {o?.GetType().Name ?? "nothing"}.");
            return;
        }

        List<GameObject> products = taken;
        a.GetProducts(products);
        float delay = DropStaggerSeconds;
        for (int i = products.Count - 1; i >= 0; i--)
        {
            Transform unit = products[i].transform;
            Vector3 world = unit.position;
            unit.SetParent(transform, true);
            unit.TweenMove(world, 0f);
            unit.TweenLocalMove(Vector3.Zero, DropSeconds).SetEase(Ease.OutQuad).SetDelay(delay);
            delay += DropStaggerSeconds;
        }

        a.isTweening = false;
        a.isArrivedMyRestPos = false;
        a.interruptTask = false;
    }

    /// <summary>Shows the label.</summary>
    public void ShowUI() => myUI?.SetActive(true);

    /// <summary>Hides the label.</summary>
    public void HideUI() => myUI?.SetActive(false);

    /// <inheritdoc />
    protected override void Start()
    {
        workerSlot = transform.parent?.Find(WorkerSlotName);
        if (workerSlot == null) Log.Warning($"Trashbin '{name}': no sibling \"{WorkerSlotName}\"; workers will not be sent to this bin.");
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (transform.childCount > KeptUnits) GoodsPool.Give(transform.GetChild(0).gameObject);
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        ShowUI();
        Actor? a = other.gameObject.GetComponent<Actor>();
        if (a == null || a.IsCustomer()) return;
        if (!actorList.Contains(a)) actorList.Add(a);
        Ask(a);
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        // Every object inside reports its stay; the head is asked once per physics step.
        double step = gameObject.World.Time.FixedSeconds;
        if (step == askedStep) return;
        askedStep = step;
        if (actorList.Count > 0) Ask(actorList[0]);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        Actor? a = other.gameObject.GetComponent<Actor>();
        if (a == null) return;
        actorList.Remove(a);
        if (actorList.Count == 0) HideUI();
    }

    // A character in another hand-off is left alone (its goods are still landing); a destroyed
    // one, which left no exit, is dropped from the line.
    private void Ask(Actor a)
    {
        if (a.IsDestroyed)
        {
            actorList.Remove(a);
            if (actorList.Count == 0) HideUI();
            return;
        }

        if (a.isTweening) return;
        a.PreparePut(gameObject);
    }
}
