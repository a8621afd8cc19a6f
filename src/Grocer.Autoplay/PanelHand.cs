using System.Numerics;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// The bot's finger on the interface. An open panel is answered through its own buttons: a
/// video offer ("Button_Video") is taken once, otherwise the panel is closed ("Button_Close");
/// the start tip is tapped away; the markets are looked at once per market (<see cref="MarketsLook"/>);
/// once the market before the lover market is complete, the bot goes there (<see cref="LoverTrip"/>);
/// the fund button and a boost on offer (<see cref="BoostFinder"/>) are taken whenever the HUD
/// shows them; the sign-in gift and the daily bonus are
/// opened from the HUD and taken (<see cref="GiftHand"/>); the reward screens are answered as
/// <see cref="RewardHand"/> says; machines are levelled up through the upgrade panel when
/// <see cref="UpgradeHand"/> finds one worth it; the wardrobe is worked by <see cref="WardrobeHand"/>. A click is a
/// press and, one frame later, a release at the button's centre, and only when the button is
/// what a finger would touch there (nothing such as a sponsor break covers it).
/// </summary>
public sealed class PanelHand
{
    /// <summary>Names of the buttons the hand looks for.</summary>
    public const string VideoButtonName = "Button_Video", CloseButtonName = "Button_Close";

    /// <summary>Game seconds between one click's release and the next press.</summary>
    public const double ClickGapSeconds = 0.4;

    private bool pressed;
    private Vector2 pressedAt;
    private double nextPressAt = double.NegativeInfinity;
    private Panel_Base? videoTried;
    private readonly MarketsLook markets = new();
    private readonly LoverTrip trip = new();
    private readonly GiftHand gifts = new();
    private readonly RewardHand rewards = new();
    private readonly UpgradeHand upgrades = new();
    private readonly WardrobeHand wardrobe = new();
    private readonly BoostFinder boosts = new();

    // The wardrobe's plain tap, made once: a lambda over this frame's world and time would be a new closure every frame.
    private readonly Func<GameObject, bool> tap;
    private World? tapWorld;
    private double tapNow;

    /// <summary>A hand with no click under way.</summary>
    public PanelHand() => tap = b => Click(tapWorld!, b, tapNow, offer: false);

    /// <summary>Clicks made so far.</summary>
    public long Clicks { get; private set; }

    /// <summary>The wardrobe shopping.</summary>
    public WardrobeHand Wardrobe => wardrobe;

    /// <summary>Rewarded offers taken so far (video buttons, the fund button and the boosts).</summary>
    public long OffersTaken { get; private set; }

    /// <summary>
    /// Works the pointer for this frame. True while the interface needs the player's hand (a panel
    /// or the tip is up, or a click is under way): the owner should stand still meanwhile.
    /// </summary>
    public bool Tick(World world, double now)
    {
        if (pressed)
        {
            world.Input.SetPointer(pressedAt, false);
            pressed = false;
            nextPressAt = now + ClickGapSeconds;
            return true;
        }

        if (Loading()) return true;
        Panel_Base? panel = TopPanel();
        tapWorld = world;
        tapNow = now;
        if (panel is Panel_Fashion shop && wardrobe.Answer(shop, tap)) return true;
        if (panel != null) return GiftHand.Owns(panel) ? AnswerGift(world, panel, now) : trip.Answer(this, world, panel, now) || markets.Answer(this, world, panel, now) || Answer(world, panel, now);
        videoTried = null;
        gifts.NoPanel();
        upgrades.PanelGone();

        GameObject? tip = UIManager.inst is { IsDestroyed: false } ui ? ui.transform.Find(UIManager.BeginName)?.gameObject : null;
        if (tip is { activeInHierarchy: true })
        {
            Click(world, tip, now, offer: false);
            return true;
        }

        if (gifts.Opener(Hud()) is { } opener && Click(world, opener, now, offer: false))
        {
            gifts.Opened(opener);
            return false;
        }

        if (trip.Open(this, world, now)) return true;
        if (markets.Open(this, world, now)) return true;
        if (rewards.ActivityToVisit(Hud(), now) is { } activity && Click(world, activity, now, offer: false)) return true;
        if (upgrades.Opener(Hud(), now) is { } upgradeOpener && Click(world, upgradeOpener, now, offer: false)) return true;
        if (now >= nextPressAt && wardrobe.TryOpen(tap)) return true;
        GameObject? fund = Hud()?.fundBtn;
        if (fund is { IsDestroyed: false, activeInHierarchy: true } && now >= nextPressAt) Click(world, fund, now, offer: true);
        if (boosts.Offer(Hud()) is { } boost && now >= nextPressAt) Click(world, boost, now, offer: true);
        return false;
    }

    private bool Answer(World world, Panel_Base panel, double now)
    {
        if (RewardHand.Choose(panel, videoTried == panel) is { } pick)
        {
            if (Click(world, pick.Button, now, pick.Offer) && pick.Offer) videoTried = panel;
            return true;
        }

        if (panel is Panel_Upgrade upgrade && upgrades.LevelUpButton(upgrade) is { } levelUp)
        {
            if (now >= nextPressAt) upgrades.Pressed(Click(world, levelUp, now, offer: false));
            return true;
        }

        GameObject? video = FindActive(panel.transform, VideoButtonName);
        if (video != null && videoTried != panel && Click(world, video, now, offer: true))
        {
            videoTried = panel;
            return true;
        }

        if (video == null || videoTried == panel)
        {
            GameObject? close = FindActive(panel.transform, CloseButtonName);
            if (close != null) Click(world, close, now, offer: false);
        }

        return true;
    }

    private bool AnswerGift(World world, Panel_Base panel, double now)
    {
        if (gifts.Next(panel, out bool video) is { } button && Click(world, button, now, video)) gifts.Pressed(video);
        return true;
    }

    /// <summary>Presses on the button's centre when it would take the touch there; false when it waits.</summary>
    internal bool Click(World world, GameObject button, double now, bool offer)
    {
        if (now < nextPressAt || button.GetComponent<UIRect>() is not { } rect) return false;
        if (button.GetComponent<Button>() is { } b && !b.IsInteractable()) return false;
        Vector2 at = rect.ScreenRect.center;
        if (!IsWithin(world.UI.Raycast(at), button)) return false;
        world.Input.SetPointer(at, true);
        pressed = true;
        pressedAt = at;
        Clicks++;
        if (offer) OffersTaken++;
        return true;
    }

    private static bool Loading()
        => UIManager.existPanel.TryGetValue(PanelType.Panel_Loading, out Panel_Base? p) && p is { IsDestroyed: false } && p.gameObject.activeInHierarchy;

    // The open panel drawn last, which a finger reaches first; one fading out is already answered.
    private static Panel_Base? TopPanel()
    {
        Panel_Base? top = null;
        int topIndex = -1;
        foreach (Panel_Base p in UIManager.existPanel.Values)
        {
            if (p.IsDestroyed || p.myType == PanelType.Panel_Loading || !p.gameObject.activeInHierarchy) continue;
            if (p is Panel_Popup { IsClosing: true }) continue;
            int index = p.transform.GetSiblingIndex();
            if (index <= topIndex) continue;
            top = p;
            topIndex = index;
        }

        return top;
    }

    private static MainUI? Hud()
        => UIManager.inst is { IsDestroyed: false } ui ? ui.transform.Find(UIManager.MainMenuName)?.GetComponent<MainUI>() : null;

    private static GameObject? FindActive(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            Transform child = root.GetChild(i);
            if (!child.gameObject.activeSelf) continue;
            if (child.name == name) return child.gameObject;
            if (FindActive(child, name) is { } found) return found;
        }

        return null;
    }

    private static bool IsWithin(GameObject? hit, GameObject button)
    {
        for (Transform? t = hit?.transform; t != null; t = t.parent)
        {
            if (t.gameObject == button) return true;
        }

        return false;
    }
}
