/*
 * Follows the owner through arrival, scene loads, hiding and a duplicate, starting from one player
 * at (2, 0, 2). Arrival depends on the market id and on an object with the born tag, both of which
 * must be in place before SCENE_LOADED is dispatched. Market id, events and Player.inst are
 * static, so a test acts on the same state as the owner itself.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

public sealed class PlayerLifecycleTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();
    private readonly Player player;

    public PlayerLifecycleTests() => player = rig.Player(new Vector3(2f, 0f, 2f));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Arriving_in_a_market_holds_the_owner_at_the_born_point_for_2_s_with_its_agent_off()
    {
        ScenesManager.CurMarketId = 1;
        var born = new GameObject("Born", rig.World) { tag = Player.BornSlotTag };
        born.transform.position = new Vector3(-5f, 0f, 4f);

        EventManager.Dispatch(EventsName.SCENE_LOADED);
        Assert.False(player.agent!.enabled);
        rig.World.Input.SetKey(Key.D, true); // walking is overridden while held
        rig.Stick(JoystickType.Normal);
        // At 1.8 s the 2 s hold is still on, so the D key must not have moved the owner; 0.3 s
        // later it is over and the walk towards +X begins.
        rig.Run(1.8f);
        Assert.Equal(born.transform.position, player.transform.position);
        Assert.False(player.agent.enabled);

        rig.Run(0.3f);
        Assert.True(player.agent.enabled);
        rig.Run(0.3f);
        Assert.True(player.transform.position.X > born.transform.position.X);
    }

    [Fact]
    public void The_arrival_hold_ends_after_2_s_also_while_the_owners_step_is_off()
    {
        ScenesManager.CurMarketId = 1;
        new GameObject("Born", rig.World) { tag = Player.BornSlotTag };
        EventManager.Dispatch(EventsName.SCENE_LOADED);
        // With the component disabled its own Update no longer runs, so the hold has to end by
        // some other clock.
        player.enabled = false; // a camera focus right at the arrival

        rig.Run(Player.ArrivalHoldSeconds + 0.1f);
        Assert.True(player.agent!.enabled);
    }

    [Theory]
    [InlineData(1, false)] // a market without a born point
    [InlineData(0, true)] // not in a market yet
    public void Without_a_born_point_or_outside_a_market_the_owner_stays_where_it_is(int marketId, bool withBornPoint)
    {
        ScenesManager.CurMarketId = marketId;
        if (withBornPoint) new GameObject("Born", rig.World) { tag = Player.BornSlotTag };

        EventManager.Dispatch(EventsName.SCENE_LOADED);
        rig.Run(0.5f);

        Assert.True(player.agent!.enabled);
        Assert.Equal(new Vector3(2f, 0f, 2f), player.transform.position);
    }

    [Fact]
    public void The_owner_survives_a_scene_load_and_is_reached_through_inst()
    {
        rig.World.Scenes.Register("Level1", w => new GameObject("Floor", w));
        rig.World.Scenes.Load("Level1");

        Assert.Same(player, Player.inst);
        Assert.False(player.IsDestroyed);
        Assert.NotNull(rig.World.Find("Player"));
    }

    [Fact]
    public void Hide_drops_the_goods_and_hides_the_owner_and_Show_brings_it_back()
    {
        CharacterRig.Give(player, 2);
        // Two units lie on the slots but only one slot stays open, so Hide has to clear locked
        // slots as well.
        player.curUnlockSlotCount = 1;
        player.UpdateUnlockSlot(); // one unit now lies on a locked slot: it goes too

        player.Hide();
        Assert.False(player.gameObject.activeSelf);
        Assert.Empty(player.GetProducts());

        player.Show();
        Assert.True(player.gameObject.activeSelf);
    }

    [Fact]
    public void A_second_player_is_switched_off_and_the_bus_listeners_stay_single()
    {
        Player second = rig.Player(name: "Player2");

        Assert.Same(player, Player.inst);
        Assert.False(second.enabled);
        Assert.Contains(rig.Game.Warnings, w => w.Contains("a player already exists"));
        // The duplicate must not subscribe too, or each event would be handled twice.
        Assert.Equal(1, EventManager.ListenerCount(EventsName.SCENE_LOADED));

        EventManager.Dispatch(EventsName.CHANGE_DRESS, -1);
        Assert.Equal(-1, Actor.curFashionId);
    }

    [Fact]
    public void The_camera_follows_the_owner_once_it_starts()
    {
        var cameraObject = new GameObject("Main Camera", rig.World);
        MainCameraController camera = cameraObject.AddComponent<MainCameraController>();
        // The player made in the constructor started before the camera existed. It is destroyed
        // first so that the new one becomes the owner rather than a switched-off second player.
        GameObject.DestroyImmediate(player.gameObject);

        Player again = rig.Player();
        Assert.Same(again.transform, camera.target);
    }
}
