using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One delivery task of a worker: fetch up to <see cref="needCount"/> units of
/// <see cref="pName"/> from the sources in order and bring them to one facility's input point.
/// A wait is a scheduler timer of the worker, in game time, so it stretches when the game is slowed.
/// </summary>
public sealed class ActorTaskInfo
{
    /// <summary>Seconds a worker waits at a source, and at the facility, unless told otherwise.</summary>
    public const float DefaultWaitSeconds = 2f;

    /// <summary>State of the task machine, 0..3.</summary>
    public int step;

    /// <summary>Kind of goods to deliver.</summary>
    public ProductName pName;

    /// <summary>Room the facility had when the task was made.</summary>
    public int needCount;

    /// <summary>Worker points of the producers to fetch from, already shuffled; never empty.</summary>
    public List<Transform> productSlots;

    /// <summary>Cursor into <see cref="productSlots"/>.</summary>
    public int slotIdx;

    /// <summary>Game time when the current wait began.</summary>
    public float lastTime;

    /// <summary>Length of the current wait, seconds.</summary>
    public float waitTime = DefaultWaitSeconds;

    /// <summary>The facility's input point.</summary>
    public Transform actorInputSlot;

    private bool waitOver;

    /// <summary>A task for the given sources, goods, room and facility point.</summary>
    public ActorTaskInfo(List<Transform> productSlots, Transform actorInputSlot, ProductName pName, int needCount)
    {
        this.productSlots = productSlots;
        this.actorInputSlot = actorInputSlot;
        this.pName = pName;
        this.needCount = needCount;
    }

    /// <summary>
    /// Makes a finished task a new one, as the constructor would with a copy of
    /// <paramref name="sources"/>: its own list of sources is refilled rather than replaced.
    /// </summary>
    public ActorTaskInfo Reuse(List<Transform> sources, Transform inputSlot, ProductName goods, int count)
    {
        productSlots.Clear();
        productSlots.AddRange(sources);
        actorInputSlot = inputSlot;
        pName = goods;
        needCount = count;
        step = 0;
        slotIdx = 0;
        lastTime = 0f;
        waitTime = DefaultWaitSeconds;
        waitOver = false;
        return this;
    }

    /// <summary>Moves the cursor on and gives the next live source; null (cursor back at 0) past the end or at a source that is gone.</summary>
    public Transform? GetNextProductSlot()
    {
        slotIdx++;
        if (slotIdx < productSlots.Count && IsLive(productSlots[slotIdx])) return productSlots[slotIdx];
        slotIdx = 0;
        return null;
    }

    /// <summary>Starts a wait of <paramref name="wTime"/> seconds from now, timed by a timer of <paramref name="worker"/> (it replaces the worker's pending one).</summary>
    public void SaveTime(Actor worker, float wTime)
    {
        waitTime = wTime;
        lastTime = Clocks.GameSeconds;
        waitOver = false;
        worker.StartTaskWait(wTime);
    }

    /// <summary>True once the wait's timer has run.</summary>
    public bool IsTimeout() => waitOver;

    internal void EndWait() => waitOver = true;

    internal static bool IsLive(Transform? point) => point != null && !point.gameObject.IsDestroyed;
}
