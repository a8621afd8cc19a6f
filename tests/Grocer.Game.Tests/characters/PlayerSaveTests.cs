/*
 * Checks that the owner's slots, speed and money survive a round trip through Preferences as one
 * record, slots|speed|money, under the key "Player". The round-trip tests upgrade a player, save
 * it, destroy it and have AssertRestored build a second one from the same rig. The other tests
 * start from a handwritten record or from none. The record is read when a player is built, so the
 * stored text and the event recorder must be in place before that.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Characters;

public sealed class PlayerSaveTests
{
    /// <summary>
    /// Takes a fresh owner from 3 slots, speed 5 and no money to 4, 6 and 120, which is the record
    /// "4|6|120".
    /// </summary>
    private static Player Upgrade(Player player)
    {
        player.UnlockOneSlot();
        player.UpgradeSpeed();
        player.money = 120;
        return player;
    }

    /// <summary>
    /// Builds the second player itself, so the caller must already have destroyed the first and
    /// created the recorder; Last throws if no update was heard.
    /// </summary>
    private static void AssertRestored(CharacterRig rig, EventRecorder updates)
    {
        // Six slots exist but four were saved, so the count below also shows that the remaining
        // two stay locked.
        Player again = rig.Player(slotCount: 6);
        Assert.Equal(4, again.curUnlockSlotCount);
        Assert.Equal(4, again.slots.Count(s => s.IsUnlock));
        Assert.Equal((6f, 6f), (again.curSpeed, again.agent!.speed));
        Assert.Equal(120, again.GetMoney());
        Assert.Equal(new object[] { 0, 120 }, updates.Calls.Last().Args);
    }

    [Fact]
    public void The_owners_slots_speed_and_money_are_stored_globally_under_its_name_and_restored_at_start()
    {
        using CharacterRig rig = CharacterRig.Create();
        // A market other than the default makes a per-market key possible; the test then checks
        // that "Player_Lv3" was not written.
        ScenesManager.CurMarketId = 3;
        Player player = Upgrade(rig.Player(slotCount: 6));

        player.SaveData();
        Assert.Equal("4|6|120", Preferences.GetString("Player"));
        Assert.False(Preferences.HasKey("Player_Lv3"));

        GameObject.DestroyImmediate(player.gameObject);
        var updates = new EventRecorder(EventsName.MONEY_UPDATE);
        AssertRestored(rig, updates);
    }

    [Fact]
    public void The_owners_record_survives_a_restart_through_the_preference_file()
    {
        using CharacterRig rig = CharacterRig.WithFileStore();
        Player player = Upgrade(rig.Player(slotCount: 6));
        player.SaveData();
        // Writes the preferences to the file before the restart, since the test is about what that
        // file gives back.
        Preferences.Save();

        rig.Game.Restart();
        GameObject.DestroyImmediate(player.gameObject);
        Assert.Equal("4|6|120", Preferences.GetString("Player"));
        var updates = new EventRecorder(EventsName.MONEY_UPDATE);
        AssertRestored(rig, updates);
    }

    // A number past 32 bits keeps the rest of the record: never wrapped, never the whole record lost.
    [Theory]
    [InlineData("4|6|4294967416", 4, 6f, int.MaxValue)]
    [InlineData("4|6|-99999999999999999999", 4, 6f, 0)]
    [InlineData("4294967300|6|120", 6, 6f, 120)]
    public void A_stored_number_beyond_32_bits_is_read_as_the_nearest_in_range_and_the_rest_of_the_record_is_kept(string stored, int slots, float speed, int money)
    {
        using CharacterRig rig = CharacterRig.Create();
        // The first and third rows are 2^32 + 120 and 2^32 + 4, which would wrap to the plausible
        // 120 and 4. Instead the money saturates, and the slot count ends at the 6 slots that
        // exist. The negative amount, beyond even 64 bits, ends as 0.
        Preferences.SetString("Player", stored);

        Player player = rig.Player(slotCount: 6);

        Assert.Equal((slots, speed, money), (player.curUnlockSlotCount, player.curSpeed, player.GetMoney()));
        Assert.Contains(rig.Game.Warnings, w => w.Contains("'Player'", StringComparison.Ordinal) && w.Contains("32-bit", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_record_the_owner_starts_at_level_0_with_no_money()
    {
        using CharacterRig rig = CharacterRig.Create();
        Player player = rig.Player(slotCount: 6);

        Assert.Equal((3, 5f, 0), (player.curUnlockSlotCount, player.curSpeed, player.money));
        Assert.Equal(3, player.slots.Count(s => s.IsUnlock));
    }
}
