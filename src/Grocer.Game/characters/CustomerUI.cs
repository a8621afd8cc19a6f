using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The sign over a customer's head: while shopping, the wanted goods' icon with "held/wanted";
/// at the desk and on the way out, one icon (the cashier, then the happy face). The sign is a
/// world-anchored card, which faces the screen by itself; it keeps no turn of its own in its
/// customer's space (a card turns with its local rotation), so the customer's turning never
/// turns or mirrors it.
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

    /// <summary>Shows the wanted group with <paramref name="icon"/> and <paramref name="s"/>.</summary>
    public void Wanted(Picture? icon, string s)
    {
        reyuireTrans?.SetActive(true);
        checkTrans?.SetActive(false);
        if (productIcon != null) productIcon.sprite = icon;
        if (text != null) text.text = s;
    }

    /// <summary>Shows the single icon <paramref name="picture"/>.</summary>
    public void CheckUI(Picture? picture)
    {
        reyuireTrans?.SetActive(false);
        checkTrans?.SetActive(true);
        if (checkIcon != null) checkIcon.sprite = picture;
    }

    // Nothing turns the sign while it is shown; a shopper taken from the pool starts it square.
    // No per-frame hook: a crowd's signs cost the late pass nothing.

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (transform.localRotation != Quaternion.Identity) transform.localRotation = Quaternion.Identity;
    }
}
