using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The payment progress on an unlock spot's mat: the fill grows from the front edge to the back
/// as the price is paid, easing towards the paid share rather than jumping, and every payment
/// gives the fill and the price label a short pulse. Nothing is written while the shown share has
/// settled and no pulse runs. While the owner stands on the spot the label rises clear of the top
/// of the goods he carries, and it settles back when he leaves.
/// </summary>
public sealed class UnlockSpotFill : Behaviour
{
    /// <summary>How quickly the shown share closes on the paid one (its gap shrinks by e each 1/rate seconds).</summary>
    public const float EaseRate = 14f;

    /// <summary>How much a payment swells the label and lifts the fill, and the seconds the pulse takes to fade.</summary>
    public const float PulseGrow = 0.14f, PulseSeconds = 0.25f;

    /// <summary>How far the label keeps above the top of the owner's stack, and how quickly it follows.</summary>
    public const float StackClearance = 0.55f, RiseRate = 10f;

    /// <summary>The spot whose progress is shown (the one on this object when unset).</summary>
    public SceneObjectUnlock? spot;

    /// <summary>The fill, scaled along its z axis from 0 (nothing paid) to 1 (paid).</summary>
    public Transform? fill;

    /// <summary>The price label that pulses with each payment, or null.</summary>
    public Transform? label;

    private float shownShare = -1f, paidShare = -1f, pulse;
    private bool dirty;
    private float labelHeight = UnlockSpotObject.LabelHeight;

    /// <summary>The share the fill shows now.</summary>
    public float ShownShare => shownShare;

    /// <inheritdoc />
    protected override void Awake() => spot ??= GetComponent<SceneObjectUnlock>();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // A spot shown again starts from what it holds, without easing up from nothing.
        shownShare = paidShare = -1f;
        pulse = 0f;
        labelHeight = UnlockSpotObject.LabelHeight;
        if (label != null) label.localPosition = new Vector3(0f, labelHeight, 0f);
    }

    /// <summary>The height over the mat the label heads for: over the owner's stack while he stands on the spot, else its rest.</summary>
    public float LabelGoal()
    {
        float rest = UnlockSpotObject.LabelHeight;
        if (Player.inst is not { IsDestroyed: false } owner) return rest;
        Vector3 feet = transform.InverseTransformPoint(owner.transform.position);
        float reach = UnlockSpotObject.Size / 2f + 0.4f;
        if (MathF.Abs(feet.X) > reach || MathF.Abs(feet.Z) > reach) return rest;
        float top = 0f;
        List<Slot> slots = owner.slots;
        for (int i = 0; i < slots.Count; i++)
        {
            if (!slots[i].IsEmpty) top = MathF.Max(top, slots[i].transform.position.Y - transform.position.Y);
        }

        return MathF.Max(rest, top + StackClearance);
    }

    private void RaiseLabel()
    {
        if (label == null) return;
        float goal = LabelGoal();
        if (goal == labelHeight) return;
        float gap = goal - labelHeight;
        labelHeight = MathF.Abs(gap) < 0.01f ? goal : labelHeight + gap * MathF.Min(1f, Clocks.DeltaSeconds * RiseRate);
        label.localPosition = new Vector3(0f, labelHeight, 0f);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (spot == null || fill == null) return;
        RaiseLabel();
        float share = spot.PaidShare;
        if (share != paidShare)
        {
            if (paidShare >= 0f && share > paidShare) pulse = 1f;
            paidShare = share;
            if (shownShare < 0f || share < shownShare) shownShare = share;
            dirty = true;
        }

        if (!dirty && shownShare == share && pulse == 0f) return;
        dirty = false;
        float dt = Clocks.DeltaSeconds;
        float gap = share - shownShare;
        shownShare = MathF.Abs(gap) < 0.002f ? share : shownShare + gap * MathF.Min(1f, dt * EaseRate);
        pulse = MathF.Max(0f, pulse - dt / PulseSeconds);
        fill.gameObject.SetActive(shownShare > 0f);
        float swell = PulseGrow * pulse * pulse;
        fill.localScale = new Vector3(1f, 1f + 4f * swell, Math.Max(shownShare, 0.001f));
        if (label != null) label.localScale = new Vector3(1f + swell, 1f + swell, 1f);
    }
}
