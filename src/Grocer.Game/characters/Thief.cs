using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The one thief of a market, reused for every appearance: it shows up at a desk's "ThiefSlot"
/// with its sack, runs to the escape point once the camera is back on the owner, and is caught
/// when the owner's ring touches it. Its sign ("UI") keeps the facing it had when the thief was
/// created, whichever way the thief turns. It carries, stores and levels nothing.
/// </summary>
public sealed class Thief : Actor
{
    /// <summary>Name of the sign over the head.</summary>
    public const string SignName = "UI";

    /// <summary>Name of the owner's catch ring.</summary>
    public const string RingName = "dottedCircle";

    /// <summary>Ground distance at which the thief has reached its target.</summary>
    public const float ArriveReach = 0.5f;

    /// <summary>Running speed when the Settings table has no usable "ThiefSpeed".</summary>
    public const float FallbackSpeed = 3.5f;

    /// <summary>Where it runs to.</summary>
    public Vector3 mTargetPos;

    /// <summary>The sign over its head.</summary>
    public GameObject? ui;

    /// <summary>The sign's world rotation when the thief was created, Euler degrees in 0..360.</summary>
    public Vector3 uiOriginRot;

    private bool running;
    private bool caught;

    /// <inheritdoc />
    public override ActorType Kind => ActorType.Thief;

    /// <summary>True once the ring has touched it in this appearance.</summary>
    public bool IsCaught => caught;

    /// <summary>True while it runs for the escape point (not caught).</summary>
    public bool IsRunning => running && !caught;

    /// <summary>Hidden until its next appearance.</summary>
    public void ThiefRefresh() => gameObject.SetActive(false);

    /// <summary>Shows up at <paramref name="point"/>: standing pleased with its sack, the sign shown, all of the last appearance forgotten.</summary>
    public void Appear(Transform point)
    {
        gameObject.SetActive(true);
        running = false;
        caught = false;
        transform.position = point.position;
        transform.rotation = point.rotation;
        if (agent != null)
        {
            agent.ResetPath();
            agent.isStopped = false;
        }

        if (animator != null)
        {
            animator.SetBool(ThiefAnimator.RunParameter, false);
            animator.SetBool(ThiefAnimator.CaughtParameter, false);
            animator.Play(ThiefAnimator.IdleState);
        }

        UpdateUI(true);
    }

    /// <summary>Shows or hides the sign.</summary>
    public void UpdateUI(bool b) => ui?.SetActive(b);

    /// <summary>Runs for <paramref name="target"/>.</summary>
    public void Runaway(Vector3 target)
    {
        mTargetPos = target;
        running = true;
        SetDestination(target);
        animator?.SetBool(ThiefAnimator.RunParameter, true);
    }

    /// <summary>The ring touched it: it stops and plays the caught animation, and the owner swings the net. Touching again changes nothing more.</summary>
    public void Arrested()
    {
        caught = true;
        animator?.SetBool(ThiefAnimator.CaughtParameter, true);
        if (agent != null) agent.isStopped = true;
        if (Player.inst is { IsDestroyed: false } owner) owner.PlayCatch_NetAnim();
    }

    /// <summary>True once it stands within 0.5 of its target on the ground (never before it runs, nor once caught).</summary>
    public bool IsGetDestination() => running && !caught && HorizontalDistance(mTargetPos) <= ArriveReach;

    /// <summary>Takes nothing: a thief leaves the desk's money where it is.</summary>
    public void StealMoney(ICashierDesk desk)
    {
    }

    /// <inheritdoc />
    protected override void OnAwake()
    {
        angularSpeed = 320f;
        acceleration = 100f;
        ui ??= transform.Find(SignName)?.gameObject;
        if (ui != null) uiOriginRot = Positive(EulerAngles.FromQuaternion(ui.transform.rotation));
        base.OnAwake();
        float speed = ScenesManager.GetThiefSpeed();
        if (!(speed > 0) || float.IsInfinity(speed))
        {
            Log.Warning($"Thief: the Settings table gives no usable \"ThiefSpeed\" ({speed}); it runs at {FallbackSpeed}.");
            speed = FallbackSpeed;
        }

        curSpeed = speed;
        if (agent != null) agent.speed = speed;
        myType = ActorType.Thief;
    }

    /// <summary>No levels and no record: a thief has nothing to start.</summary>
    protected override void OnStart()
    {
    }

    /// <summary>Keeps the sign's first facing.</summary>
    protected override void OnUpdate()
    {
        if (ui != null) ui.transform.rotation = EulerAngles.ToQuaternion(uiOriginRot);
    }

    private static Vector3 Positive(Vector3 degrees) => new(Wrap360(degrees.X), Wrap360(degrees.Y), Wrap360(degrees.Z));

    private static float Wrap360(float d)
    {
        float r = d % 360f;
        return r < 0f ? r + 360f : r;
    }
}
