using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One focus of the camera: where it flies, how long it holds, where it returns and what runs
/// after. The camera reuses finished flights, and each keeps its own steps as delegates made once,
/// so a focus allocates nothing and two focuses at once keep apart.
/// </summary>
internal sealed class CameraFlight
{
    private readonly MainCameraController camera;

    public CameraFlight(MainCameraController camera)
    {
        this.camera = camera;
        Step = FlyStep;
        Arrived = () => camera.BeginHold(this);
        Back = () => camera.FlownBack(this);
    }

    public Transform Focus { get; private set; } = null!;

    public float HoldSeconds { get; private set; }

    /// <summary>Where the camera stood when the focus began: the flight out starts here and the flight back ends here.</summary>
    public Vector3 ReturnPoint { get; private set; }

    public float BackSeconds { get; private set; }

    public Action? Done { get; private set; }

    /// <summary>Game time at which the hold ends.</summary>
    public double HoldEnd { get; set; }

    public Action<float> Step { get; }

    public Action Arrived { get; }

    public Action Back { get; }

    public CameraFlight Set(Transform focus, float holdSeconds, Vector3 returnPoint, float backSeconds, Action? done)
    {
        Focus = focus;
        HoldSeconds = holdSeconds;
        ReturnPoint = returnPoint;
        BackSeconds = backSeconds;
        Done = done;
        return this;
    }

    /// <summary>Drops the references of a finished flight.</summary>
    public void Clear()
    {
        Focus = null!;
        Done = null;
    }

    /// <summary>
    /// The share of the flight out covered at <paramref name="t"/> of its time: a smootherstep of
    /// t³, so it leaves slowly (the player sees where it goes) and comes to rest with no speed
    /// left, rising from 0 to 1 without ever passing 1.
    /// </summary>
    public static float Eased(float t)
    {
        float u = Math.Clamp(t, 0f, 1f);
        u = u * u * u;
        return u * u * u * (u * (u * 6f - 15f) + 10f);
    }

    // From the start point toward the focus, which may move while the camera flies.
    private void FlyStep(float t)
    {
        camera.transform.position = Vector3.Lerp(ReturnPoint, Focus.position + camera.offset, Eased(t));
    }
}
