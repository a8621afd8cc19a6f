/*
 * Checks what the sign-in and daily bonus panels show and pay for a given record. A test builds
 * the record, stores it in a static LevelController field and only then opens the panel, which
 * takes its cells, buttons and texts from it. Button state is compared as text made by Describe,
 * and payment as the difference in the player's money. Claims are tried through taps and also by
 * calling the panel's click methods directly.
 */
using System.Globalization;
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The sign-in and daily bonus panels over records the test sets, clicked through their real
/// buttons. Without a host, a requested video counts as watched at once.
/// </summary>
public sealed class SignInPanelTests : IDisposable
{
    private readonly HudWorld hud = new(world => MarketFixture.AddPlayer(world));

    public SignInPanelTests() => hud.StartHud();

    public void Dispose() => hud.Dispose();

    private static int Money => Player.inst!.GetMoney();

    /// <summary>
    /// Builds one gift per space-separated type: "1" is money worth 100 times the day, anything
    /// else the outfit. The default "1 1 2" gives +100, +200 and the outfit. Gift ids start at 1,
    /// but today is an index from 0, so today: 1 means the second gift.
    /// </summary>
    private static SignInData Gifts(int today = 0, bool plain = false, bool doubled = false, string types = "1 1 2")
    {
        var data = new SignInData { curDayIdx = today, isReceived = plain, isReceivedAD = doubled };
        int day = 1;
        foreach (string type in types.Split(' '))
        {
            data.giftList.Add(type == "1"
                ? new GiftData { id = day, myType = GiftType.Money, name = "+" + (100 * day), icon = "cashIcon", count = 100 * day }
                : new GiftData { id = day, myType = GiftType.Fashion, giftId = 3, name = "厨师帽", icon = "fashion_chef", count = 1 });
            day++;
        }

        return data;
    }

    private Panel_SignIn OpenSignIn(SignInData data)
    {
        LevelController.signInData = data;
        return hud.Open<Panel_SignIn>(PanelType.Panel_SignIn);
    }

    private void Tap(Panel_Base panel, string button) => hud.Tap(panel, button);

    /// <summary>
    /// Turns a button into one comparable string. A null or inactive button reads as hidden;
    /// otherwise the text holds its clickability and the target graphic's colour. Red, green and
    /// blue are rounded to four decimals, and the invariant culture keeps the decimal point the
    /// same on every machine.
    /// </summary>
    private static string Describe(GameObject? button)
    {
        if (button is not { activeSelf: true }) return "hidden";
        Button b = button.GetComponent<Button>()!;
        Color c = ((Image)b.targetGraphic!).color;
        return string.Format(CultureInfo.InvariantCulture, "{0} ({1:0.####}, {2:0.####}, {3:0.####}, {4})", b.interactable ? "clickable" : "fixed", c.r, c.g, c.b, c.a);
    }

    // The plain and doubled buttons by today's gift and claim.
    [Theory]
    [InlineData("1", true, false, "fixed (1, 1, 1, 1)", "hidden")]
    [InlineData("1", false, true, "hidden", "fixed (1, 1, 1, 1)")]
    [InlineData("1", false, false, "clickable (0, 1, 0, 1)", "clickable (1, 0.9216, 0.0157, 1)")]
    [InlineData("2", false, false, "clickable (0, 1, 0, 1)", "hidden")]
    [InlineData("2", true, false, "fixed (1, 1, 1, 1)", "hidden")]
    public void The_claim_buttons_follow_todays_gift_and_claim(string type, bool plain, bool doubled, string single, string twice)
    {
        Panel_SignIn panel = OpenSignIn(Gifts(plain: plain, doubled: doubled, types: type));

        Assert.Equal((single, twice), (Describe(panel.singleObj), Describe(panel.doubleobj)));
    }

    [Fact]
    public void An_outfit_gift_marked_doubled_leaves_the_buttons_as_they_were()
    {
        // The default record has an unclaimed money gift today, so both buttons start out
        // clickable. The second open brings an outfit with only the doubled flag set, and the
        // buttons must keep that earlier look.
        Panel_SignIn panel = OpenSignIn(Gifts());
        string before = Describe(panel.singleObj) + " / " + Describe(panel.doubleobj);

        OpenSignIn(Gifts(doubled: true, types: "2"));

        Assert.Equal(before, Describe(panel.singleObj) + " / " + Describe(panel.doubleobj));
    }

    // Day 2 of three is today: day 1 is masked, day 2 is highlighted (and masked once claimed), day 3 is neither.
    [Theory]
    [InlineData(false, "past masked, today clear, future clear")]
    [InlineData(true, "past masked, today masked, future clear")]
    public void The_day_cells_show_past_today_and_future(bool claimed, string expected)
    {
        Panel_SignIn panel = OpenSignIn(Gifts(today: 1, plain: claimed));

        string[] names = { "past", "today", "future" };
        // Cells are named by position, so a fourth cell would run past the three names and fail
        // the test.
        IEnumerable<string> masks = panel.items.Select((cell, i) => names[i] + (cell.transform.Find(SignInLayout.MaskName)!.gameObject.activeSelf ? " masked" : " clear"));
        Assert.Equal(expected, string.Join(", ", masks));
        // The highlight follows the day alone: today's cell keeps its colour whether or not the
        // gift is claimed.
        Assert.Equal(new[] { COLOR.UI_GIFTITEM_BG, COLOR.UI_GIFTITEM_CUR_BG, COLOR.UI_GIFTITEM_BG }, panel.items.Select(c => c.color));
        Assert.Equal(new[] { "+100", "+200", "厨师帽" }, panel.items.Select(c => c.transform.Find(SignInLayout.MoneyName)!.GetComponent<Text>()!.text));
    }

    [Theory]
    [InlineData(SignInLayout.GetButtonName, 100)]
    [InlineData(SignInLayout.DoubleButtonName, 200)]
    public void Either_claim_button_pays_once_and_leaves_nothing_more_to_take(string button, int gained)
    {
        Panel_SignIn panel = OpenSignIn(Gifts());
        int before = Money;

        Tap(panel, button);
        // After the first claim both buttons are tapped again, and then both handlers are called
        // directly. The direct calls reach the panel even where a button is hidden or not
        // clickable, so the handlers themselves must refuse a second payment.
        Tap(panel, SignInLayout.GetButtonName);
        Tap(panel, SignInLayout.DoubleButtonName);
        panel.OnWatchADClick();
        panel.OnGetClick();

        Assert.Equal(before + gained, Money);
        Assert.True(panel.items[0].transform.Find(SignInLayout.MaskName)!.gameObject.activeSelf);
    }

    [Fact]
    public void The_daily_bonus_panel_pays_the_bonus_once_and_offers_videos_until_none_is_left()
    {
        // Set before the open, because the panel's three texts are checked against it: a bonus of
        // 100, 50 for a video and three videos.
        LevelController.dailyBounsData = new DailyBounsData { money = 100, watchADCntMax = 3, moneyAD = 50 };
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_DailyBouns);
        hud.Run(0.3f);
        var panel = Assert.IsType<Panel_DailyBouns>(HudWorld.Panel(PanelType.Panel_DailyBouns));
        Assert.Equal(("100", "50", "3"), (panel.money!.text, panel.moneyAD!.text, panel.watchADCnt!.text));
        int before = Money;

        Tap(panel, DailyBounsLayout.GetButtonName);
        Assert.Equal((true, false), (panel.receivedObj!.activeSelf, panel.getobj!.activeSelf));
        var left = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Tap(panel, DailyBounsLayout.VideoButtonName);
            left.Add(panel.watchADCnt.text);
        }

        // A fourth video, asked for past the limit by a direct call, must add nothing: the total
        // stays at 100 + 3 × 50 = 250.
        panel.OnWatchADClick();

        Assert.Equal(new[] { "2", "1", "0" }, left);
        Assert.Equal(before + 100 + 3 * 50, Money);
        Assert.Equal((false, true), (panel.videoObj!.activeSelf, panel.videoDoneObj!.activeSelf));
    }
}
