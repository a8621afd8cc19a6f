using Grocer.Autoplay;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The bot's machine levels, in market 1 as the program builds it, played through the pointer:
/// with the sauce machine unlocked and its upgrade button shown, the hand opens the panel and
/// buys the level only when its price (100) is under half the money left after the chain's next
/// spot; otherwise the panel is never opened.
/// </summary>
public sealed class UpgradeHandTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-upgrade-hand-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    // The money, the remainder of the one shown spot (0: none shown), whether the machine is unlocked, and whether the level is bought.
    [Theory]
    [InlineData(250, 40, true, true)]   // 210 to spare: 100 is under half of it
    [InlineData(240, 40, true, false)]  // 200 to spare: 100 is not under half of it
    [InlineData(150, 120, true, false)] // the money covers the level but would hold the next spot up
    [InlineData(201, 0, true, true)]    // no spot left to pay: all the money is spare
    [InlineData(5000, 40, false, false)] // a locked machine is never levelled
    public void The_hand_levels_the_machine_through_the_panel_only_when_the_chain_keeps_its_money(int money, int nextSpot, bool unlocked, bool buys)
    {
        int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "20", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);
        Assert.Equal(0, code);
        LevelController c = LevelController.inst!;
        Producer machine = c.producerList.OfType<Producer>().Single(p => p.IsMachine());
        machine.myData!.isUnlock = unlocked;
        SceneObjectUnlock[] spots = c.allSouAry.OfType<SceneObjectUnlock>().ToArray();
        for (int i = 0; i < spots.Length; i++) spots[i].gameObject.SetActive(nextSpot > 0 && i == 0);
        spots[0].rest = nextSpot;
        foreach (Money bill in c.gameObject.GetComponentsInChildren<Money>(true)) bill.gameObject.SetActive(false);
        Player.inst!.money = money;
        // The day's gifts are taken already, so the hand's only business is the machine.
        LevelController.signInData!.isReceived = true;
        LevelController.dailyBounsData!.isReceived = true;
        LevelController.dailyBounsData.watchADCnt = LevelController.dailyBounsData.watchADCntMax;
        EventManager.Dispatch(EventsName.UNLOCK_UPGRADE_MACHINE_BTN);
        int levelUps = 0;
        EventManager.AddListener(EventsName.MACHINE_LEVEL_UP_SUCCESS, _ => levelUps++);

        World world = World.Current;
        var hand = new PanelHand();
        bool opened = false;
        for (int frame = 0; frame < 600; frame++)
        {
            hand.Tick(world, world.Time.GameSeconds);
            world.Step(1f / 60f);
            opened |= UIManager.existPanel.TryGetValue(PanelType.Panel_Upgrade, out Panel_Base? p) && p.gameObject.activeSelf;
        }

        Assert.Equal(buys, opened);
        Assert.Equal(buys ? 1 : 0, levelUps);
        Assert.Equal(buys ? 2 : 1, machine.myData.CurLevel);
        Assert.Equal(buys ? money - 100 : money, Player.inst.money);
        Assert.False(UIManager.existPanel.TryGetValue(PanelType.Panel_Upgrade, out Panel_Base? after) && after.gameObject.activeSelf);
        Assert.Empty(log.Errors);
    }
}
