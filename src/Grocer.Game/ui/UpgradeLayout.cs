using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The upgrade panel's layout: a popup card (<see cref="PanelLayout"/>) whose content is a
/// scrolling list ("Card/Content/List/Rows", stacked top down), and the template of its row: a
/// raised white strip with the machine's icon on a disc, its name and level, and on the right
/// either the green price button "Button_LevelUp" (coin and price, inside "Cost") or the gold
/// mark "Finish". The names are contracts with whatever plays the game by name.
/// </summary>
public static class UpgradeLayout
{
    /// <summary>The row template's path.</summary>
    public const string RowTemplatePath = UIManager.listItemPath + "/" + nameof(ListItem_Upgrade);

    /// <summary>Paths of the row lists and of a row's parts.</summary>
    public const string RowsPath = PanelLayout.ContentPath + "/List/Rows", CostName = "Cost", FinishName = "Finish", LevelUpButtonName = "Button_LevelUp";

    /// <summary>The top-level mark's text.</summary>
    public const string FinishText = "已满级";

    /// <summary>A row's size, and the gap between two rows.</summary>
    public static readonly Vector2 RowSize = new(760f, 170f);

    /// <summary>The gap between two rows.</summary>
    public const float RowGap = 22f;

    private static readonly Vector2 PriceSize = new(240f, 110f);
    private static readonly Vector2 PriceAt = new(RowSize.X / 2f - PriceSize.X / 2f - 24f, 0f);

    /// <summary>Builds the panel on a template's root.</summary>
    public static void BuildPanel(GameObject root)
    {
        (string title, UIIcons.Kind icon, Color accent) = PanelTemplates.LookOf(PanelType.Panel_Upgrade);
        Transform content = PanelLayout.Build(root, title, icon, accent);
        UIRect list = UIKit.Stretch("List", content);
        UIKit.Paint(list.gameObject, Color.clear, 0f, touch: true);
        list.gameObject.AddComponent<RectMask>();
        ScrollView scroll = list.gameObject.AddComponent<ScrollView>();

        UIRect rows = UIRect.Create("Rows", list.transform);
        rows.anchorMin = new Vector2(0f, 1f);
        rows.anchorMax = new Vector2(1f, 1f);
        rows.pivot = new Vector2(0.5f, 1f);
        rows.sizeDelta = Vector2.Zero;
        rows.anchoredPosition = Vector2.Zero;
        VerticalLayoutGroup stack = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.padding = new Padding(10, 10, 6, 16);
        stack.spacing = RowGap;
        stack.childControlWidth = true;
        stack.fitHeightToContent = true;
        scroll.content = rows;

        Panel_Upgrade panel = root.AddComponent<Panel_Upgrade>();
        panel.myType = PanelType.Panel_Upgrade;
        panel.content = rows.transform;
    }

    /// <summary>Builds a row on a template's root.</summary>
    public static void BuildRow(GameObject root)
    {
        UIRect rect = UIKit.RectOf(root);
        rect.sizeDelta = RowSize;
        UIKit.Raised(root.transform, RowSize, Color.white, UISkin.RowRadius, shadow: UIPalette.RowEdge);

        float left = -RowSize.X / 2f + 95f;
        UIKit.Disc("IconBack", root.transform, 130f, new Vector2(left, 0f), new Color(1f, 0.93f, 0.8f));
        Image icon = UIKit.Box("Icon", root.transform, new Vector2(0.5f), new Vector2(104f), new Vector2(left, 0f), Color.white, 0f);
        Text name = UIKit.Label("Text_Name", root.transform, new Vector2(0.5f), new Vector2(340f, 120f), new Vector2(left + 85f + 170f, 0f), ListItem_Upgrade.LockedName, 42, UIPalette.Ink);
        name.alignment = TextAnchor.MiddleLeft;

        var row = root.AddComponent<ListItem_Upgrade>();
        Button levelUp = UIKit.Button(LevelUpButtonName, UIKit.Rect(CostName, root.transform, new Vector2(0.5f), PriceSize, PriceAt).transform,
            new Vector2(0.5f), PriceSize, Vector2.Zero, UIPalette.Green, PriceSize.Y / 2f, row.OnLvUpClick);
        UIIcons.Build(UIIcons.Kind.Coin, levelUp.transform, 64f, new Vector2(-PriceSize.X / 2f + 50f, 2f));
        Text cost = UIKit.Label("Text_Cost", levelUp.transform, new Vector2(0.5f), new Vector2(PriceSize.X - 100f, PriceSize.Y), new Vector2(34f, 2f), "0", 46, Color.white);

        UIRect finish = UIKit.Rect(FinishName, root.transform, new Vector2(0.5f), PriceSize, PriceAt);
        UIKit.Raised(finish.transform, PriceSize, UIPalette.Gold, PriceSize.Y / 2f, shadow: UIPalette.DarkGold);
        UIKit.Disc("StarBack", finish.transform, 76f, new Vector2(-PriceSize.X / 2f + 50f, 2f), Color.white);
        UIIcons.Build(UIIcons.Kind.Star, finish.transform, 60f, new Vector2(-PriceSize.X / 2f + 50f, 2f));
        UIKit.Label("Text", finish.transform, new Vector2(0.5f), new Vector2(PriceSize.X - 100f, PriceSize.Y), new Vector2(34f, 2f), FinishText, 40, Color.white);
        finish.gameObject.SetActive(false);

        row.myType = ListItemType.ListItem_MechineUpgrade;
        row.icon = icon;
        row.nameTxt = name;
        row.costTxt = cost;
        row.costObj = levelUp.transform.parent!.gameObject;
        row.finishObj = finish.gameObject;
    }

    /// <summary>Registers the row templates: the machine row, and the two row kinds no panel makes.</summary>
    public static void RegisterRows(World world)
    {
        world.Resources.RegisterTemplate(RowTemplatePath, BuildRow);
        world.Resources.RegisterTemplate(UIManager.listItemPath + "/" + nameof(ListItem_MachineUpgrade), static o => o.AddComponent<ListItem_MachineUpgrade>().myType = ListItemType.ListItem_MechineUpgrade);
        world.Resources.RegisterTemplate(UIManager.listItemPath + "/" + nameof(ListItem_WorkerUpgrade), static o => o.AddComponent<ListItem_WorkerUpgrade>().myType = ListItemType.ListItem_WorkerUpgrade);
    }
}
