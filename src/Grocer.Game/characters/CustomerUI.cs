using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The sign over a customer's head: while shopping, the wanted goods' icon with "held/wanted";
/// at the desk and on the way out, one icon (the cashier, then the happy face). The sign is a
/// world-anchored card, which faces the screen by itself; it keeps no turn of its own in its
/// customer's space (a card turns with its local rotation), so the customer's turning never
/// turns or mirrors it. The sign pops in (a quick overshooting scale) whenever it starts showing
/// something new: a new wanted goods, the cashier, the happy face.
/// </summary>
public sealed class CustomerUI : Behaviour
{
    /// <summary>The "wanted" group: icon and count.</summary>
    public GameObject? reyuireTrans;

    /// <summary>The group of the single icon.</summary>
    public GameObject? checkTrans;

    /// <summary>The wanted goods' icon.</summary>
    public Image? productIcon;

    /// <summary>The "held/wanted" count.</summary>
    public Text? text;

    /// <summary>The single icon (cashier or happy).</summary>
    public Image? checkIcon;

    /// <summary>The share of its size a popping sign starts from, and the pop's length.</summary>
    public const float PopFrom = 0.55f, PopSeconds = 0.3f;

    private Vector3 restScale = Vector3.One;
    private bool restKnown;
    private Tween pop;

    /// <summary>Shows the wanted group with <paramref name="icon"/> and <paramref name="s"/>.</summary>
    public void Wanted(Picture? icon, string s)
    {
        bool fresh = reyuireTrans is { activeSelf: false } || (productIcon != null && productIcon.sprite != icon);
        reyuireTrans?.SetActive(true);
        checkTrans?.SetActive(false);
        if (productIcon != null) productIcon.sprite = icon;
        if (fresh) Pop();
        if (text != null) text.text = s;
    }

    /// <summary>Shows the single icon <paramref name="picture"/>.</summary>
    public void CheckUI(Picture? picture)
    {
        bool fresh = checkTrans is { activeSelf: false } || (checkIcon != null && checkIcon.sprite != picture);
        reyuireTrans?.SetActive(false);
        checkTrans?.SetActive(true);
        if (checkIcon != null) checkIcon.sprite = picture;
        if (fresh) Pop();
    }

    // Nothing turns the sign while it is shown; a shopper taken from the pool starts it square.
    // No per-frame hook: a crowd's signs cost the late pass nothing.

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (transform.localRotation != Quaternion.Identity) transform.localRotation = Quaternion.Identity;
    }

    /// <inheritdoc />
    protected override void OnDisable() => pop.Kill(complete: true);

    // Only looks: nothing in play reads the sign's scale.
    private void Pop()
    {
        if (!gameObject.activeInHierarchy) return;
        pop.Kill(complete: true);
        if (!restKnown)
        {
            restScale = transform.localScale;
            restKnown = true;
        }

        transform.localScale = restScale * PopFrom;
        pop = transform.TweenScale(restScale, PopSeconds).SetEase(Ease.OutBack).BindTo(gameObject);
    }
}
