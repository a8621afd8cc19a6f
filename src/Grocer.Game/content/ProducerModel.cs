using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Makes a producer's model show its animator's state each LateUpdate: in "Work" a part spins,
/// a part pulses, a lamp lights (orange while the animation runs faster, as under the output
/// boost), a puff rises from the top and fades twice a work clip and a growing part swells
/// through the work clip; in "Idle" they rest and the puff is gone. Looks only; it decides
/// nothing about when the producer works.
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

    /// <summary>How high a puff rises before it is gone, scene units.</summary>
    public const float PuffRise = 0.9f;

    /// <summary>The puff's opacity at its thickest.</summary>
    public const float PuffOpacity = 0.6f;

    /// <summary>A soft cloud that rises, swells and fades while working (steam, flour dust); clear at rest.</summary>
    public MeshPart? puff;

    /// <summary>Lit while working.</summary>
    public MeshPart? lamp;

    /// <summary>The lamp's colours: working, working faster than usual (the output boost), resting.</summary>
    public Color lampOn = new(0.35f, 0.95f, 0.35f), lampBoost = new(1f, 0.62f, 0.12f), lampOff = new(0.45f, 0.45f, 0.45f);

    private Vector3 pulseRest = Vector3.One, growRest = Vector3.One, puffRest;
    private MeshPart? puffPlaced;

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
        if (puff != null) ShowPuff(puff, working, t);
    }

    /// <summary>
    /// The puff's opacity at <paramref name="life"/> (0 to 1) of one rise: it thickens quickly,
    /// then thins out to nothing, never above <see cref="PuffOpacity"/>.
    /// </summary>
    public static float PuffAlpha(float life)
    {
        float u = Math.Clamp(life, 0f, 1f);
        return PuffOpacity * Math.Min(u * 6f, 1f) * (1f - u) * (1f - u);
    }

    private void ShowPuff(MeshPart cloud, bool working, float clip)
    {
        Transform t = cloud.transform;
        // The rest place is taken on first sight: the builder may hand the puff over after Awake.
        if (puffPlaced != cloud)
        {
            puffRest = t.localPosition;
            puffPlaced = cloud;
        }

        float life = working ? clip * 2f % 1f : 1f;
        t.localPosition = puffRest + new Vector3(0f, PuffRise * life, 0f);
        t.localScale = Vector3.One * (0.5f + life);
        cloud.Color = cloud.Color.WithAlpha(working ? PuffAlpha(life) : 0f);
    }
}
