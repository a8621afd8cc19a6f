/*
 * Calls the claim methods on the records of a freshly entered market and compares the player's
 * money before and after. Enter sets up the gift tables and one outfit and must run first in each
 * test, since it creates both the player and the records. Claims are then checked in the store by
 * loading them into new objects, and the last test listens for the event that granted claims send.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>
/// The sign-in and daily bonus claims on a market's own records, with an owner to pay: what each
/// claim pays, what it marks, and what reaches the store (read back as the next start would).
/// </summary>
public sealed class SignInDailyBonusTests : IDisposable
{
    private const int OutfitId = 3;

    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    private static int Money => Player.inst!.GetMoney();

    /// <summary>
    /// Gifts are pairs of kind and value: "1|100" is 100 money and "2|3" is outfit 3. The daily
    /// reward lists the money, the number of videos and the money per video.
    /// </summary>
    private void Enter(string loginGift = "1|100|2|3", string dailyReward = "100|3|50")
    {
        game.WriteTable("Fashion", Tables.Doc("Fashion", $"<property id=\"{OutfitId}\" nameCN=\"厨师帽\" icon=\"fashion_chef\" getway=\"3|1\" />"));
        MarketFixture.Enter(game, 1, _ => { }, withPlayer: true, ("LoginGift", loginGift), ("DailyReward", dailyReward));
        // Set after entering the market, so this entry is the one the claims find, whatever was
        // loaded before.
        ScenesManager.fashionDataDic[OutfitId] = new FashionData { id = OutfitId, getWay = GetWay.Login, getWayValue = 1 };
    }

    /// <summary>
    /// Fails the test if no record was stored, so a claim that changes only the memory is noticed.
    /// </summary>
    private static SignInData StoredSignIn()
    {
        var stored = new SignInData();
        Assert.True(LevelController.LoadSignInData(stored));
        return stored;
    }

    // Today's money gift of 100 is claimed once, whichever way comes first.
    [Theory]
    [InlineData("plain", 100, true, false)]
    [InlineData("double", 200, false, true)]
    [InlineData("plain double", 100, true, false)]
    [InlineData("double plain", 200, false, true)]
    [InlineData("plain plain double double", 100, true, false)]
    public void A_money_gift_is_claimed_once_plainly_or_doubled_never_both(string claims, int gained, bool plain, bool doubled)
    {
        Enter();
        SignInData data = LevelController.signInData!;
        int before = Money;

        // Plays the claims in the order given. For "double plain" the first pays 200 and the
        // second must be refused, leaving 200 and only the doubled mark.
        foreach (string claim in claims.Split(' '))
        {
            if (claim == "plain") data.Get();
            else data.GetDouble();
        }

        Assert.Equal(before + gained, Money);
        SignInData stored = StoredSignIn();
        Assert.Equal((plain, doubled), (stored.isReceived, stored.isReceivedAD));
    }

    /// <summary>
    /// Doubling has no meaning for an outfit, yet it uses up the claim: after "double plain" the
    /// outfit is still not owned.
    /// </summary>
    [Theory]
    [InlineData("plain", true, true, false)]
    [InlineData("double", false, false, true)]
    [InlineData("double plain", false, false, true)]
    public void An_outfit_gift_is_owned_by_the_plain_claim_and_the_doubled_claim_grants_nothing_but_is_marked(
        string claims, bool owned, bool plain, bool doubled)
    {
        Enter(loginGift: "2|3");
        SignInData data = LevelController.signInData!;
        int before = Money;

        foreach (string claim in claims.Split(' '))
        {
            if (claim == "plain") data.Get();
            else data.GetDouble();
        }

        Assert.Equal(before, Money);
        var outfit = new FashionData { id = OutfitId };
        // If no outfit record is stored, the load returns false and the outfit counts as not
        // owned.
        Assert.Equal(owned, ScenesManager.LoadFashionData(outfit) && outfit.haveBought);
        Assert.Equal((plain, doubled), (StoredSignIn().isReceived, StoredSignIn().isReceivedAD));
    }

    [Fact]
    public void An_outfit_gift_without_a_record_stays_on_offer()
    {
        // Enter registers only outfit 3, so 9 has no entry; the claim must warn and leave the gift
        // unclaimed.
        Enter(loginGift: "2|9");
        SignInData data = LevelController.signInData!;

        data.Get();

        Assert.False(data.IsClaimed);
        Assert.Contains(game.Warnings, w => w.Contains("outfit 9"));
    }

    [Fact]
    public void The_daily_bonus_pays_once_and_each_video_up_to_the_offered_count()
    {
        Enter(dailyReward: "100|3|50");
        DailyBounsData data = LevelController.dailyBounsData!;
        Assert.Equal((100, 3, 50), (data.money, data.watchADCntMax, data.moneyAD));
        int before = Money;

        data.Get();
        data.Get();
        Assert.Equal(before + 100, Money);

        var rest = new List<int>();
        // Five attempts for three videos: the rest falls 2, 1, 0 and then stays at 0 instead of
        // going negative, and the refused ones pay nothing. In all 100 + 3 * 50 = 250 is gained.
        for (int i = 0; i < 5; i++)
        {
            data.WatchAD();
            rest.Add(data.GetADRestCnt);
        }

        Assert.Equal(new[] { 2, 1, 0, 0, 0 }, rest);
        Assert.True(data.IsWatchADDone);
        Assert.Equal(before + 100 + 3 * 50, Money);
        var stored = new DailyBounsData { watchADCntMax = 3 };
        Assert.True(LevelController.LoadDailyBounsData(stored));
        Assert.Equal((3, true), (stored.watchADCnt, stored.isReceived));
    }

    [Fact]
    public void Every_granted_claim_is_told_by_its_kind_and_a_refused_one_is_not()
    {
        // One video only, so the second WatchAD below is already refused.
        Enter(dailyReward: "100|1|50");
        var told = new List<string>();
        EventManager.AddListener(EventsName.REWARD_CLAIMED, args => told.Add((string)args[0]));

        LevelController.signInData!.GetDouble();
        LevelController.signInData.Get();
        LevelController.dailyBounsData!.Get();
        LevelController.dailyBounsData.Get();
        LevelController.dailyBounsData.WatchAD();
        LevelController.dailyBounsData.WatchAD();

        // Six calls give three events, in the order of the calls: the plain sign-in after the
        // doubled one, the second bonus and the second video stay silent.
        Assert.Equal(new[] { "signInDouble", "dailyBonus", "dailyBonusVideo" }, told);
    }
}
