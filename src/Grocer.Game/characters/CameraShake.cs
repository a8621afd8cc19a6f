using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The game's stand-in for a device vibration where there is no vibrator: the camera trembles
/// by a few hundredths of a unit for the vibration's length, fading out. It rides on the game
/// camera's object (<see cref="MainCameraController.inst"/>), after the camera has followed in
/// LateUpdate, and takes its offset back in Update, so the camera's own following, focus
/// flights and everything that reads the camera between those steps see it unshaken.
/// The pattern is fixed (no random draws), so a seeded run stays the same with or without it.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>The largest offset, scene units, at the start of a shake.</summary>
    public const float Amplitude = 0.05f;

    /// <summary>The shortest and the longest shake, seconds.</summary>
    public const float MinSeconds = 0.05f;
    public const float MaxSeconds = 0.5f;

    private float length;
    private float elapsed;
    private Vector3 applied;

    /// <summary>True while a shake runs.</summary>
    public bool IsShaking => elapsed < length;

    /// <summary>The offset added to the camera this frame.</summary>
    public Vector3 Applied => applied;

    /// <summary>Shakes the game camera for <paramref name="milliseconds"/> (held within 50 to 500 ms); nothing without a camera.</summary>
    public static void Shake(int milliseconds)
    {
        MainCameraController? camera = MainCameraController.inst;
        if (camera == null || camera.IsDestroyed) return;
        CameraShake shake = camera.gameObject.GetComponent<CameraShake>() ?? camera.gameObject.AddComponent<CameraShake>();
        shake.length = Math.Clamp(milliseconds / 1000f, MinSeconds, MaxSeconds);
        shake.elapsed = 0f;
    }

    /// <summary>Stops a shake of the game camera at once.</summary>
    public static void Stop()
    {
        CameraShake? shake = MainCameraController.inst?.gameObject.GetComponent<CameraShake>();
        if (shake != null) shake.elapsed = shake.length;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        transform.position -= applied;
        applied = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!IsShaking) return;
        elapsed += Clocks.UnscaledDeltaSeconds;
        float fade = Math.Clamp(1f - elapsed / length, 0f, 1f);
        float t = elapsed * 60f;
        applied = new Vector3(MathF.Sin(t * 1.7f), MathF.Sin(t * 2.3f + 1f), 0f) * (Amplitude * fade);
        transform.position += applied;
    }
}
