using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Folds the packaging box's flaps after its animator each LateUpdate: standing open (folded
/// out and up) in "Open", turning in over the clip to lie flat in "Close". It moves only the
/// two flap pivots and decides nothing about which state plays.
/// </summary>
public sealed class PackagingBoxModel : Behaviour
{
    /// <summary>The flaps' angle when open, degrees about z from lying flat.</summary>
    public const float OpenDegrees = 120f;

    /// <summary>The animator followed (the one on the object when unset).</summary>
    public Animator? animator;

    /// <summary>The flap pivots, at the left and right rim.</summary>
    public Transform? leftFlap, rightFlap;

    /// <inheritdoc />
    protected override void Awake() => animator ??= GetComponent<Animator>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (animator is not { IsDestroyed: false } a) return;
        float shut = a.IsInState(PackagingBox.CloseState) ? Math.Clamp(a.NormalizedTime, 0f, 1f) : 0f;
        float degrees = OpenDegrees * (1f - shut);
        Fold(leftFlap, degrees);
        Fold(rightFlap, -degrees);
    }

    private static void Fold(Transform? flap, float degrees)
    {
        if (flap == null) return;
        Quaternion q = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        if (flap.localRotation != q) flap.localRotation = q;
    }
}
