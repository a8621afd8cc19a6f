using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The HUD's boost buttons: "Boosts" over the HUD carrying the <see cref="AdBuffManager"/>
/// (offers on), and one hidden "Buff_" item per boost, two under each side column, with its button
/// "btn" (icon, caption, the video badge "movieIcon"), the "mask" that covers a running boost and
/// takes its taps, and the countdown "Text_Time" on it. Also the advertisement prompt "Ad_UI"
/// under the UI root, hidden, when the root has none.
/// </summary>
public static class BoostLayout
{
    /// <summary>Child names (contracts with the bot and the tests).</summary>
    public const string BoostsName = "Boosts", ButtonName = AdBuffItem.WobbleChildName, MovieIconName = "movieIcon", MaskName = "mask", TimeTextName = "Text_Time";

    /// <summary>Side of the mask: over the wobbling face's widest extent, within the side band.</summary>
    public const float MaskSize = 2f * (MainMenuLayout.SideBand - MainMenuLayout.ColumnInset);

    /// <summary>
    /// Builds the boosts under the HUD <paramref name="menu"/>, two under each side column (output
    /// and speed on the left, customers and workers on the right), the first pair's centres
    /// at <paramref name="firstY"/> from the screen's top; and the prompt under <paramref name="root"/>.
    /// </summary>
    public static AdBuffManager Build(Transform menu, Transform root, float firstY)
    {
        UIRect boosts = UIKit.Stretch(BoostsName, menu);
        AdBuffManager manager = boosts.gameObject.AddComponent<AdBuffManager>();
        manager.startADTimer = true;
        Transform t = boosts.transform;
        manager.outputItem = Item(t, 0f, firstY, BuffType.outputItem, UIIcons.Kind.Output, UIPalette.Orange, "产量", manager.OutputBuffClick);
        manager.moveSpeedItem = Item(t, 0f, firstY - MainMenuLayout.ButtonStep, BuffType.moveSpeed, UIIcons.Kind.Speed, UIPalette.Blue, "速度", manager.MovespeedBuffClick);
        manager.customerCountItem = Item(t, 1f, firstY, BuffType.customerCount, UIIcons.Kind.Customers, UIPalette.Pink, "顾客", manager.CustomerCountBuffClick);
        manager.workerEfficiencyItem = Item(t, 1f, firstY - MainMenuLayout.ButtonStep, BuffType.workerEfficiency, UIIcons.Kind.Workers, UIPalette.Green, "员工", manager.WorkerEfficiencyBuffClick);
        if (root.Find(AdBuffManager.AdUIName) == null) Prompt(root, manager);
        return manager;
    }

    // One boost at a side (x 0: left, 1: right), its centre y below the screen's top.
    private static AdBuffItem Item(Transform boosts, float side, float y, BuffType type, UIIcons.Kind icon, Color accent, string caption, Action onClick)
    {
        float x = side == 0f ? MainMenuLayout.ColumnInset : -MainMenuLayout.ColumnInset;
        UIRect rect = UIKit.Rect("Buff_" + type, boosts, new Vector2(side, 1f), new Vector2(MainMenuLayout.ButtonSize), new Vector2(x, y));
        Button button = MainMenuLayout.HudButton(ButtonName, rect.transform, new Vector2(0.5f), Vector2.Zero, icon, accent, caption, onClick);
        float corner = MainMenuLayout.ButtonSize / 2f - 8f;
        // The video badge sits on the upper corner toward the screen's edge, inside the side band.
        UIRect movie = UIIcons.Build(UIIcons.Kind.Video, button.transform, 46f, new Vector2(side == 0f ? -corner : corner, corner));
        movie.gameObject.name = MovieIconName;

        // The mask itself is clear and takes every tap on the wobbling button; its shade darkens
        // the face above the caption, which stays readable.
        Image mask = UIKit.Box(MaskName, rect.transform, new Vector2(0.5f), new Vector2(MaskSize), Vector2.Zero, Color.clear, 0f, touch: true);
        UIKit.Box("Shade", mask.transform, new Vector2(0.5f), new Vector2(MainMenuLayout.ButtonSize + 8f, MainMenuLayout.ButtonSize - 10f), new Vector2(0f, 9f), new Color(0.12f, 0.08f, 0.06f, 0.55f), 34f);
        Text time = UIKit.Label(TimeTextName, rect.transform, new Vector2(0.5f), new Vector2(MaskSize, 50f), new Vector2(0f, 10f), "", 30, Color.white);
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
        UIKit.Card(card.transform, size, UIPalette.Orange);
        UIIcons.Build(UIIcons.Kind.Video, card.transform, 120f, new Vector2(0f, 70f));
        UIKit.Label("Text_Tips", card.transform, new Vector2(0.5f), new Vector2(640f, 120f), new Vector2(0f, -80f), "看视频, 领取限时加成!", 46, UIPalette.Ink);
        UIKit.CloseButton(card.transform, manager.CloseAdImage);
        manager.ad_Ui = prompt.gameObject;
        prompt.gameObject.SetActive(false);
    }
}
