using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Registers one panel template per <see cref="PanelType"/> under "Prefabs/UI/panel/" + the
/// kind's name. The loading panel has its own screen (<see cref="LoadingLayout"/>), and so has
/// the notice (<see cref="NoticeLayout"/>, through <see cref="LayoutOf"/>); every other kind is a popup card (<see cref="PanelLayout"/>) with its title, icon and colour from the
/// table of <see cref="LookOf"/>: a plain <see cref="Panel_Popup"/>, or for the kinds with a
/// layout of their own (<see cref="LayoutOf"/>) their panel class on that layout.
/// </summary>
public static class PanelTemplates
{
    /// <summary>The look of a popup kind: title, icon, header colour.</summary>
    public static (string Title, UIIcons.Kind Icon, Color Accent) LookOf(PanelType type) => type switch
    {
        PanelType.Panel_Settings => ("设置", UIIcons.Kind.Gear, UIPalette.Blue),
        PanelType.Panel_Market => ("超市", UIIcons.Kind.Shop, UIPalette.Blue),
        PanelType.Panel_Upgrade => ("升级", UIIcons.Kind.Arrow, UIPalette.Green),
        PanelType.Panel_Fashion => ("时装", UIIcons.Kind.Hat, UIPalette.Pink),
        PanelType.Panel_DailyBouns => ("每日奖励", UIIcons.Kind.Gift, UIPalette.Purple),
        PanelType.Panel_SignIn => ("签到", UIIcons.Kind.Calendar, UIPalette.Orange),
        PanelType.Panel_Activity => ("活动", UIIcons.Kind.Heart, UIPalette.Pink),
        PanelType.Panel_Fund => ("基金", UIIcons.Kind.Coins, UIPalette.Green),
        PanelType.Panel_AddCountBonus => ("容量加成", UIIcons.Kind.Gift, UIPalette.Purple),
        PanelType.Panel_Reward => ("奖励", UIIcons.Kind.Coin, UIPalette.Orange),
        PanelType.Panel_FillShelves => ("补满货架", UIIcons.Kind.Shelf, UIPalette.Green),
        PanelType.Panel_Notice => (NoticeLayout.Title, UIIcons.Kind.Shop, UIPalette.Orange),
        PanelType.Panel_MarketList => ("超市收益", UIIcons.Kind.Coins, UIPalette.Green),
        _ => (type.ToString(), UIIcons.Kind.Star, UIPalette.Orange),
    };

    /// <summary>The template path of a panel kind.</summary>
    public static string PathOf(PanelType type) => UIManager.panelPath + "/" + type;

    /// <summary>Registers the templates of every panel kind.</summary>
    public static void RegisterAll(World world)
    {
        world.Resources.RegisterTemplate(LoadingLayout.TemplatePath, static root =>
        {
            LoadingLayout.Build(root);
            root.AddComponent<Panel_Loading>().myType = PanelType.Panel_Loading;
        });
        foreach (PanelType type in Enum.GetValues<PanelType>())
        {
            if (type == PanelType.Panel_Loading) continue;
            world.Resources.RegisterTemplate(PathOf(type), LayoutOf(type) ?? (root => BuildPopup(root, type)));
        }
    }

    /// <summary>The builder of a kind with a layout of its own, or null for a plain popup.</summary>
    public static Action<GameObject>? LayoutOf(PanelType type) => type switch
    {
        PanelType.Panel_Fund => OfferLayout.BuildFund,
        PanelType.Panel_AddCountBonus => OfferLayout.BuildCountBonus,
        PanelType.Panel_FillShelves => OfferLayout.BuildFillShelves,
        PanelType.Panel_Notice => NoticeLayout.Build,
        PanelType.Panel_Market => MarketPanelLayout.BuildMoves,
        PanelType.Panel_MarketList => MarketPanelLayout.BuildEarnings,
        PanelType.Panel_Activity => ActivityLayout.Build,
        PanelType.Panel_Reward => RewardLayout.Build,
        PanelType.Panel_SignIn => SignInLayout.Build,
        PanelType.Panel_DailyBouns => DailyBounsLayout.Build,
        PanelType.Panel_Upgrade => UpgradeLayout.BuildPanel,
        PanelType.Panel_Fashion => FashionLayout.BuildPanel,
        PanelType.Panel_Settings => SettingsLayout.Build,
        _ => null,
    };

    private static void BuildPopup(GameObject root, PanelType type)
    {
        (string title, UIIcons.Kind icon, Color accent) = LookOf(type);
        Transform content = PanelLayout.Build(root, title, icon, accent);
        UIKit.Disc("IconBack", content, 360f, new System.Numerics.Vector2(0f, 40f), new Color(accent.r, accent.g, accent.b, 0.2f));
        UIIcons.Build(icon, content, 240f, new System.Numerics.Vector2(0f, 40f));
        root.AddComponent<Panel_Popup>().myType = type;
    }
}
