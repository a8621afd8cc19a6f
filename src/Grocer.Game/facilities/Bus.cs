using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A market's delivery van, tagged "Bus": bought at the end of the market's unlock chain, which
/// opens the next market. While shown it stores the empty text under its key, whose presence
/// marks it as bought; its unlock and restore need nothing more. Its engine idles (the body
/// shakes); the owner standing <see cref="BoardSeconds"/> at its volume boards it: the owner
/// hides, the van backs up, drives off, and the next market is asked for. Leaving before the bar
/// is full empties it.
/// </summary>
public sealed class Bus : Behaviour, IBus
{
    /// <summary>Seconds of the stand that boards the van.</summary>
    public const float BoardSeconds = 2f;

    /// <summary>Seconds of the marker's shrink, of the wait before driving, of backing up and of driving off.</summary>
    public const float MarkerSeconds = 0.25f, DriveDelaySeconds = 1f, BackSeconds = 0.2f, FrontSeconds = 0.5f;

    /// <summary>How far and how fast the idle body shakes.</summary>
    public const float ShakeReach = 0.05f, ShakeSeconds = 0.1f;

    /// <summary>The van of the current market, while one is awake.</summary>
    public static Bus? inst;

    /// <summary>Shrunk to nothing when the trip starts (the boarding marker).</summary>
    public Transform? activateT;

    /// <summary>The body that shakes.</summary>
    public Transform? CarBone;

    /// <summary>Where the van backs up to, then where it drives off to.</summary>
    public Transform? backPoint, frontPoint;

    /// <summary>Not driven.</summary>
    public Animator? animator;

    /// <summary>The boarding bar.</summary>
    public BusUI? busUI;

    /// <summary>The boarding stand's progress tween; kept once it has completed, so the trip starts once.</summary>
    public Tween? uiTween;

    static Bus() => World.Resetting += () => inst = null;

    /// <summary>The van's stored key in the current market.</summary>
    public string SaveKey => SaveKeys.PerMarket(name, ScenesManager.CurMarketId);

    /// <summary>True once the boarding bar has filled: the owner is aboard and the van leaves.</summary>
    public bool IsDeparting { get; private set; }

    /// <summary>Answers the unlock spot's "Unlock".</summary>
    public void Unlock()
    {
    }

    /// <summary>Answers the unlock spot's "LoadData": the key's presence is all there is.</summary>
    public void LoadData()
    {
    }

    /// <inheritdoc />
    public void SaveData() => FacilitySave.SaveBus(name, ScenesManager.CurMarketId);

    /// <inheritdoc />
    protected override void Awake() => inst = this;

    /// <inheritdoc />
    protected override void Start()
    {
        if (CarBone == null) return;
        Tweens.Sequence()
            .Append(CarBone.TweenLocalMove(new Vector3(ShakeReach, CarBone.localPosition.Y, CarBone.localPosition.Z), ShakeSeconds))
            .Append(CarBone.TweenLocalMove(new Vector3(0f, CarBone.localPosition.Y, CarBone.localPosition.Z), ShakeSeconds))
            .SetLoops(-1, LoopType.Restart)
            .BindTo(CarBone.gameObject);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsOwner(other) || uiTween != null) return;
        uiTween = Tweens.Float(0f, 1f, BoardSeconds, v => busUI?.SetProcess(v)).SetEase(Ease.Linear).OnComplete(Board).BindTo(gameObject);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        // Boarding hides the owner, which takes it out of the volume: the trip goes on.
        if (!IsOwner(other) || IsDeparting) return;
        busUI?.SetProcess(0f);
        uiTween?.Kill();
        uiTween = null;
    }

    private void Board()
    {
        IsDeparting = true;
        Player.inst?.Hide();
        activateT?.TweenScale(0f, MarkerSeconds).BindTo(activateT.gameObject);
        Invoke(nameof(DriveOff), DriveDelaySeconds);
    }

    // Named for the scheduler.
    private void DriveOff()
    {
        Vector3 back = backPoint != null ? backPoint.position : transform.position;
        Vector3 front = frontPoint != null ? frontPoint.position : transform.position;
        Tweens.Sequence()
            .Append(transform.TweenMove(back, BackSeconds))
            .Append(transform.TweenMove(front, FrontSeconds))
            .OnComplete(() => EventManager.Dispatch(EventsName.MOVETO_MARKET, ScenesManager.CurMarketId + 1))
            .BindTo(gameObject);
    }

    private static bool IsOwner(Collider other) => other.attachedObject.GetComponent<Player>() is { } p && p == Player.inst;
}
