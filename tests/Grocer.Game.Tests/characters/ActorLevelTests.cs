/*
 * Tests an actor's slot and speed levels: their table ranges, upgrades, the worker boost, and the
 * stored record that carries them between sessions. CharacterRig.Worker builds an actor and steps
 * one frame; in that frame the actor starts and reads its record, provided
 * LevelController.isInited is true. A test that needs a record at start therefore writes
 * Preferences before building the actor, and one that needs an unstarted actor clears isInited
 * first. Throughout, curSpeed is the bought speed and agent.speed the one in effect, and the two
 * differ while the boost is on.
 */
using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Characters;

public sealed class ActorLevelTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();

    /// <summary>
    /// Worker records are kept per market, so market 2 gives the key "Worker_Lv2" used below.
    /// </summary>
    public ActorLevelTests() => ScenesManager.CurMarketId = 2;

    public void Dispose() => rig.Dispose();

    // Rig tables: player 3..6 slots, 5..9 speed, bonus 5; clerk/cashier 2..5; chef/farmer 4..7; workers 3..6 speed; step 1.
    [Theory]
    [InlineData(ActorType.Player, 3, 6, 5, 9)]
    [InlineData(ActorType.Chef, 4, 7, 3, 6)]
    [InlineData(ActorType.Farmer, 4, 7, 3, 6)]
    [InlineData(ActorType.Clerk, 2, 5, 3, 6)]
    [InlineData(ActorType.Cashier, 2, 5, 3, 6)]
    public void Levels_come_from_the_table_pair_of_the_actors_kind(ActorType type, int defaultSlots, int maxSlots, int defaultSpeed, int maxSpeed)
    {
        // A plain Actor is built even for the Player row, so myType and not the class picks the
        // table pair. Eight slot objects exceed the highest maximum, 7.
        Actor actor = rig.Worker(Vector3.Zero, type, slotCount: 8);

        Assert.Equal((defaultSlots, maxSlots), (actor.defaultSlotCount, actor.maxSlotCount));
        Assert.Equal((defaultSpeed, maxSpeed), ((int)actor.defaultSpeed, (int)actor.maxSpeed));
        Assert.Equal(1f, actor.speedStep);
        Assert.Equal(type == ActorType.Player ? 5 : 0, actor.buffSlotCount);
        Assert.Equal(defaultSlots, actor.slots.Count(s => s.IsUnlock)); // no record: level 0
        Assert.Equal(defaultSpeed, actor.agent!.speed);
    }

    [Fact]
    public void Speed_upgrades_step_up_to_the_cap_and_the_checks_follow_them()
    {
        Actor clerk = rig.Worker(Vector3.Zero);
        // The check holds while the given level is still ahead: at speed 3 level 1 (speed 4) can
        // be bought; at speed 4 it is done, and level 2 (speed 5) is next.
        Assert.True(clerk.CheckSpeedUpgrade(1));

        clerk.UpgradeSpeed();
        Assert.Equal(4f, clerk.curSpeed);
        Assert.False(clerk.CheckSpeedUpgrade(1));
        Assert.True(clerk.CheckSpeedUpgrade(2));

        // Five more steps of 1 would take the speed from 4 to 9; the clerk's table maximum stops
        // it at 6.
        for (int i = 0; i < 5; i++) clerk.UpgradeSpeed();
        Assert.Equal(6f, clerk.curSpeed);
        Assert.Equal(6f, clerk.agent!.speed);
    }

    [Fact]
    public void Upgrade_progress_counts_bought_slots_and_speed_levels()
    {
        Actor clerk = rig.Worker(Vector3.Zero, slotCount: 6);
        // Three list entries mean two speed steps to buy. With 5 - 2 = 3 slots to buy, the total
        // is 5.
        clerk.speedLvList = new List<int> { 0, 1, 2 };
        Assert.Equal((0, 5), (clerk.curUpgradeProcess, clerk.totalUpgradeProcess)); // 5 + (3 - 1) - 2
        Assert.True(clerk.CheckSlotUpgrade(1));

        clerk.UnlockOneSlot();
        // Set by hand, so that one bought slot and one speed level add up to a progress of 2.
        clerk.curSpeedLevel = 1;
        Assert.Equal(2, clerk.curUpgradeProcess);
        Assert.False(clerk.CheckSlotUpgrade(1));
        Assert.True(clerk.CheckSlotUpgrade(2));
    }

    [Fact]
    public void The_worker_boost_works_before_the_actor_woke_and_switches_back()
    {
        var bare = new GameObject("Chef", rig.World);
        NavAgent agent = bare.AddComponent<NavAgent>();
        var model = new GameObject("Model", bare.transform);
        Animator animator = model.AddComponent<Animator>();
        var trail = new GameObject("Trail", bare.transform);
        // While the scope is open the added actor does not wake, so the boost has to find the
        // agent and animator without anything prepared on waking.
        using (BuildScope.Open(rig.World))
        {
            Actor chef = bare.AddComponent<Actor>();
            // Nothing has been read from the tables yet, so the test supplies both speeds:
            // boosting uses maxSpeed, switching off returns to curSpeed.
            chef.maxSpeed = 6f;
            chef.curSpeed = 4f;
            chef.trailEffect = trail;

            chef.WorkerEfficiencyBuff(true); // the build has not ended: the actor has not woken yet
            Assert.True(chef.isWorkerEfficentBuff);
            Assert.Equal((6f, 2f, true), (agent.speed, animator.speed, trail.activeSelf));

            chef.WorkerEfficiencyBuff(false);
            Assert.Equal((4f, 1f, false), (agent.speed, animator.speed, trail.activeSelf));
        }
    }

    [Fact]
    public void The_worker_boost_holds_through_the_workers_start_an_upgrade_and_a_reload()
    {
        // Worker steps a frame, but with the level not ready the actor stays unstarted when the
        // boost arrives.
        LevelController.isInited = false;
        Actor clerk = rig.Worker(Vector3.Zero);
        clerk.WorkerEfficiencyBuff(true); // a hired-later worker gets the boost before it starts

        LevelController.isInited = true;
        rig.Step();
        // Starting sets the bought speed to the table default 3 and must not pull the agent down
        // from the boosted 6.
        Assert.Equal((3f, 6f), (clerk.curSpeed, clerk.agent!.speed));

        clerk.UpgradeSpeed();
        Assert.Equal((4f, 6f), (clerk.curSpeed, clerk.agent.speed));

        // Loading applies the stored speed 4 to curSpeed; the agent has to stay at 6 because the
        // boost is still on.
        clerk.SaveData();
        clerk.LoadData();
        Assert.Equal((4f, 6f), (clerk.curSpeed, clerk.agent.speed));

        // The agent drops to the upgraded 4, not to the 3 that was current when the boost began.
        clerk.WorkerEfficiencyBuff(false);
        Assert.Equal(4f, clerk.agent.speed);
    }

    [Fact]
    public void A_worker_stores_slots_and_speed_per_market_and_reads_them_back_at_start()
    {
        Actor clerk = rig.Worker(Vector3.Zero, slotCount: 5);
        clerk.UnlockOneSlot();
        clerk.UpgradeSpeed();
        clerk.SaveData();
        // The record is "slots|speed": 2 + 1 unlocked slots and speed 3 + 1.
        Assert.Equal("3|4", Preferences.GetString("Worker_Lv2"));

        GameObject.DestroyImmediate(clerk.gameObject);
        // The second worker gets the same name from the rig and so finds the same record.
        Actor again = rig.Worker(Vector3.Zero, slotCount: 5);
        Assert.Equal(3, again.curUnlockSlotCount);
        Assert.Equal(3, again.slots.Count(s => s.IsUnlock));
        Assert.Equal((4f, 4f), (again.curSpeed, again.agent!.speed));
    }

    // A save can come before the start has read the record (a pause in the market's first frame).
    [Theory]
    [InlineData("4|5", "4|5")]
    [InlineData(null, "2|3")]
    public void A_save_before_the_record_was_read_keeps_the_stored_one_or_stores_level_zero(string? stored, string expected)
    {
        // Null stands for no record at all; the save must then write the table defaults, 2 slots
        // and speed 3.
        if (stored != null) Preferences.SetString("Worker_Lv2", stored);
        LevelController.isInited = false;
        Actor clerk = rig.Worker(Vector3.Zero, slotCount: 5);
        Assert.False(clerk.IsStarted);

        // An unstarted actor still has 0 unlocked slots, so storing its fields as they are would
        // overwrite a good record.
        clerk.SaveData();

        Assert.Equal(expected, Preferences.GetString("Worker_Lv2"));
        LevelController.isInited = true;
        rig.Step();
        Assert.Equal(expected, $"{clerk.curUnlockSlotCount}|{clerk.curSpeed}");
    }

    // Clerk range: slots 2..5, speed 3..6.
    [Theory]
    [InlineData("99|50", 5, 6f)]
    [InlineData("-4|0", 2, 3f)]
    [InlineData("4|5", 4, 5f)]
    public void A_stored_slot_count_or_speed_outside_the_tables_range_is_clamped_to_it(string stored, int slots, float speed)
    {
        Preferences.SetString("Worker_Lv2", stored);
        // Eight slot objects are more than the clerk's maximum of 5, so the table sets the limit
        // and not the number of objects.
        Actor clerk = rig.Worker(Vector3.Zero, slotCount: 8);

        Assert.Equal((slots, speed, speed), (clerk.curUnlockSlotCount, clerk.curSpeed, clerk.agent!.speed));
        Assert.Equal(slots, clerk.slots.Count(s => s.IsUnlock));
        // Slots and speed are each reported, so "99|50" and "-4|0" give two warnings, and "4|5",
        // inside both ranges, gives none.
        Assert.Equal(stored == "4|5" ? 0 : 2, rig.Game.Warnings.Count(w => w.Contains("outside the table's")));
    }

    // With the Settings table unreadable, the stored levels were clamped to the built-in values
    // and the next save stored the bought speed and slots away.
    [Theory]
    [InlineData(ActorType.Player, "Player", "8|7|123")]
    [InlineData(ActorType.Clerk, "Worker_Lv2", "5|6")]
    public void Stored_levels_survive_a_load_and_a_save_without_the_settings_table(ActorType type, string key, string stored)
    {
        // Loading an empty list leaves no tables, replacing those the rig has loaded. It must come
        // before the actor starts and looks up its ranges.
        XMLManager.LoadTables(Array.Empty<TextAsset>());
        Preferences.SetString(key, stored);
        Actor actor = type == ActorType.Player ? rig.Player(slotCount: 10) : rig.Worker(Vector3.Zero, type, slotCount: 8);

        actor.SaveData();

        // The whole string must come back unchanged, including the player's third field: without a
        // known range there is nothing to clamp to.
        Assert.Equal(stored, Preferences.GetString(key));
        Assert.Contains(rig.Game.Warnings, w => w.Contains("the tables give no speed range"));
    }

    [Fact]
    public void An_unreadable_record_is_treated_as_absent()
    {
        // One bad part discards the whole record: the slot count 3 could be parsed, yet the actor
        // starts with the default 2.
        Preferences.SetString("Worker_Lv2", "3|fast");
        Actor clerk = rig.Worker(Vector3.Zero, slotCount: 5);

        Assert.Equal((2, 3f), (clerk.curUnlockSlotCount, clerk.curSpeed));
        Assert.Contains(rig.Game.Warnings, w => w.Contains("Worker_Lv2"));
    }

    [Fact]
    public void An_actor_waits_for_the_level_before_it_starts()
    {
        LevelController.isInited = false;
        Actor clerk = rig.Worker(Vector3.Zero);
        // Five frames pass without a start, which shows that the actor waits for the flag and not
        // for a certain time.
        rig.Run(0.5f);
        Assert.False(clerk.IsStarted);
        Assert.Equal(0, clerk.curUnlockSlotCount);

        LevelController.isInited = true;
        rig.Step();
        Assert.True(clerk.IsStarted);
        Assert.Equal(2, clerk.curUnlockSlotCount);
    }

    [Fact]
    public void The_upgrade_marker_keeps_pitch_38_whatever_way_the_actor_faces()
    {
        Actor clerk = rig.Worker(Vector3.Zero);
        // The marker is a child of the actor and would inherit this turn of 130 degrees if its
        // rotation were not set in world space.
        clerk.transform.rotation = EulerAngles.ToQuaternion(new Vector3(0f, 130f, 0f));
        clerk.ShowUpGradeUI();
        rig.Step();

        Quaternion expected = EulerAngles.ToQuaternion(new Vector3(38f, 0f, 0f));
        // A quaternion and its negative are the same rotation, hence the absolute value. The limit
        // allows a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, clerk.upGradeUI!.transform.rotation)) > 0.99999f);
        clerk.HideUpGradeUI();
        Assert.False(clerk.upGradeUI.activeSelf);
        Assert.True(clerk.IsUnlock());
        // IsUnlock follows the component's enabled flag.
        clerk.enabled = false;
        Assert.False(clerk.IsUnlock());
    }

    [Fact]
    public void The_messages_the_unlock_spots_send_by_name_reach_the_actor_on_its_object()
    {
        Actor clerk = rig.Worker(Vector3.Zero, slotCount: 6);
        // Written after the worker has started with 2 slots, so the 5 slots seen at the end can
        // come only from the LoadData message.
        ActorSave.SaveWorker(clerk.name, ScenesManager.CurMarketId, 5, 7);

        // The methods are found by their text names, so renaming one in Actor would still compile
        // but break these calls.
        clerk.gameObject.SendMessage("ShowUpGradeUI");
        Assert.True(clerk.upGradeUI!.activeSelf);
        clerk.gameObject.SendMessage("HideUpGradeUI");
        Assert.False(clerk.upGradeUI.activeSelf);
        clerk.gameObject.SendMessage("LoadData");
        Assert.True(clerk.HasReadLevels);
        Assert.Equal(5, clerk.slots.Count(s => s.IsUnlock));
    }
}
