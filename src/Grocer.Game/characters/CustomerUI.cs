using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The sign over a customer's head: while shopping, the wanted goods' icon with "held/wanted";
/// at the desk and on the way out, one icon (the cashier, then the happy face). It keeps one
/// world rotation, pitched toward the camera, whatever way the customer turns.
/// </summary>
public sealed class CustomerUI : Behaviour
{
    /// <summary>The sign's pitch, degrees about x: the camera's.</summary>
    public const float PitchDegrees = 38f;

    private static readonly Quaternion Facing = EulerAngles.ToQuaternion(new Vector3(PitchDegrees, 0f, 0f));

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

    /// <inheritdoc />
    protected override void Update() => transform.rotation = Facing;
}
