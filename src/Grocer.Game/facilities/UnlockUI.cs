using System.Globalization;
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The price label of an unlock spot: the money still to pay, either beside the icon of the
/// goods the target deals in (<see cref="text"/> and <see cref="icon"/>) or alone
/// (<see cref="text1"/>), with the money picture for an upgrade of a character.
/// </summary>
public sealed class UnlockUI : Behaviour
{
    /// <summary>Where the goods icons lie ("UI/Icon/" + icon name).</summary>
    public const string IconFolder = "UI/Icon/";

    /// <summary>The price shown beside an icon.</summary>
    public Text? text;

    /// <summary>The price shown without an icon.</summary>
    public Text? text1;

    /// <summary>The goods icon.</summary>
    public Image? icon;

    /// <summary>The money picture (shown for upgrades without an icon).</summary>
    public Image? money;

    /// <summary>
    /// How far <see cref="text1"/> moves right while the money picture shows; it narrows by twice
    /// as much, so the two share the label and neither sticks out of it.
    /// </summary>
    public float text1MoneyShift;

    private string shownIcon = string.Empty;
    private (Vector2 At, Vector2 Size)? text1Home;

    /// <summary>The icon path for an icon name.</summary>
    public static string IconPath(string iconName) => IconFolder + iconName;

    /// <summary>
    /// Shows <paramref name="n"/>: with an empty <paramref name="iconName"/> on its own (with the
    /// money picture only for an upgrade), otherwise beside the icon "UI/Icon/" + name.
    /// </summary>
    public void ShowUI(string iconName, int n, bool isUpgrade)
    {
        string number = n.ToString(CultureInfo.InvariantCulture);
        bool withIcon = !string.IsNullOrEmpty(iconName);
        if (!withIcon)
        {
            Show(text, false);
            Show(icon, false);
            Show(money, isUpgrade);
            Show(text1, true);
            if (text1 == null) return;
            text1.text = number;
            if (text1.gameObject.GetComponent<UIRect>() is { } rect)
            {
                text1Home ??= (rect.anchoredPosition, rect.sizeDelta);
                float shift = money != null && isUpgrade ? text1MoneyShift : 0f;
                rect.anchoredPosition = text1Home.Value.At + new Vector2(shift, 0f);
                rect.sizeDelta = text1Home.Value.Size - new Vector2(2f * shift, 0f);
            }

            return;
        }

        Show(text1, false);
        Show(money, false);
        Show(text, true);
        if (text != null) text.text = number;
        if (icon == null) return;
        Show(icon, true);
        if (icon.sprite == null || shownIcon != iconName)
        {
            icon.sprite = gameObject.World.Resources.Picture(IconPath(iconName));
            shownIcon = iconName;
        }
    }

    private static void Show(Component? part, bool on)
    {
        if (part != null && part.gameObject.activeSelf != on) part.gameObject.SetActive(on);
    }
}
