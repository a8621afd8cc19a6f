using Grocer.Autoplay;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The bot's wardrobe shopping in the program's real market 1: an outfit whose row the finger
/// cannot reach (below the list's fold, or covered) is given up after a while, so the panel is
/// closed as any other instead of holding the bot for the rest of the run.
/// </summary>
public sealed class WardrobeHandTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-wardrobe-hand-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    // Money above the cheapest outfit's price, and whether the hand goes shopping, with the first
    // spot shown (its remainder 20) and the spot it opens next asking 30.
    [Theory]
    [InlineData(20, false)]   // the shown spot paid, nothing left for the one after it
    [InlineData(49, false)]
    [InlineData(50, true)]    // both paid and the hat
    public void An_outfit_is_bought_only_with_the_shown_spot_and_the_one_it_opens_still_paid_for(int spare, bool shops)
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "15", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        LevelController c = LevelController.inst!;
        IUnlockSpot first = c.firstUnlockObj!.GetComponent<IUnlockSpot>()!;
        foreach (IUnlockSpot spot in c.allSouAry) spot.gameObject.SetActive(spot == first);
        ((SceneObjectUnlock)first).rest = 20;
        IUnlockSpot after = first.nextUnlockList.Single().GetComponent<IUnlockSpot>()!;
        after.cost = 30;
        int cheapest = ScenesManager.fashionDataDic.Values.Where(f => f is { haveBought: false, getWay: GetWay.Buy }).Min(f => f.getWayValue);
        Player.inst!.money = cheapest + spare;

        Assert.Equal(shops, new WardrobeHand().TryOpen(_ => true));
    }

    [Fact]
    public void A_row_the_finger_cannot_reach_is_given_up_and_the_panel_left_to_close()
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "15", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        foreach (GameObject spot in LevelController.inst!.allSouAry.Select(s => s.gameObject)) spot.SetActive(false);
        Player.inst!.money = 100_000;
        var hand = new WardrobeHand();
        Assert.True(hand.TryOpen(_ => true));
        EventManager.Dispatch(EventsName.OPEN_PANEL, PanelType.Panel_Fashion);
        var panel = (Panel_Fashion)UIManager.existPanel[PanelType.Panel_Fashion];

        int held = 0;
        while (hand.Answer(panel, _ => false) && held <= WardrobeHand.MaxTapFrames + 1) held++;

        Assert.Equal(WardrobeHand.MaxTapFrames, held);
        Assert.True(hand.Done);
        Assert.False(hand.TryOpen(_ => true));
        Assert.False(hand.Answer(panel, _ => true));
    }
}
