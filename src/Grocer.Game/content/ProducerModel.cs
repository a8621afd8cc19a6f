using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Makes a producer's model show its animator's state each LateUpdate: in "Work" a part spins,
/// a part pulses, a lamp lights (orange while the animation runs faster, as under the output
/// boost) and a growing part swells through the work clip; in "Idle" they rest. Looks only; it decides nothing about when the producer works.
/// </summary>
public sealed class ProducerModel : Behaviour
{
    /// <summary>Degrees per second of the spinning part while working.</summary>
    public const float SpinDegreesPerSecond = 240f;

    /// <summary>How much the pulsing part swells at the peak of the work clip.</summary>
    public const float PulseAmount = 0.05f;

    /// <summary>Scale of the growing part at the start of the work clip.</summary>
    public const float GrowFrom = 0.2f;

    /// <summary>The animator followed (the first on the object or below it when unset).</summary>
    public Animator? animator;

    /// <summary>Turns about its own y axis while working (a wheel, a mixer).</summary>
    public Transform? spinner;

    /// <summary>Swells and settles once per work clip (a body).</summary>
    public Transform? pulse;

    /// <summary>Grows from small to full through each work clip (sprouts).</summary>
    public Transform? grow;

    /// <summary>Lit while working.</summary>
    public MeshPart? lamp;

    /// <summary>The lamp's colours: working, working faster than usual (the output boost), resting.</summary>
    public Color lampOn = new(0.35f, 0.95f, 0.35f), lampBoost = new(1f, 0.62f, 0.12f), lampOff = new(0.45f, 0.45f, 0.45f);

    private Vector3 pulseRest = Vector3.One, growRest = Vector3.One;

    /// <summary>True when the last LateUpdate showed the working look.</summary>
    public bool ShowsWork { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        animator ??= gameObject.GetComponentInChildren<Animator>(true);
        if (pulse != null) pulseRest = pulse.localScale;
        if (grow != null) growRest = grow.localScale;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (animator is not { IsDestroyed: false } a) return;
        AnimatorPose pose = a.Pose;
        bool working = pose.State?.Name == Producer.WorkStateName;
        float t = pose.StateTime01;
        ShowsWork = working;
        if (spinner != null && working) spinner.Rotate(new Vector3(0f, SpinDegreesPerSecond * a.speed * Clocks.DeltaSeconds, 0f));
        if (pulse != null) pulse.localScale = working ? pulseRest * (1f + PulseAmount * MathF.Sin(MathF.PI * t)) : pulseRest;
        if (grow != null) grow.localScale = growRest * (working ? GrowFrom + (1f - GrowFrom) * t : 1f);
        if (lamp != null) lamp.Color = !working ? lampOff : a.speed > 1f ? lampBoost : lampOn;
    }
}
