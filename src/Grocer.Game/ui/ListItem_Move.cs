using System.Globalization;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One row of the market moves: the market's title, whether it is the current one, can be
/// visited or is locked (with what unlocks it), or is still being built, and a go-to button.
/// Lover markets draw a heart and their pink backgrounds, the market being built its own colours
/// and a black icon. The row holds the registry's record itself, so it always shows its state now.
/// </summary>
public sealed class ListItem_Move : ListItem_Base
{
    /// <summary>The lock text's form: the market before must be completed.</summary>
    public const string LockFormat = "完成超市{0}";

    /// <summary>The title of the market still being built.</summary>
    public const string BeingBuiltTitle = "建造中";

    /// <summary>The market title.</summary>
    public Text? title;

    /// <summary>What unlocks a locked market.</summary>
    public Text? lockTxt;

    /// <summary>The mark of the current market.</summary>
    public GameObject? curMarket;

    /// <summary>The go-to button.</summary>
    public GameObject? moveTo;

    /// <summary>The locked element (holds <see cref="lockTxt"/>).</summary>
    public GameObject? lockState;

    /// <summary>The under-construction element.</summary>
    public GameObject? beingBuilt;

    /// <summary>The row's face and its icon plate.</summary>
    public Image? bg, bg1;

    /// <summary>The market icon's main shape; a tint colours every shape of the icon alike.</summary>
    public Image? icon;

    /// <summary>The lover market's heart.</summary>
    public Image? heart;

    /// <summary>The record shown.</summary>
    public MarketData? myData;

    // The layout's colours, for rows whose type does not paint its own.
    private Color bgColor, bg1Color;
    private bool colorsKept;
    private List<Image>? iconParts;
    private Color[]? iconColors;

    /// <summary>Shows <paramref name="data"/>.</summary>
    public void Init(MarketData data)
    {
        myData = data;
        Refresh();
    }

    /// <inheritdoc />
    public override void Refresh()
    {
        if (myData is not { } md) return;
        KeepLayoutColors();
        Say(title, "超市" + md.id.ToString(CultureInfo.InvariantCulture));
        if (md.id == ScenesManager.CurMarketId) ShowState(cur: true, move: false, locked: false);
        else if (md.isUnlock || md.IsLoverMarket) ShowState(cur: false, move: true, locked: false);
        else
        {
            ShowState(cur: false, move: false, locked: true);
            Say(lockTxt, string.Format(CultureInfo.InvariantCulture, LockFormat, md.id - 1));
        }

        heart?.gameObject.SetActive(md.IsLoverMarket);
        Paint(md.IsLoverMarket ? COLOR.UI_LOVERMARKET_BG1 : bgColor, md.IsLoverMarket ? COLOR.UI_LOVERMARKET_BG2 : bg1Color);
        bool building = md.type == MarketType.NotOpen;
        beingBuilt?.SetActive(building);
        Tint(building);
        if (!building) return;
        Say(title, BeingBuiltTitle);
        Paint(COLOR.UI_BUILTMARKET_BG1, COLOR.UI_BUILTMARKET_BG2);
        lockState?.SetActive(false);
        // It has no scene to go to, even once the van of the last market opened it.
        moveTo?.SetActive(false);
    }

    /// <summary>The go-to button: asks the registry to move to the row's market.</summary>
    public void GotoBtnOnClick()
    {
        if (myData == null)
        {
            Log.Error("ListItem_Move.myData is null!");
            return;
        }

        EventManager.Dispatch(EventsName.MOVETO_MARKET, myData.id);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    private static void Say(Text? text, string line)
    {
        if (text != null) text.text = line;
    }

    private void ShowState(bool cur, bool move, bool locked)
    {
        curMarket?.SetActive(cur);
        moveTo?.SetActive(move);
        lockState?.SetActive(locked);
    }

    private void KeepLayoutColors()
    {
        if (colorsKept) return;
        colorsKept = true;
        bgColor = bg?.color ?? Color.white;
        bg1Color = bg1?.color ?? Color.white;
    }

    private void Paint(Color face, Color plate)
    {
        if (bg != null) bg.color = face;
        if (bg1 != null) bg1.color = plate;
    }

    // The icon is drawn from several shapes: black makes a silhouette of them all, and the
    // shapes' own colours come back otherwise.
    private void Tint(bool black)
    {
        if (icon == null) return;
        if (iconParts == null)
        {
            iconParts = (icon.transform.parent ?? icon.transform).gameObject.GetComponentsInChildren<Image>(true);
            iconColors = iconParts.Select(p => p.color).ToArray();
        }

        for (int i = 0; i < iconParts.Count; i++) iconParts[i].color = black ? Color.black : iconColors![i];
    }
}
