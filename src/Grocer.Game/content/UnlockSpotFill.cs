using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The payment progress on an unlock spot's mat: the fill grows from the front edge to the back
/// as the price is paid. It only writes the scale when the share changed.
/// </summary>
public sealed class UnlockSpotFill : Behaviour
{
    /// <summary>The spot whose progress is shown (the one on this object when unset).</summary>
    public SceneObjectUnlock? spot;

    /// <summary>The fill, scaled along its z axis from 0 (nothing paid) to 1 (paid).</summary>
    public Transform? fill;

    private float shownShare = -1f;

    /// <inheritdoc />
    protected override void Awake() => spot ??= GetComponent<SceneObjectUnlock>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (spot == null || fill == null) return;
        float share = spot.PaidShare;
        if (share == shownShare) return;
        shownShare = share;
        fill.gameObject.SetActive(share > 0f);
        fill.localScale = new Vector3(1f, 1f, Math.Max(share, 0.001f));
    }
}
