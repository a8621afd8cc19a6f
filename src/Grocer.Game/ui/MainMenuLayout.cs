using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The HUD's layout under the UI root, hidden until the root shows it: the money pill at the
/// top (a coin and the counter), "TopRight" (settings, sign-in, daily bonus; hidden until 5 s
/// after the HUD starts) with the fund button below it, "Left" (the wardrobe, and the upgrade,
/// markets and activity buttons the unlock progression reveals), two boost buttons under each
/// column (<see cref="BoostLayout"/>), and "TopCanvas" for toasts. Each button is a rounded
/// cream face with a coloured border, its icon and a caption. The columns keep to the screen's
/// edges (<see cref="SideBand"/>), so the market in the middle stays in view.
/// </summary>
public static class MainMenuLayout
{
    /// <summary>Child paths (contracts with <see cref="MainUI"/>).</summary>
    public const string MoneyIconPath = "Money/Image_Money", MoneyTextPath = "Money/Text_Money", TopCanvasName = "TopCanvas", FundButtonPath = "Button_Fund";

    /// <summary>The toasts' draw order: above the popups, below the notice and the loading panel.</summary>
    public const int ToastSortingOrder = 120;

    /// <summary>Side of a HUD button, and the space from one to the next.</summary>
    public const float ButtonSize = 104f, ButtonStep = 160f;

    /// <summary>How far a column's centre stands from its screen edge, and the width of the edge band the columns keep to.</summary>
    public const float ColumnInset = 76f, SideBand = 140f;

    /// <summary>Height of the first button's centre below the screen's top.</summary>
    public const float FirstButtonY = 170f;

    /// <summary>Height of a caption pill.</summary>
    public const float CaptionHeight = 40f;

    /// <summary>The caption's font size.</summary>
    public const int CaptionFontSize = 28;

    /// <summary>Builds the HUD as the last child of the root (the boosts' prompt "Ad_UI" after it) and returns its behaviour.</summary>
    public static MainUI Build(Transform root)
    {
        UIRect menu = UIKit.Stretch(UIManager.MainMenuName, root);
        // Hidden before the behaviour joins, so it wakes when shown, with its children built.
        menu.gameObject.SetActive(false);
        MainUI ui = menu.gameObject.AddComponent<MainUI>();
        BuildMoney(menu.transform);

        UIRect topRight = ColumnRect(MainUI.TopRightName, menu.transform, 1f);
        Column(topRight.transform, 0, "Button_Settings", UIIcons.Kind.Gear, UIPalette.Blue, "设置", ui.OpenSettingsPanel);
        Column(topRight.transform, 1, "Button_SignIn", UIIcons.Kind.Calendar, UIPalette.Orange, "签到", ui.OpenSignInPanel);
        Column(topRight.transform, 2, "Button_DailyBouns", UIIcons.Kind.Gift, UIPalette.Purple, "奖励", ui.OpenDailyBounsPanel);
        topRight.gameObject.SetActive(false);

        // Where a fourth button of the column would stand, a little lower.
        Button fund = HudButton(FundButtonPath, menu.transform, new Vector2(1f, 1f), new Vector2(-ColumnInset, -FirstButtonY - 3 * ButtonStep - 20f), UIIcons.Kind.Coins, UIPalette.Green, "基金", ui.OpenFundPanel);
        fund.gameObject.SetActive(false);
        BoostLayout.Build(menu.transform, root, -FirstButtonY - 4 * ButtonStep - 40f);

        UIRect left = ColumnRect("Left", menu.transform, 0f);
        Column(left.transform, 0, "Button_Fashion", UIIcons.Kind.Hat, UIPalette.Pink, "时装", ui.OpenFashionPanel);
        Column(left.transform, 1, "Button_Upgrade", UIIcons.Kind.Arrow, UIPalette.Green, "升级", ui.OpenUpgradePanel).gameObject.SetActive(false);
        Column(left.transform, 2, "Button_Markets", UIIcons.Kind.Shop, UIPalette.Blue, "超市", ui.OpenMarketsPanel).gameObject.SetActive(false);
        Column(left.transform, 3, "Button_Activity", UIIcons.Kind.Heart, UIPalette.Pink, "活动", ui.OpenActivityPanel).gameObject.SetActive(false);

        // Toasts answer what is done in a panel too ("货币不足"), so they draw above the popups.
        Canvas toasts = UIKit.Stretch(TopCanvasName, menu.transform).gameObject.AddComponent<Canvas>();
        toasts.overrideSorting = true;
        toasts.sortingOrder = ToastSortingOrder;
        return ui;
    }

    /// <summary>A HUD button: a cream face with a coloured border, an icon, and a caption on a pill below.</summary>
    public static Button HudButton(string name, Transform parent, Vector2 anchor, Vector2 position, UIIcons.Kind icon, Color accent, string caption, Action onClick)
    {
        Button button = UIKit.Button(name, parent, anchor, new Vector2(ButtonSize), position, UIPalette.Cream, UISkin.HudButtonRadius, onClick);
        UIKit.Box("Border", button.transform, new Vector2(0.5f), new Vector2(ButtonSize), Vector2.Zero, accent, UISkin.HudButtonRadius).borderWidth = 6f;
        UIIcons.Build(icon, button.transform, ButtonSize * 0.62f, new Vector2(0f, 6f));
        UIKit.Box("Caption", button.transform, new Vector2(0.5f), new Vector2(ButtonSize - 8f, CaptionHeight), new Vector2(0f, -ButtonSize / 2f - 6f), accent, CaptionHeight / 2f);
        UIKit.Label("Text", button.transform, new Vector2(0.5f), new Vector2(ButtonSize, CaptionHeight), new Vector2(0f, -ButtonSize / 2f - 5f), caption, CaptionFontSize, Color.white);
        return button;
    }

    // A column along a side (x 0: left, 1: right) from the screen's top down; its rectangle's top is the screen's.
    private static UIRect ColumnRect(string name, Transform menu, float side)
    {
        const float height = 1000f;
        return UIKit.Rect(name, menu, new Vector2(side, 1f), new Vector2(SideBand, height), new Vector2(side == 0f ? ColumnInset : -ColumnInset, -height / 2f));
    }

    private static Button Column(Transform column, int index, string name, UIIcons.Kind icon, Color accent, string caption, Action onClick)
        => HudButton(name, column, new Vector2(0.5f, 1f), new Vector2(0f, -FirstButtonY - index * ButtonStep), icon, accent, caption, onClick);

    private static void BuildMoney(Transform menu)
    {
        UIRect pill = UIKit.Rect("Money", menu, new Vector2(0.5f, 1f), new Vector2(440f, 116f), new Vector2(0f, -110f));
        UIKit.Paint(pill.gameObject, UIPalette.Shade, 58f);
        UIRect coin = UIIcons.Build(UIIcons.Kind.Coin, pill.transform, 132f, new Vector2(-190f, 0f));
        coin.gameObject.name = "Image_Money";
        UIKit.Paint(coin.gameObject, Color.clear, 0f);
        Text money = UIKit.Label("Text_Money", pill.transform, new Vector2(0.5f), new Vector2(320f, 110f), new Vector2(40f, 0f), "0", 70, Color.white);
        money.alignment = TextAnchor.MiddleCenter;
    }
}
