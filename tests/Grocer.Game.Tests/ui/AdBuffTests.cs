/*
 * Plays the HUD's four boost buttons from offer to end in a world stepped frame by frame, so
 * minutes of game time pass without waiting. A test puts up an offer directly or lets the manager
 * make one, taps it by pointer, runs time on, then reads the button's flags and the effect on the
 * owner or the spawner. The test runner builds a new instance for each test, so the constructor
 * gives each a fresh, started HUD. Tests of the video path install a scripted host before the tap
 * and report the video's success themselves.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Host;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.UI;

/// <summary>
/// The HUD's boost offers with the owner and a spawner of 7 shoppers (no level controller: the
/// offers start once the test says the market is ready). Taps go through the pointer; without
/// a host a video counts as watched at once. The boot's screens are put away.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class AdBuffTests : IDisposable
{
    private readonly HudWorld hud = new(world => MarketFixture.AddPlayer(world));
    private readonly Customers spawner;

    public AdBuffTests()
    {
        hud.StartHud();
        // The boot's screens out of the way: the HUD takes the taps.
        UIManager.inst!.StopAllCoroutines();
        foreach (string screen in new[] { UIManager.LogoName, UIManager.LoggingInName, UIManager.BeginName }) hud.Root.transform.Find(screen)!.gameObject.SetActive(false);
        // The start count is set before the world's next step and the extra count cleared after
        // it, so each test begins at a maxCount of 7.
        spawner = new GameObject("Customers", hud.World).AddComponent<Customers>();
        spawner.startCount = 7;
        LevelController.isInited = true;
        hud.World.Step(HudWorld.Frame);
        spawner.SetExtraCustomerCount(0);
    }

    public void Dispose() => hud.Dispose();

    private AdBuffManager Manager => hud.Hud.transform.Find(BoostLayout.BoostsName)!.GetComponent<AdBuffManager>()!;

    /// <summary>
    /// Indexes by the enum's number, which holds only while the manager's items stand in enum
    /// order; the first test checks that order.
    /// </summary>
    private AdBuffItem Item(BuffType type) => Manager.items[(int)type];

    private static Player Owner => Player.inst!;

    /// <summary>
    /// Presses and releases in separate steps, so a tap costs two frames of any running timer. It
    /// aims at a place on the screen, so whatever lies on top there can take the tap instead.
    /// </summary>
    private void Tap(AdBuffItem item)
    {
        Vector2 at = UIRect.Of(item.transform.Find(BoostLayout.ButtonName)!.gameObject)!.ScreenRect.center;
        hud.World.Input.SetPointer(at, true);
        hud.World.Step(HudWorld.Frame);
        hud.World.Input.SetPointer(at, false);
        hud.World.Step(HudWorld.Frame);
    }

    /// <summary>
    /// Puts up one chosen button without the manager's timer or random pick. The time passed in is
    /// the length of the boost, 300 s here, not of the offer: an untapped offer still goes after 20
    /// s.
    /// </summary>
    private void Offer(BuffType type)
    {
        Item(type).Show(AdBuffManager.adShowTime);
        hud.World.Step(HudWorld.Frame);
    }

    [Fact]
    public void The_manager_reads_the_Buff_table_and_takes_the_four_buttons_in_order_once_the_market_is_ready()
    {
        Assert.Equal((HudWorld.BuffInterval, HudWorld.BuffDuration), (AdBuffManager.adTime, AdBuffManager.adShowTime));
        Assert.Equal(Enum.GetValues<BuffType>(), Manager.items.Select(i => i.buffType));
        Assert.True(Manager.startADTimer);
        Assert.NotNull(Manager.ad_Ui);
        Assert.False(Manager.ad_Ui!.activeSelf);
    }

    [Fact]
    public void With_all_four_running_the_offers_due_make_nothing_and_a_boost_that_ends_frees_its_button()
    {
        foreach (BuffType type in Enum.GetValues<BuffType>())
        {
            Offer(type);
            Tap(Item(type));
        }

        Assert.All(Manager.items, i => Assert.True(i.isBuff));
        // Runs 181 s, past three offers due 60 s apart. Every timer must then be under 300 - 180 =
        // 120 s; a boost started afresh at the first of those offers would still have about 180 s
        // left.
        hud.Run(3 * HudWorld.BuffInterval + 1f);
        Assert.All(Manager.items, i => Assert.True(i.isBuff && i.gameObject.activeSelf && i.timer < HudWorld.BuffDuration - 180f));

        AdBuffItem customers = Item(BuffType.customerCount);
        customers.timer = 0.5f;
        hud.Run(1f);
        Assert.False(customers.showState);
        Assert.Equal(7, spawner.maxCount);

        // The other three boosts still run after this interval, so the freed button is the only
        // one the manager can pick.
        hud.Run(HudWorld.BuffInterval);
        Assert.True(customers.showState && customers.gameObject.activeSelf && !customers.isBuff);
        Assert.True(customers.movieIcon!.activeSelf);
    }

    [Fact]
    public void A_boost_of_300_s_reads_4m59s_in_its_first_frame_counts_down_to_1s_then_hides_and_switches_off()
    {
        var heard = new List<object[]>();
        EventManager.AddListener(EventsName.BUFF_STARTED, heard.Add);
        AdBuffItem speed = Item(BuffType.moveSpeed);
        Offer(BuffType.moveSpeed);
        Tap(speed);
        Assert.True(Owner.IsSpeedBoostOn);
        Assert.Equal(new object[] { BuffType.moveSpeed }, Assert.Single(heard));
        Assert.True(speed.mask!.activeSelf && speed.timeCountText!.gameObject.activeSelf && !speed.movieIcon!.activeSelf);

        var texts = new List<string>();
        int frames = 0;
        // The cap of 400 s makes a boost that never ends fail the test instead of looping for
        // ever. The loop leaves before it reads the text of a hidden button.
        while (frames < 400 * 60)
        {
            hud.World.Step(HudWorld.Frame);
            frames++;
            if (!speed.gameObject.activeSelf) break;
            if (texts.Count == 0 || texts[^1] != speed.timeCountText.text) texts.Add(speed.timeCountText.text);
        }

        Assert.Equal("4m59s", texts[0]);
        Assert.Equal("1s", texts[^1]);
        Assert.Equal(299, texts.Count); // 4m59s to 1s, each second once
        // The tap's own frames may already have used a little of the 300 s, so the count can come
        // out slightly short.
        Assert.InRange(frames * HudWorld.Frame, 298.9f, 300.1f);
        Assert.False(Owner.IsSpeedBoostOn);
        Assert.False(speed.showState || speed.isBuff);
    }

    [Fact]
    public void A_running_countdown_shows_each_second_without_making_a_string()
    {
        AdBuffItem speed = Item(BuffType.moveSpeed);
        Offer(BuffType.moveSpeed);
        Tap(speed);
        hud.Run(3f);

        // Each window spans a second's change of the countdown; the quietest is taken, as a
        // collection or the runtime's own work may land in any one.
        long quietest = long.MaxValue;
        string shownBefore = speed.timeCountText!.text;
        // 61 frames are just over one second, so each window holds a change of text, and after
        // five windows the text must differ from shownBefore.
        for (int window = 0; window < 5; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int frame = 0; frame < 61; frame++) hud.World.Step(HudWorld.Frame);
            quietest = Math.Min(quietest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, quietest);
        Assert.Equal(AdBuffItem.CountdownText(speed.timer), speed.timeCountText.text);
        Assert.NotEqual(shownBefore, speed.timeCountText.text);
    }

    /// <summary>
    /// Fractions are cut, not rounded, and whole hours are dropped: 3725 s is 1 h 2 min 5 s and
    /// reads 2m5s. When no whole second is left after that, as for 3600.5 s or 0.5 s, the result is
    /// null, as it is below zero.
    /// </summary>
    [Theory]
    [InlineData(299.98f, "4m59s")]
    [InlineData(3725f, "2m5s")]
    [InlineData(60f, "1m0s")]
    [InlineData(59.9f, "59s")]
    [InlineData(1.5f, "1s")]
    [InlineData(0.5f, null)]
    [InlineData(3599.5f, "59m59s")]
    [InlineData(3600.5f, null)]
    [InlineData(-2f, null)]
    public void The_countdown_shows_minutes_and_seconds_without_hours(float seconds, string? expected)
        => Assert.Equal(expected, AdBuffItem.CountdownText(seconds));

    [Fact]
    public void The_customer_boost_doubles_seven_shoppers_to_fourteen_and_halves_back_to_seven()
    {
        AdBuffItem customers = Item(BuffType.customerCount);
        Offer(BuffType.customerCount);
        Tap(customers);
        Assert.Equal(14, spawner.maxCount);

        hud.Run(HudWorld.BuffDuration + 0.1f);
        Assert.Equal(7, spawner.maxCount);
        Assert.False(customers.isBuff);
    }

    [Fact]
    public void An_offer_not_tapped_hides_after_20_s_without_any_effect()
    {
        // One frame left on the manager's timer makes the next step create the offer by the
        // manager's own path. The pick is random, so the test looks for whichever button shows.
        Manager.timer = HudWorld.Frame;
        hud.World.Step(HudWorld.Frame);
        AdBuffItem offered = Assert.Single(Manager.items, i => i.showState);
        Assert.True(offered.gameObject.activeSelf && offered.movieIcon!.activeSelf && !offered.mask!.activeSelf);

        hud.Run(19.9f);
        Assert.True(offered.gameObject.activeSelf);
        hud.Run(0.2f);
        Assert.False(offered.gameObject.activeSelf || offered.showState || offered.isBuff);
        Assert.False(Owner.IsSpeedBoostOn);
        Assert.Equal(7, spawner.maxCount);
    }

    [Fact]
    public void The_random_pick_never_chooses_a_button_that_is_offered_or_running()
    {
        Offer(BuffType.outputItem);
        Offer(BuffType.customerCount);
        Tap(Item(BuffType.customerCount));
        var picked = new HashSet<BuffType>();
        for (int i = 0; i < 40; i++)
        {
            // One button is offered and one is running, so each new offer brings the count to
            // three. The loop never steps the world, so no timer runs out in it.
            Manager.ShowAd();
            Assert.Equal(3, Manager.items.Count(x => x.showState));
            // The pattern's "or" joins the two enum values, so showState is required for both.
            AdBuffItem fresh = Manager.items.Single(x => x.showState && x.buffType is BuffType.moveSpeed or BuffType.workerEfficiency);
            picked.Add(fresh.buffType);
            fresh.AdBtnSleep();
        }

        Assert.Equal(new[] { BuffType.moveSpeed, BuffType.workerEfficiency }, picked.Order());
    }

    [Fact]
    public void No_offer_is_made_while_the_advertisement_prompt_shows()
    {
        Manager.ad_Ui!.SetActive(true);
        Manager.ShowAd();
        Assert.DoesNotContain(Manager.items, i => i.showState);
        Assert.Equal(HudWorld.BuffInterval, Manager.timer);

        Manager.CloseAdImage();
        Manager.ShowAd();
        Assert.Single(Manager.items, i => i.showState);
    }

    // A video still playing when its offer lapses: its success must start a boost that also ends.
    [Fact]
    public void A_video_watched_after_its_offer_lapsed_still_runs_its_boost_to_the_end()
    {
        // The scripted host answers the video request with null and reports nothing more, so the
        // video stays pending until the test calls OnShowVideoSuccessed.
        ScriptedHost host = ScriptedHost.Install();
        AdBuffItem speed = Item(BuffType.moveSpeed);
        Offer(BuffType.moveSpeed);
        // The tap at 18 s is still inside the 20 s offer; 3 s later the offer has lapsed with the
        // video unfinished.
        hud.Run(18f);
        Tap(speed);
        hud.Run(3f);
        Assert.False(speed.gameObject.activeSelf);

        SDKManager.Instance!.OnShowVideoSuccessed("1");
        Assert.True(Owner.IsSpeedBoostOn);
        Assert.True(speed.showState && speed.gameObject.activeSelf);
        hud.Run(HudWorld.BuffDuration + 0.1f);
        Assert.False(Owner.IsSpeedBoostOn);
        Assert.False(speed.gameObject.activeSelf || speed.showState);
        Assert.Single(host.Methods, m => m == "showRewardVideoAd");
    }

    [Fact]
    public void The_mask_of_a_running_boost_takes_a_tap_so_no_second_video_is_asked_for()
    {
        ScriptedHost host = ScriptedHost.Install();
        AdBuffItem output = Item(BuffType.outputItem);
        Offer(BuffType.outputItem);
        Tap(output);
        SDKManager.Instance!.OnShowVideoSuccessed("1");
        Assert.True(output.isBuff);

        // Aims at the same spot as the first tap, where the mask now lies; the count of video
        // requests must stay at one.
        Tap(output);
        Assert.Single(host.Methods, m => m == "showRewardVideoAd");
    }
}
