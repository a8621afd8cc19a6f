/*
 * Boots market one with the shipped content and plays its opening as a player would, by keys and
 * by dragging. Each test calls EnterMarketOne first, which installs the game and runs it until the
 * owner can be moved. From there the tests check the starting layout, the collecting and storing
 * of the start money, and the joystick drag. The restart test needs the file store, since a second
 * world reads the preferences that the first one left on disk.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketOneTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private static List<Money> LooseBills(World world) => world.FindObjectsOfType<Money>();

    private static string MoneyText(World world) => world.Find("UIRoot/MainMenu/Money/Text_Money")!.GetComponent<Text>()!.text;

    // Boot, the logo, the move, the owner's 2 s at the arrival point and the boot's loading
    // screen gone (it takes the touches while it shows).
    private static void EnterMarketOne(World world)
    {
        GameSetup.Install(world);
        float loadingGone = UIManager.LoginEndSeconds + UIManager.TipDelaySeconds + Panel_Loading.CloseHoldSeconds + Panel_Loading.FadeOutSeconds;
        // The later of the two waits decides, plus 0.2 s of margin. The owner needs 6.2 + 2 = 8.2
        // s; if the loading screen were gone only after 9 s, the run would last 9.2 s.
        world.RunSeconds(Math.Max(6.2f + Player.ArrivalHoldSeconds, loadingGone) + 0.2f, Frame);
    }

    [Fact]
    public void Market_one_seats_the_owner_at_the_entrance_with_the_start_money_ahead_and_the_camera_behind()
    {
        EnterMarketOne(game.World);

        Player owner = Player.inst!;
        Assert.Equal("Level1", game.World.Scenes.ActiveSceneName);
        Assert.Equal(MarketOneScene.BornPoint, owner.transform.position);
        Assert.True(game.World.Find("LevelController/Store")!.activeInHierarchy);
        Assert.True(game.World.Navigation.IsWalkable(owner.transform.position));
        // The probe lies 0.1 inside the back edge, at half the depth from the centre, where the
        // wall has to block the way.
        Assert.False(game.World.Navigation.IsWalkable(new Vector3(0f, 0f, MarketOneScene.Depth / 2f - 0.1f)), "the back wall is not walkable");

        List<Money> bills = LooseBills(game.World);
        Assert.Equal(MarketOneScene.StartBillCount, bills.Count);
        Assert.All(bills, b => Assert.Equal(10, b.value));
        // Bills start beyond their own pick-up distance, so none is collected before the player
        // has moved.
        Assert.All(bills, b => Assert.True(Vector3.Distance(b.originPos, owner.transform.position) > b.checkDis));

        Vector3 offset = game.World.Find(CameraObject.Name)!.transform.position - owner.transform.position;
        Assert.Equal(MainCameraController.SceneDistance, offset.Length(), 3);
        Assert.True(offset.Y > 0f && offset.Z < 0f, $"camera offset {offset}");
        Assert.Equal(OwnerObject.SlotCount, owner.slots.Count);
        for (int i = 1; i < owner.slots.Count; i++)
        {
            Vector3 step = owner.slots[i].transform.position - owner.slots[i - 1].transform.position;
            // The slots form a chain: the up link of slot i - 1 is slot i itself, and the position
            // must agree with it, more than 0.2 higher with no drift in depth.
            Assert.Same(owner.slots[i], owner.slots[i - 1].up);
            Assert.True(step.Y > 0.2f && MathF.Abs(step.Z) < 1e-4f, $"slot {i} is not stacked on slot {i - 1}");
        }

        Assert.True(owner.slots[0].transform.position.Z - owner.transform.position.Z > 0.4f, "the stack stands in front of the body");
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Walking_up_to_the_start_money_collects_it_and_the_money_survives_a_restart()
    {
        EnterMarketOne(game.World);
        game.World.Input.SetKey(Key.W, true);
        game.World.RunSeconds(3f, Frame);
        game.World.Input.SetKey(Key.W, false);
        // Half a second without input lets bills still in flight land before the money is counted.
        game.World.RunSeconds(0.5f, Frame);

        Assert.Empty(LooseBills(game.World));
        Assert.Equal(100, Player.inst!.GetMoney());
        Assert.Equal("100", MoneyText(game.World));
        // The quit notice has to come before the second boot, so that the money is stored by the
        // time the next world reads it.
        game.World.NotifyQuit();

        // The new world gets the same assets, clock and preference file but a fresh store object,
        // so what it knows of the first run comes from the file.
        World next = World.Boot(new WorldOptions
        {
            AssetsDirectory = game.AssetsDirectory,
            Preferences = new PreferenceStore(new FilePreferenceBackend(game.PreferenceFile!)),
            Clock = game.Clock,
        });
        EnterMarketOne(next);

        Assert.Equal(100, Player.inst!.GetMoney());
        Assert.Equal("100", MoneyText(next));
        // The start bills must not be laid out a second time, or a restart would hand out free
        // money.
        Assert.Empty(LooseBills(next));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Dragging_up_anywhere_on_the_screen_walks_the_owner_away_from_the_camera()
    {
        EnterMarketOne(game.World);
        InputState input = game.World.Input;
        // Pressing at 20 % of the width and 80 % of the height shows that the drag may begin away
        // from the centre.
        Vector2 press = new(0.2f * input.ScreenSize.X, 0.8f * input.ScreenSize.Y);
        input.SetPointer(press, true);
        game.World.Step(Frame);
        // Screen Y grows downwards, so dragging up subtracts: ten frames of 10 units each end 100
        // units above the press.
        for (int i = 1; i <= 10; i++)
        {
            input.SetPointer(press - new Vector2(0f, 10f * i), true);
            game.World.Step(Frame);
        }

        game.World.RunSeconds(1f, Frame);
        // The release repeats the last dragged point, so it adds no movement of its own.
        input.SetPointer(press - new Vector2(0f, 100f), false);
        game.World.Step(Frame);

        Vector3 walked = Player.inst!.transform.position - MarketOneScene.BornPoint;
        Assert.True(walked.Z > 2f && MathF.Abs(walked.X) < 0.05f, $"walked {walked}");
        Assert.Equal(Vector2.Zero, Joystick.inst!.dir);
    }
}
