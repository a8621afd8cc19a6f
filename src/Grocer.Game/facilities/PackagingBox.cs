using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The box a desk packs a customer's goods into ("Prefabs/PackagingBox"): its "BoxSlots" children
/// and an animator with the state "Close". It comes from its desk's spare boxes and goes back
/// there when the customer leaves: the goods inside leave play and the box opens again.
/// </summary>
public sealed class PackagingBox : Behaviour
{
    /// <summary>The template's resource path.</summary>
    public const string TemplatePath = "Prefabs/PackagingBox";

    /// <summary>Name of the parent of the box's slots, and of the open and closed states.</summary>
    public const string SlotsName = "BoxSlots", OpenState = "Open", CloseState = "Close";

    /// <summary>Tag of the box's own children, which a release keeps.</summary>
    public const string PartTag = "BoxPart";

    /// <summary>The desk that handed the box out, or null.</summary>
    public CashierDesk? home;

    /// <summary>The box's animator (the first below it).</summary>
    public Animator? animator;

    /// <summary>The box's slots ("BoxSlots" children).</summary>
    public Transform[] boxSlots = Array.Empty<Transform>();

    /// <summary>Closes the lid at once (no cross-fade).</summary>
    public void Close()
    {
        if (animator == null) return;
        animator.enabled = true;
        animator.Play(CloseState);
    }

    /// <summary>Seconds of the state the box's animation is in now.</summary>
    public float CurrentStateSeconds => animator?.CurrentStateLengthSeconds ?? 0f;

    /// <summary>Gives the goods packed inside back to the pool (destroys anything else packed), opens the lid and goes back to its desk (or is destroyed without one).</summary>
    public void Release()
    {
        transform.KillTweens();
        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            Transform child = transform.GetChild(i);
            if (!IsPart(child)) GoodsPool.Give(child.gameObject);
        }

        animator?.Play(OpenState);
        if (home != null && !home.IsDestroyed) home.ReturnBox(this);
        else GameObject.Destroy(gameObject);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        animator ??= gameObject.GetComponentInChildren<Animator>(true);
        Transform? root = transform.Find(SlotsName);
        if (root == null) return;
        boxSlots = new Transform[root.childCount];
        for (int i = 0; i < boxSlots.Length; i++) boxSlots[i] = root.GetChild(i);
    }

    // The box's own children (its slots, its model) carry the part tag; anything else was packed.
    private static bool IsPart(Transform child) => child.gameObject.CompareTag(PartTag);
}
