/*
 * Drives the wardrobe by events and row taps in a booted game, then reads the outcome from the
 * shared outfit data, the models under the player's hat point and the stored preferences. A test
 * calls Boot first, opens the fashion panel if it needs rows, and runs some frames so the rows
 * exist before they are tapped. Buying and wearing are separate steps: a purchase leaves the worn
 * outfit as it was, and a change of dress needs an owned outfit or -1 for none. Much of the state
 * is static, so Dispose ends the test world after each case.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Core;

/// <summary>
/// The wardrobe through the real boot with the shipped Fashion table: outfit 1 (straw hat) is the
/// default, 2 is sold for 300, 4 needs 3 videos, 3 comes from sign-in.
/// </summary>
public sealed class WardrobeTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private static Transform HatSlot => Player.inst!.hatSlot!;

    private static FashionData Outfit(int id) => ScenesManager.fashionDataDic[id];

    /// <summary>
    /// Kept out of the constructor so that a test can store preferences first; the install and the
    /// half second after it then start from them.
    /// </summary>
    private void Boot()
    {
        GameSetup.Install(game.World);
        game.Run(0.5f, Frame);
    }

    /// <summary>
    /// Reads the scene and not the outfit data, so a test can catch the two disagreeing. An empty
    /// hat point gives null.
    /// </summary>
    private static GameObject? Worn()
        => HatSlot.childCount == 0 ? null : HatSlot.GetChild(0).gameObject;

    [Fact]
    public void A_fresh_run_wears_the_first_outfit_on_the_hat_point()
    {
        Boot();

        Assert.Equal(1, Actor.curFashionId);
        Assert.True(Outfit(1) is { haveBought: true, isDressed: true });
        Assert.Same(ScenesManager.playerFashionDic[1], Worn());
        Assert.Equal(1, HatSlot.childCount);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, ScenesManager.fashionIdList);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void With_NoFashion_stored_the_owner_starts_bare_though_outfit_one_is_owned()
    {
        // Must be stored before Boot, because the starting outfit is settled there.
        game.World.Preferences.SetInt(SaveKeys.NoFashion, 1);
        game.World.Preferences.Save();
        Boot();

        Assert.Equal(-1, Actor.curFashionId);
        Assert.Null(Worn());
        Assert.True(Outfit(1) is { haveBought: true, isDressed: false });
    }

    /// <summary>
    /// The target is 3. Progress 1, 2, 3 lands on it and owns the outfit, while 2, 4 jumps past it
    /// and does not, so a rule of "at least 3" would fail the last case.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, true)]
    [InlineData(new[] { 1, 2 }, false)]
    [InlineData(new[] { 2, 4 }, false)]
    public void An_outfit_is_owned_only_when_its_progress_meets_the_target_exactly(int[] values, bool owned)
    {
        var fd = new FashionData { id = 4, getWay = GetWay.Ad, getWayValue = 3 };
        foreach (int v in values) fd.SetCurValue(v);

        Assert.Equal(owned, fd.haveBought);
        // A second object that knows just its id is filled from the records, which shows that
        // SetCurValue stored the progress. For 2, 4 it must read back 4 and not owned.
        var stored = new FashionData { id = 4 };
        Assert.True(OutfitActivityRecords.LoadFashion(stored));
        Assert.Equal((values[^1], owned), (stored.curValue, stored.haveBought));
    }

    [Fact]
    public void A_video_outfit_in_the_wardrobe_is_owned_exactly_on_the_third_video_and_not_worn()
    {
        Boot();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Fashion);
        game.Run(0.3f, Frame);
        ListItem_Fashion row = Row(4);

        // Ownership is checked before each tap, so it can't come early. The label reads 1/3 and
        // 2/3 after the first two videos; after the third the whole ad part is hidden, so its text
        // isn't read.
        for (int video = 1; video <= 3; video++)
        {
            Assert.False(Outfit(4).haveBought);
            row.OnClick();
            game.Run(0.1f, Frame);
            Assert.Equal(video, Outfit(4).curValue);
            if (video < 3) Assert.Equal(video + "/3", row.adCount!.text);
        }

        Assert.True(Outfit(4).haveBought);
        Assert.False(row.adPart!.activeSelf);
        Assert.False(row.buyPart!.activeSelf);
        Assert.False(row.ok!.enabled);
        Assert.Equal(1, Actor.curFashionId);
    }

    [Theory]
    [InlineData(1, "", null, null)]
    [InlineData(2, "", "FASHION_BUY", 2)]
    [InlineData(3, ListItem_Fashion.LoginText, "SHOW_TOAST", ListItem_Fashion.LoginToast)]
    [InlineData(6, ListItem_Fashion.LoverText, null, null)]
    public void A_row_tells_where_its_outfit_comes_from_and_a_tap_asks_for_what_it_offers(int row, string source, string? sent, object? payload)
    {
        Boot();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Fashion);
        game.Run(0.3f, Frame);
        ListItem_Fashion item = Row(row);
        // 1000 is well above the price of 300, so a lack of money plays no part in what row 2
        // sends.
        Player.inst!.SetMoney(1000);
        var heard = new List<(string, object)>();
        foreach (EventsName e in new[] { EventsName.CHANGE_DRESS, EventsName.FASHION_BUY, EventsName.SHOW_TOAST })
        {
            // Three kinds of request go into one list, so a wrong or an additional one fails the
            // comparison as surely as a missing one. Listening starts after the panel has opened,
            // which leaves out whatever the boot sent.
            EventManager.AddListener(e, args => heard.Add((e.ToString(), args[0])));
        }

        item.OnClick();

        // A disabled label counts as no source, whatever text it still holds.
        Assert.Equal(source, item.login!.enabled ? item.login.text : "");
        Assert.Equal(sent == null ? Array.Empty<(string, object)>() : new[] { (sent, payload!) }, heard);
    }

    [Fact]
    public void The_take_off_row_is_checked_when_nothing_is_worn_and_asks_again_when_tapped()
    {
        Boot();
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Fashion);
        game.Run(0.3f, Frame);
        Assert.False(Row(0).ok!.enabled);
        Assert.True(Row(1).ok!.enabled);

        // This first tap takes the hat off. The recorder is made after it, so the single call
        // found below belongs to the second tap, made when nothing is worn any more.
        Row(0).OnClick();
        var asked = new EventRecorder(EventsName.CHANGE_DRESS);
        Row(0).OnClick();

        Assert.True(Row(0).ok!.enabled);
        Assert.False(Row(1).ok!.enabled);
        Assert.Equal(-1, (int)Assert.Single(asked.Calls).Args[0]);
        Assert.False(ScenesManager.fashionDataDic[1].isDressed);
        // The bare state is stored under its own key, which lets a later start tell "taken off"
        // from "never chosen".
        Assert.True(game.World.Preferences.HasKey(SaveKeys.NoFashion));
    }

    [Fact]
    public void Wearing_an_outfit_again_reuses_its_model_and_the_check_mark_follows()
    {
        Boot();
        Player.inst!.AddMoney(1000, true);
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Fashion);
        game.Run(0.3f, Frame);
        // The tap buys outfit 2 but doesn't put it on, hence the separate CHANGE_DRESS below.
        Row(2).OnClick();
        Assert.True(Outfit(2).haveBought);

        EventManager.Dispatch(EventsName.CHANGE_DRESS, 2);
        // The order 2, 1, -1, 2 has each model taken off once, and outfit 2 put on again after a
        // bare moment. Keeping the two objects lets the checks below compare identity, not just
        // looks.
        GameObject cap = Worn()!;
        EventManager.Dispatch(EventsName.CHANGE_DRESS, 1);
        GameObject straw = Worn()!;
        EventManager.Dispatch(EventsName.CHANGE_DRESS, -1);
        Assert.Null(Worn());
        EventManager.Dispatch(EventsName.CHANGE_DRESS, 2);

        Assert.Same(cap, Worn());
        Assert.Same(straw, ScenesManager.playerFashionDic[1]);
        Assert.False(straw.activeSelf);
        // Three times an outfit was put on here, yet there are two models, one for each outfit.
        // The straw hat is kept inactive and away from the hat point, which holds one child.
        Assert.Equal(2, ScenesManager.playerFashionDic.Count);
        Assert.Equal(1, HatSlot.childCount);
        Assert.True(Row(2).ok!.enabled);
        Assert.False(Row(1).ok!.enabled);
        Assert.False(Row(0).ok!.enabled);
    }

    /// <summary>
    /// The price is 300: with 299 the purchase is refused and the money stays at 299, with 300 it
    /// goes through and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(299, false)]
    [InlineData(300, true)]
    public void Buying_takes_the_price_or_is_refused_with_a_toast_changing_nothing(int money, bool bought)
    {
        Boot();
        Player.inst!.SetMoney(money);
        var toasts = new EventRecorder(EventsName.SHOW_TOAST);
        var success = new EventRecorder(EventsName.FASHION_BUY_SUCCESS);

        EventManager.Dispatch(EventsName.FASHION_BUY, 2);

        Assert.Equal(bought, Outfit(2).haveBought);
        Assert.Equal(bought ? 0 : money, Player.inst.GetMoney());
        Assert.Equal(bought ? 1 : 0, success.Count);
        Assert.Equal(bought ? Array.Empty<string>() : new[] { Wardrobe.NotEnoughMoney }, toasts.Calls.Select(c => (string)c.Args[0]));
        // A refused purchase must leave no stored record either, or the outfit might count as
        // owned after a restart.
        Assert.Equal(bought, game.World.Preferences.HasKey(SaveKeys.Fashion(2)));
        Assert.Equal(1, Actor.curFashionId);
    }

    /// <summary>
    /// Outfit 2 is in the table but not bought, while 99 isn't in the table at all; both must be
    /// refused in the same way.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(99)]
    public void The_owner_keeps_its_outfit_when_one_it_does_not_own_is_asked_for(int id)
    {
        Boot();
        GameObject straw = Worn()!;
        var changed = new EventRecorder(EventsName.CHANGE_DRESS_SUCCESS);

        EventManager.Dispatch(EventsName.CHANGE_DRESS, id);

        Assert.Equal(1, Actor.curFashionId);
        Assert.Same(straw, Worn());
        Assert.True(Outfit(1).isDressed);
        // Listeners of the success event must hear nothing when the change is refused.
        Assert.Equal(0, changed.Count);

        // Taken off and asked again, the refused outfit still leaves the owner bare.
        EventManager.Dispatch(EventsName.CHANGE_DRESS, -1);
        EventManager.Dispatch(EventsName.CHANGE_DRESS, id);
        Assert.Equal(-1, Actor.curFashionId);
        Assert.Null(Worn());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void The_worn_outfit_stays_worn_after_a_restart(int id)
    {
        Boot();
        // Enough for outfit 2, which is bought in both cases, so that the cases differ in what is
        // worn and not in what is owned.
        Player.inst!.AddMoney(300, true);
        EventManager.Dispatch(EventsName.FASHION_BUY, 2);
        EventManager.Dispatch(EventsName.CHANGE_DRESS, id);

        // The second world reads the same preference file through a new store, so the purchase and
        // the change of dress must have reached the file. The test itself never asks for a save.
        World next = World.Boot(new WorldOptions
        {
            AssetsDirectory = game.AssetsDirectory,
            Preferences = new PreferenceStore(new FilePreferenceBackend(game.PreferenceFile!)),
            Clock = game.Clock,
            LogSinks = new[] { game.Sink },
        });
        GameSetup.Install(next);
        next.RunSeconds(0.5f, Frame);

        Assert.Equal(id, Actor.curFashionId);
        Assert.True(Outfit(2).haveBought);
        Assert.Equal(id == 2, Outfit(2).isDressed);
        // For -1 this rules out falling back to the default outfit: the owner has two outfits and
        // still starts bare.
        Assert.False(Outfit(1).isDressed);
        Assert.Equal(id == 2 ? ScenesManager.playerFashionDic[2] : null, Worn());
        Assert.Empty(game.Errors);
    }

    // Row 0 is the take-off row; row i shows outfit i of the shipped table.
    private static ListItem_Fashion Row(int index)
    {
        // The panel must have been opened and given some frames before this, or there is no row to
        // find.
        Panel_Fashion panel = (Panel_Fashion)UIManager.existPanel[PanelType.Panel_Fashion];
        return panel.content!.GetChild(index).GetComponent<ListItem_Fashion>()!;
    }
}
