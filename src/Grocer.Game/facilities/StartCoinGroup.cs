using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The start money lying in a market, bobbing as one: the group's world height goes up to
/// <see cref="TopHeight"/> and back to the ground, a second each way, without end. Its bills
/// leave the floating to it. Once every bill is picked up the bobbing stops.
/// </summary>
public sealed class StartCoinGroup : Behaviour
{
    /// <summary>World heights of the bob and the seconds of each way.</summary>
    public const float TopHeight = 1.2f, BottomHeight = 0f, BobSeconds = 1f;

    /// <summary>The bobbing sequence.</summary>
    public TweenSequence s;

    private bool stopped;

    /// <summary>True once no bill is left and the bobbing has stopped.</summary>
    public bool IsStopped => stopped;

    /// <inheritdoc />
    protected override void Start()
    {
        s = Tweens.Sequence()
            .Append(transform.TweenMoveY(TopHeight, BobSeconds))
            .Append(transform.TweenMoveY(BottomHeight, BobSeconds))
            .SetLoops(-1, LoopType.Restart)
            .BindTo(gameObject);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (stopped || HasBills()) return;
        s.Kill();
        stopped = true;
    }

    // Bills picked up on an earlier visit are hidden rather than gone; they count as picked up.
    private bool HasBills()
    {
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.activeSelf) return true;
        }

        return false;
    }
}
