/*
 * Each test starts from an owner with six slots, three of them open, and an own speed of 5. The
 * boosts lay temporary values over these, so the tests switch them on, buy, save or load
 * meanwhile, and check that the owner's own levels come back at the end. The slot bonus is started
 * either by the COUNT_BONUS_FINISH event, where its clock is tested, or by UnlockAllSlot and
 * RecoverBuffSlot directly. The last test covers how a thief's arrival hides the owner's goods.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

/// <summary>The capacity bonus (rig: 5 slots for 10 s) and the speed boost (rig: cap 9), and what a save during them keeps.</summary>
public sealed class PlayerBoostTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();
    private readonly Player player;

    public PlayerBoostTests()
    {
        // Six slots leave one beyond the bonus's five, so opening five can be told apart from
        // opening all.
        player = rig.Player(slotCount: 6);
        // The bonus lasts as long as a video boost, which the HUD reads from the Buff table.
        AdBuffManager.adShowTime = 10f;
    }

    public void Dispose() => rig.Dispose();

    private int OpenSlots => player.slots.Count(s => s.IsUnlock);

    [Fact]
    public void Capacity_bonus_slots_lock_again_at_its_end_with_their_goods_left_on_them()
    {
        // Three units fill the owner's own slots, so the eggs given later can only land on the two
        // bonus slots.
        CharacterRig.Give(player, 3);
        Assert.Equal(0, player.GetEmptySlotCount());

        EventManager.Dispatch(EventsName.COUNT_BONUS_FINISH);
        Assert.Equal(5, OpenSlots);
        CharacterRig.Give(player, 2, "egg");
        rig.Run(9.9f);
        Assert.Equal(5, OpenSlots);

        // This brings the time to 10.1 s, just past the end of the 10 s bonus.
        rig.Run(0.2f);
        Assert.Equal(3, OpenSlots);
        Assert.Equal(3, player.curUnlockSlotCount);
        // With the open slots emptied, only the two eggs on the locked slots remain. IsEmpty and
        // GetCountByProductName leave those out, while GetProducts and GetProductsByTag still
        // return them.
        foreach (Slot s in player.slots.Take(3)) GameObject.DestroyImmediate(s.Product!);
        Assert.True(player.IsEmpty());
        Assert.Equal(0, player.GetCountByProductName(ProductName.egg));
        Assert.Equal(2, player.GetProducts().Count); // facilities can still take them
        Assert.Equal(2, player.GetProductsByTag("egg").Count);
    }

    [Fact]
    public void A_capacity_bonus_never_takes_bought_slots_away()
    {
        // Six bought slots are more than the five of the bonus, which must neither lower the count
        // at its start nor at its end.
        player.curUnlockSlotCount = 6;
        player.UpdateUnlockSlot();

        player.UnlockAllSlot();
        Assert.Equal(6, OpenSlots);
        player.RecoverBuffSlot();
        Assert.Equal(6, OpenSlots);
    }

    [Fact]
    public void A_second_bonus_restarts_the_clock_and_still_ends_at_the_owners_own_count()
    {
        EventManager.Dispatch(EventsName.COUNT_BONUS_FINISH);
        rig.Run(6f);
        EventManager.Dispatch(EventsName.COUNT_BONUS_FINISH);
        // Now 12 s have passed since the first bonus but only 6 s since the second, so the slots
        // must still be open.
        rig.Run(6f);
        Assert.Equal(5, OpenSlots);

        rig.Run(4.2f);
        Assert.Equal(3, player.curUnlockSlotCount);
        Assert.False(player.IsSlotBonusOn);
    }

    [Fact]
    public void A_slot_bought_during_the_bonus_is_kept_by_a_save_and_after_the_bonus()
    {
        player.UnlockAllSlot();
        player.UnlockOneSlot();
        player.SaveData();
        // The saved count is the own 3 plus the bought one, not the 5 slots open through the
        // bonus; the second number is the own speed.
        Assert.Equal("4|5|0", Preferences.GetString("Player"));

        player.RecoverBuffSlot();
        Assert.Equal(4, OpenSlots);
    }

    [Fact]
    public void Speed_boost_walks_at_the_cap_twice_as_lively_and_goes_back_to_the_own_speed()
    {
        var trail = new GameObject("Trail", player.transform);
        trail.SetActive(false);
        player.trailEffect = trail;

        player.SpeedBuff(true);
        player.SpeedBuff(true); // asked twice: the own speed is still the one kept
        // The tuple reads: speed at the cap, own speed kept aside, animator at double pace, trail
        // shown.
        Assert.Equal((9f, 5f, 2f, true), (player.curSpeed, player.saveSpeed, player.animator!.speed, trail.activeSelf));

        player.SpeedBuff(false);
        player.SpeedBuff(false);
        Assert.Equal((5f, 1f, false), (player.curSpeed, player.animator.speed, trail.activeSelf));
    }

    [Fact]
    public void A_save_during_the_speed_boost_keeps_the_own_speed_and_an_upgrade_bought_meanwhile()
    {
        player.SpeedBuff(true);
        player.UpgradeSpeed();
        player.SaveData();
        // The upgrade raises the kept speed from 5 to 6, and that is what gets saved, not the
        // boosted 9.
        Assert.Equal("3|6|0", Preferences.GetString("Player"));

        player.SpeedBuff(false);
        Assert.Equal(6f, player.curSpeed);
    }

    [Fact]
    public void Upgrade_checks_and_progress_read_the_owners_own_levels_while_the_boosts_run()
    {
        player.SpeedBuff(true);
        player.UnlockAllSlot();

        // Nothing is bought yet: 9 is the boost's speed and 5 slots the bonus's, not upgrades.
        Assert.True(player.CheckSpeedUpgrade(1));
        Assert.True(player.CheckSlotUpgrade(1));
        Assert.Equal(0, player.curUpgradeProcess);

        player.UpgradeSpeed();
        player.UnlockOneSlot();
        // One step of each kind is bought, so the check for level 1 now says no and the one for
        // level 2 yes. Progress moves to 1, not 2, for the pair.
        Assert.False(player.CheckSpeedUpgrade(1));
        Assert.True(player.CheckSpeedUpgrade(2));
        Assert.False(player.CheckSlotUpgrade(1));
        Assert.True(player.CheckSlotUpgrade(2));
        Assert.Equal(1, player.curUpgradeProcess);
    }

    [Fact]
    public void A_record_read_while_the_boosts_run_becomes_the_own_level_under_them()
    {
        // The record holds 4 slots and speed 7, both different from the starting 3 and 5 and from
        // the boosts' 5 and 9, so each value can be traced to its source.
        Preferences.SetString("Player", "4|7|0");
        player.SpeedBuff(true);
        player.UnlockAllSlot();

        player.LoadData(); // the upgrade spots' replay when the owner walks into a market

        Assert.Equal((9f, 7f), (player.curSpeed, player.saveSpeed));
        Assert.Equal(5, OpenSlots);
        player.SpeedBuff(false);
        player.RecoverBuffSlot();
        // Once the boosts end, the loaded levels show and not those the owner had when the boosts
        // began.
        Assert.Equal((7f, 4), (player.curSpeed, OpenSlots));
    }

    [Fact]
    public void A_thief_hides_the_goods_and_the_owner_from_facilities_until_it_is_gone()
    {
        BoxCollider box = player.gameObject.AddComponent<BoxCollider>();
        player.boxCollider = box;
        var net = new GameObject("Net", player.transform);
        net.SetActive(false);
        var ring = new GameObject("dottedCircle", player.transform);
        ring.SetActive(false);
        player.net = net;
        player.dottedCircle = ring;
        CharacterRig.Give(player, 2);

        player.OnThiefAppear(true);
        // With its collider off the owner no longer sets off facilities, while net and ring come
        // into view.
        Assert.Equal((false, true, true, true), (box.enabled, player.isHaveThief, net.activeSelf, ring.activeSelf));
        Assert.All(player.slots, s => Assert.False(s.gameObject.activeSelf));
        Assert.Equal(2, player.GetCountByProductName(ProductName.bread)); // hidden, not dropped
        rig.Run(0.5f);
        Assert.True(player.IsRunNetState());

        player.PlayCatch_NetAnim();
        Assert.True(player.IsCatchNetState());
        Assert.True(player.animator!.GetBool("RunNet_CatchNet"));

        player.OnThiefDisappear();
        Assert.Equal((true, false, false, false), (box.enabled, player.isHaveThief, net.activeSelf, ring.activeSelf));
        Assert.All(player.slots, s => Assert.True(s.gameObject.activeSelf));
        Assert.True(player.animator.GetBool("Any_Idle"));
    }
}
