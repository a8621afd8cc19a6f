using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The layouts of the two market panels, each a popup card (<see cref="PanelLayout"/>) with a
/// vertical list of rows ("Card/Content/List"). The move list has the earnings button
/// "Button_Earnings" under its rows; the earnings list has, over the whole screen, the place the
/// coins fly to (the HUD's coin) and the label of the collected amount.
/// </summary>
public static class MarketPanelLayout
{
    /// <summary>Child names and paths (contracts with the panels and the bot).</summary>
    public const string ListPath = PanelLayout.ContentPath + "/List", EarningsButtonName = "Button_Earnings", MoneyTargetName = "MoneyTarget", AddMoneyName = "Text_AddMoney";

    /// <summary>The move list's card.</summary>
    public static readonly Vector2 MoveCardSize = new(920f, 1300f);

    /// <summary>The earnings list's card: as big as the move list's, which it covers.</summary>
    public static readonly Vector2 EarningsCardSize = MoveCardSize;

    /// <summary>The gap between two move rows, and between two (fewer, taller) earnings rows.</summary>
    public const float MoveRowSpacing = 16f, EarningsRowSpacing = 56f;

    /// <summary>The move list: its rows, then the earnings button.</summary>
    public static void BuildMoves(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_Market);
        Transform content = PanelLayout.Build(root, title, icon, accent, MoveCardSize, () => root.GetComponent<Panel_Market>()?.OnCloseClick());
        Transform list = List(content, MoveCardSize, MoveRowSpacing);
        (string earnings, _, Color earningsAccent) = PanelTemplates.LookOf(PanelType.Panel_MarketList);
        UIKit.IconButton(EarningsButtonName, content, new Vector2(0.5f, 0f), new Vector2(460f, 120f), new Vector2(0f, 70f), earningsAccent, UIIcons.Kind.Coins, earnings, () => root.GetComponent<Panel_Market>()?.OnEarningsClick(), 54);
        Panel_Market panel = root.AddComponent<Panel_Market>();
        panel.myType = PanelType.Panel_Market;
        panel.content = list;
    }

    /// <summary>The earnings list: its rows, the coins' target and the amount label.</summary>
    public static void BuildEarnings(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_MarketList);
        Transform content = PanelLayout.Build(root, title, icon, accent, EarningsCardSize, () => root.GetComponent<Panel_MarketList>()?.OnCloseClick());
        Transform list = List(content, EarningsCardSize, EarningsRowSpacing);
        // The HUD's coin: the money pill 110 below the top, its coin 190 left of the pill's centre.
        UIRect target = UIKit.Rect(MoneyTargetName, root.transform, new Vector2(0.5f, 1f), new Vector2(10f), new Vector2(-190f, -110f));
        Text amount = UIKit.Label(AddMoneyName, root.transform, new Vector2(0.5f), new Vector2(700f, 160f), new Vector2(0f, 320f), "+0", 130, UIPalette.DeepOrange);
        amount.color = amount.color with { a = 0f };
        Panel_MarketList panel = root.AddComponent<Panel_MarketList>();
        panel.myType = PanelType.Panel_MarketList;
        panel.content = list;
        panel.moneyTarget = target;
        panel.addMoneyTxt = amount;
    }

    // The rows' column at the top of the content, as wide as a row.
    private static Transform List(Transform content, Vector2 cardSize, float spacing)
    {
        float height = cardSize.Y - 240f;
        UIRect list = UIKit.Rect("List", content, new Vector2(0.5f, 1f), new Vector2(MarketRowLayout.RowWidth, height), new Vector2(0f, -height / 2f));
        VerticalLayoutGroup group = list.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = spacing;
        group.childAlignment = TextAnchor.UpperCenter;
        return list.transform;
    }
}
