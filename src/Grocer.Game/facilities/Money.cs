using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One money bill. A loose bill (the start money lying in a market) floats up and down and spins
/// until the player comes within <see cref="checkDis"/>, then flies to the player in 0.2 s and
/// credits its <see cref="value"/>. A bill with <see cref="disableTween"/> (the desk's bills) does
/// nothing by itself: whoever holds it moves and credits it.
/// </summary>
public sealed class Money : Behaviour
{
    /// <summary>The bill template's resource path.</summary>
    public const string TemplatePath = "Prefabs/Money";

    /// <summary>The tag every bill carries (the full save counts the active ones).</summary>
    public const string Tag = "Money";

    /// <summary>Seconds of the flight to the player.</summary>
    public const float FlightSeconds = 0.2f;

    /// <summary>Local heights between which a loose bill floats, one second each way.</summary>
    public const float FloatLowHeight = 0.4f, FloatHighHeight = 1.1f;

    private const float ArrivalTolerance = 1e-4f;

    /// <summary>Spin of a loose bill, degrees per second about its up axis.</summary>
    public float speed = 50f;

    /// <summary>Distance from <see cref="originPos"/> at which a loose bill starts flying to the player.</summary>
    public float checkDis = 5f;

    /// <summary>Money added when the bill is collected.</summary>
    public int value = 1;

    /// <summary>The bill neither floats nor flies by itself.</summary>
    public bool disableTween;

    /// <summary>World position when the bill started.</summary>
    public Vector3 originPos;

    /// <summary>True while the bill flies to the player.</summary>
    public bool isTweening;

    /// <summary>The floating loop.</summary>
    public TweenSequence s;

    /// <summary>Game time when the flight began.</summary>
    public float lastTime;

    /// <summary>The desk flight this bill last made, kept for its next one.</summary>
    internal BillFlight? flight;

    /// <summary>The way onto a desk's money place this bill last made, kept for its next one.</summary>
    internal BillLanding? landing;

    /// <inheritdoc />
    protected override void Start()
    {
        if (disableTween) return;
        originPos = transform.position;
        // A bill of a start-coin group bobs with its group.
        if (transform.parent?.GetComponent<StartCoinGroup>() != null) return;
        s = Tweens.Sequence()
            .Append(transform.TweenLocalMoveY(FloatLowHeight, 1f))
            .Append(transform.TweenLocalMoveY(FloatHighHeight, 1f))
            .SetLoops(-1, LoopType.Restart)
            .BindTo(gameObject);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (disableTween || Player.inst is not { IsDestroyed: false } player) return;
        Vector3 target = player.transform.position;
        if (isTweening)
        {
            Fly(player, target);
            return;
        }

        if (Vector3.Distance(originPos, target) <= checkDis)
        {
            // The flight owns the position from here; the float loop would fight it.
            s.Kill();
            lastTime = Clocks.GameSeconds;
            isTweening = true;
            return;
        }

        transform.Rotate(new Vector3(0f, speed * Clocks.DeltaSeconds, 0f));
    }

    // Fast at first, slowing into the player (square-root easing), then credited at once.
    private void Fly(Player player, Vector3 target)
    {
        float u = Math.Clamp((Clocks.GameSeconds - lastTime) / FlightSeconds, 0f, 1f);
        if (u > 1f - ArrivalTolerance) u = 1f; // float game time may fall a hair short of 0.2 s
        float w = MathF.Sqrt(u);
        transform.position = originPos + w * (target - originPos);
        if (w < 1f) return;
        player.AddMoney(value, true, MoneySource.StartMoney);
        GameObject.DestroyImmediate(gameObject);
    }
}
