using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The game camera. It follows one target from a fixed direction and distance (it never turns
/// with the target) and, on request, flies to another point, holds there and flies back (a thief
/// showing up). During a focus the owner's own step is switched off, so the owner neither moves
/// nor changes pose. It survives scene loads and is reached through <see cref="inst"/>.
/// It does not render; the program draws from the camera object's transform.
/// </summary>
public sealed class MainCameraController : Behaviour
{
    /// <summary>
    /// The market scenes' tilt. The world's +Z is forward, so the camera sits on the −Z side of
    /// the target and the stick's up (world +Z) walks away from the camera, up the screen; −52
    /// puts it there with a pitch of 38°, the pitch the upgrade markers keep.
    /// </summary>
    public const float SceneAngle = -52f;

    /// <summary>
    /// The market scenes' distance from the target, scene units: market 1's entrance with both
    /// planters and its start money fit on a portrait screen around the owner.
    /// </summary>
    public const float SceneDistance = 16f;

    /// <summary>
    /// How fast the camera closes on the owner's follow place, per second: each frame it covers
    /// 1 - e^(-rate * dt) of the gap, so it trails a walking owner by a short, steady lag, comes
    /// to rest without overshooting and does not depend on the frame rate.
    /// </summary>
    public const float FollowRate = 9f;

    /// <summary>A gap wider than this, scene units, is a jump (a market change, a respawn): the camera cuts to it.</summary>
    public const float CutDistance = 4f;

    /// <summary>The single camera.</summary>
    public static MainCameraController? inst;

    /// <summary>What the camera follows.</summary>
    public Transform? target;

    /// <summary>Tilt of the camera's offset from vertical, degrees about the world x axis (0: straight above).</summary>
    public float angle = SceneAngle;

    /// <summary>Distance from the target.</summary>
    public float distance = SceneDistance;

    /// <summary>A focus flight is running; following is suspended.</summary>
    public bool isTweening;

    /// <summary>Camera position minus the follow target's, taken when a focus starts.</summary>
    public Vector3 offset;

    private readonly Stack<CameraFlight> spareFlights = new();
    private Transform? placedFor;
    private readonly List<CameraFlight> holding = new();

    static MainCameraController() => World.Resetting += () => inst = null;

    /// <summary>The direction from the target to the camera: up turned by <see cref="angle"/> about world x.</summary>
    public Vector3 FollowDirection
    {
        get
        {
            float radians = angle * MathF.PI / 180f;
            return new Vector3(0f, MathF.Cos(radians), MathF.Sin(radians));
        }
    }

    /// <summary>Follows <paramref name="t"/> from now on, starting at its follow place.</summary>
    public void Init(Transform t)
    {
        target = t;
        placedFor = null;
    }

    /// <summary>
    /// Flies to <paramref name="focus"/> (slow start, soft stop: <see cref="CameraFlight.Eased"/>; keeping the offset the camera had to the
    /// owner), follows it for <paramref name="scaleTime"/>, flies back to where it started and
    /// follows the owner again; then <paramref name="OnFocusComplete"/> runs.
    /// </summary>
    public void FocusOn(Transform focus, float moveTime, float scaleTime, float movebackTime, Action? OnFocusComplete)
    {
        if (focus == null)
        {
            Log.Warning("MainCameraController.FocusOn: pass the object to show; no focus made.");
            return;
        }

        Vector3 returnPoint = transform.position;
        SetPlayerStep(false);
        isTweening = true;
        offset = IsLive(target) ? transform.position - target!.position : FollowDirection * distance;
        CameraFlight flight = (spareFlights.Count > 0 ? spareFlights.Pop() : new CameraFlight(this))
            .Set(focus, scaleTime, returnPoint, movebackTime, OnFocusComplete);
        World world = gameObject.World;
        world.Tweens.Float(0f, 1f, moveTime, flight.Step)
            .SetEase(Ease.Linear)
            .BindTo(gameObject)
            .OnComplete(flight.Arrived);
    }

    /// <summary>Puts the camera at its follow place for the target and turns it to look along −direction.</summary>
    public void Follow() => Follow(0f);

    /// <summary>
    /// Moves the camera toward its follow place for the target over <paramref name="seconds"/>
    /// (zero: straight there). The owner is followed with easing; a focus being held, a new
    /// target and a jump are followed at once.
    /// </summary>
    public void Follow(float seconds)
    {
        if (!IsLive(target)) return;
        Vector3 d = FollowDirection;
        Vector3 place = target!.position + d * distance;
        bool eased = seconds > 0f && placedFor == target && holding.Count == 0;
        transform.position = eased ? Approach(transform.position, place, seconds) : place;
        placedFor = target;
        // Straight down has no horizon: the top of the screen is then world +z.
        Vector3 upHint = MathF.Abs(d.Y) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        transform.rotation = Transform.LookRotation(-d, upHint);
    }

    /// <summary>
    /// One frame of the eased follow: the point <paramref name="seconds"/> closer to
    /// <paramref name="place"/>, always on the segment between the two, or the place itself
    /// when the gap is a jump.
    /// </summary>
    public static Vector3 Approach(Vector3 from, Vector3 place, float seconds)
    {
        Vector3 gap = place - from;
        if (gap.LengthSquared() > CutDistance * CutDistance || seconds <= 0f) return place;
        return from + gap * (1f - MathF.Exp(-FollowRate * seconds));
    }

    /// <summary>Spherical interpolation of two points seen from the origin: the direction turns, the length blends.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        float lengthFrom = from.Length();
        float lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f) return Vector3.Lerp(from, to, t);
        Vector3 a = from / lengthFrom;
        Vector3 b = to / lengthTo;
        float cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        Vector3 across = b - a * cos;
        if (across.LengthSquared() < 1e-12f) return Vector3.Lerp(from, to, t);
        float turned = MathF.Acos(cos) * t;
        Vector3 direction = a * MathF.Cos(turned) + Vector3.Normalize(across) * MathF.Sin(turned);
        return direction * (lengthFrom + (lengthTo - lengthFrom) * t);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        inst = this;
        if (transform.parent == null) GameObject.DontDestroyOnLoad(gameObject);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!isTweening) Follow(Clocks.UnscaledDeltaSeconds);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (inst == this) inst = null;
    }

    private static bool IsLive(Transform? t) => t != null && !t.gameObject.IsDestroyed;

    private static void SetPlayerStep(bool on)
    {
        if (Player.inst != null && !Player.inst.IsDestroyed) Player.inst.enabled = on;
    }

    // Follows the focus for the hold, then flies back.
    internal void BeginHold(CameraFlight flight)
    {
        target = flight.Focus;
        isTweening = false;
        flight.HoldEnd = gameObject.World.Time.GameSeconds + flight.HoldSeconds;
        holding.Add(flight);
        Invoke(nameof(EndHolds), flight.HoldSeconds);
    }

    internal void FlownBack(CameraFlight flight)
    {
        Action? done = flight.Done;
        flight.Clear();
        spareFlights.Push(flight);
        Return(done);
    }

    // Each hold set a timer for its own end: the first timer due ends every hold that is over.
    private void EndHolds()
    {
        double now = gameObject.World.Time.GameSeconds;
        for (int i = 0; i < holding.Count; i++)
        {
            CameraFlight flight = holding[i];
            if (!GameTime.IsDue(now, flight.HoldEnd)) continue;
            holding.RemoveAt(i--);
            isTweening = true;
            transform.TweenMove(flight.ReturnPoint, flight.BackSeconds).SetEase(Ease.InOutSine).OnComplete(flight.Back);
        }
    }

    private void Return(Action? done)
    {
        target = Player.inst != null && !Player.inst.IsDestroyed ? Player.inst.transform : null;
        isTweening = false;
        SetPlayerStep(true);
        try
        {
            done?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "MainCameraController focus completion");
        }
    }
}
