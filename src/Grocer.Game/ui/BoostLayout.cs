using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The HUD's boost buttons: a column "Boosts" along the right edge carrying the
/// <see cref="AdBuffManager"/> (offers on), one hidden "Buff_" item per boost with its button
/// "btn" (icon, caption, the video badge "movieIcon"), the "mask" that covers a running boost and
/// takes its taps, and the countdown "Text_Time" on it. Also the advertisement prompt "Ad_UI"
/// under the UI root, hidden, when the root has none.
/// </summary>
public static class BoostLayout
{
    /// <summary>Child names (contracts with the bot and the tests).</summary>
    public const string ColumnName = "Boosts", ButtonName = AdBuffItem.WobbleChildName, MovieIconName = "movieIcon", MaskName = "mask", TimeTextName = "Text_Time";

    /// <summary>Side of the mask: a little over the button's, so the wobbling face stays under it.</summary>
    public const float MaskSize = MainMenuLayout.ButtonSize + 28f;

    /// <summary>Builds the column under the HUD <paramref name="menu"/>, its first button's centre <paramref name="firstY"/> from the top, and the prompt under <paramref name="root"/>.</summary>
    public static AdBuffManager Build(Transform menu, Transform root, float firstY)
    {
        const float height = 4 * MainMenuLayout.ButtonStep;
        UIRect column = UIKit.Rect(ColumnName, menu, new Vector2(1f, 1f), new Vector2(MainMenuLayout.SideBand, height), new Vector2(-MainMenuLayout.ColumnInset, firstY + MainMenuLayout.ButtonStep / 2f - height / 2f));
        AdBuffManager manager = column.gameObject.AddComponent<AdBuffManager>();
        manager.startADTimer = true;
        manager.outputItem = Item(column.transform, 0, BuffType.outputItem, UIIcons.Kind.Output, UIPalette.Orange, "产量", manager.OutputBuffClick);
        manager.moveSpeedItem = Item(column.transform, 1, BuffType.moveSpeed, UIIcons.Kind.Speed, UIPalette.Blue, "速度", manager.MovespeedBuffClick);
        manager.customerCountItem = Item(column.transform, 2, BuffType.customerCount, UIIcons.Kind.Customers, UIPalette.Pink, "顾客", manager.CustomerCountBuffClick);
        manager.workerEfficiencyItem = Item(column.transform, 3, BuffType.workerEfficiency, UIIcons.Kind.Workers, UIPalette.Green, "员工", manager.WorkerEfficiencyBuffClick);
        if (root.Find(AdBuffManager.AdUIName) == null) Prompt(root, manager);
        return manager;
    }

    private static AdBuffItem Item(Transform column, int index, BuffType type, UIIcons.Kind icon, Color accent, string caption, Action onClick)
    {
        UIRect rect = UIKit.Rect("Buff_" + type, column, new Vector2(0.5f, 1f), new Vector2(MainMenuLayout.SideBand, MainMenuLayout.ButtonStep), new Vector2(0f, -MainMenuLayout.ButtonStep / 2f - index * MainMenuLayout.ButtonStep));
        Button button = MainMenuLayout.HudButton(ButtonName, rect.transform, new Vector2(0.5f), Vector2.Zero, icon, accent, caption, onClick);
        float corner = MainMenuLayout.ButtonSize / 2f - 8f;
        UIRect movie = UIIcons.Build(UIIcons.Kind.Video, button.transform, 46f, new Vector2(corner, corner));
        movie.gameObject.name = MovieIconName;

        Image mask = UIKit.Box(MaskName, rect.transform, new Vector2(0.5f), new Vector2(MaskSize), Vector2.Zero, new Color(0.12f, 0.08f, 0.06f, 0.6f), 40f, touch: true);
        Text time = UIKit.Label(TimeTextName, rect.transform, new Vector2(0.5f), new Vector2(MaskSize, 50f), Vector2.Zero, "", 30, Color.white);
        mask.gameObject.SetActive(false);
        time.gameObject.SetActive(false);

        AdBuffItem item = rect.gameObject.AddComponent<AdBuffItem>();
        item.buffType = type;
        item.movieIcon = movie.gameObject;
        item.mask = mask.gameObject;
        item.timeCountText = time;
        rect.gameObject.SetActive(false);
        return item;
    }

    // The advertisement prompt: a card over a dim backdrop with a line and a close button.
    private static void Prompt(Transform root, AdBuffManager manager)
    {
        UIRect prompt = UIKit.Stretch(AdBuffManager.AdUIName, root);
        UIKit.Paint(prompt.gameObject, UIPalette.Backdrop, 0f, touch: true);
        Vector2 size = new(760f, 420f);
        UIRect card = UIKit.Rect("Card", prompt.transform, new Vector2(0.5f), size, Vector2.Zero);
        UIKit.Raised(card.transform, size, UIPalette.Cream, 56f, touch: true, shadow: new Color(0f, 0f, 0f, 0.25f));
        UIKit.Box("Border", card.transform, new Vector2(0.5f), size, Vector2.Zero, UIPalette.Orange, 56f).borderWidth = 8f;
        UIIcons.Build(UIIcons.Kind.Video, card.transform, 120f, new Vector2(0f, 70f));
        UIKit.Label("Text_Tips", card.transform, new Vector2(0.5f), new Vector2(640f, 120f), new Vector2(0f, -80f), "看视频, 领取限时加成!", 46, UIPalette.Ink);
        UIKit.CloseButton(card.transform, manager.CloseAdImage);
        manager.ad_Ui = prompt.gameObject;
        prompt.gameObject.SetActive(false);
    }
}
