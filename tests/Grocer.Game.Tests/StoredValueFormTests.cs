/*
 * Pins the exact text that the save methods put into Preferences, and what the loaders do with
 * text they cannot use. Some tests save through the owner and inspect the raw string; others plant
 * a bad string or pass an out-of-range value and look at the result and the warnings. A change
 * that breaks one of the format checks would also affect how existing saves are read.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class StoredValueFormTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case, including each
    /// theory row, starts with a freshly booted world and an empty store.
    /// </summary>
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_record_is_indented_json_of_its_scalar_fields_in_declaration_order()
    {
        // isDressed, curValue and getWayValue are left unset to show that defaults are written
        // too, and the enum value Lover must appear as the number 3, not as its name.
        ScenesManager.SaveFashionData(new FashionData { id = 6, nameCN = "花环", iconName = "fashion_wreath", haveBought = true, getWay = GetWay.Lover });

        string expected = string.Join("\n",
            "{",
            "  \"id\": 6,",
            "  \"nameCN\": \"花环\",",
            "  \"iconName\": \"fashion_wreath\",",
            "  \"isDressed\": false,",
            "  \"haveBought\": true,",
            "  \"getWay\": 3,",
            "  \"curValue\": 0,",
            "  \"getWayValue\": 0",
            "}");
        // Line endings are normalised because the stored text may use the platform's own, while
        // the expected text is joined with "\n".
        Assert.Equal(expected, Preferences.GetString("fashion_6").ReplaceLineEndings("\n"));
    }

    [Fact]
    public void Lists_and_nested_records_are_left_out_of_a_record()
    {
        ScenesManager.SaveActivityData(new ActivityData { id = 1, rewardFD = new FashionData { id = 6 } });
        // The initializer adds to the list that SignInData already holds, so the list is not empty
        // when the record is saved.
        LevelController.SaveSignInData(new SignInData { giftList = { new GiftData { id = 1 } } });

        Assert.DoesNotContain("rewardFD", Preferences.GetString("activity_1"));
        Assert.DoesNotContain("giftList", Preferences.GetString("signIn"));
    }

    [Fact]
    public void The_last_exit_time_is_written_in_an_invariant_round_trip_form()
    {
        LevelController.SaveLastExitTime();
        // The clock is in local time, so the offset at the end varies with the machine's time
        // zone. Only the total length of 33 characters is compared here, and the 27 before the
        // offset are compared exactly below.
        Assert.Equal("2026-03-04T10:00:00.0000000+00:00".Length, Preferences.GetString(SaveKeys.LastExitTime).Length);
        Assert.StartsWith("2026-03-04T10:00:00.0000000", Preferences.GetString(SaveKeys.LastExitTime));
    }

    /// <summary>
    /// Each row breaks its format differently: cut-off JSON, an array where an object belongs,
    /// "4|4.5|100" with a fraction, "4|100" with two parts instead of three, "3||1" with a gap.
    /// </summary>
    public static TheoryData<string, string> UnreadableValues => new()
    {
        { SaveKeys.LastExitTime, "gestern" },
        { SaveKeys.LastExitTime, "03/04/2026 10:00" },
        { SaveKeys.DailyBouns, "{\"watchADCnt\": 2," },
        { SaveKeys.SignIn, "[1, 2]" },
        { "fashion_1", "" },
        { "activity_1", "null" },
        { "Player", "4|4.5|100" },
        { "Player", "4|100" },
        { "Chef_1_Lv1", "x|3" },
        { "Machine_Bread_Lv1", "3||1" },
    };

    [Theory]
    [MemberData(nameof(UnreadableValues))]
    public void An_unreadable_stored_value_counts_as_absent_with_a_warning(string key, string text)
    {
        Preferences.SetString(key, text);
        var daily = new DailyBounsData { watchADCnt = 0 };
        var signIn = new SignInData();
        var fashion = new FashionData { id = 1, haveBought = true };
        var activity = new ActivityData { id = 1 };

        // The exit time loader has no found flag and falls back to the current time, so a result
        // other than the clock's time counts as found. The last arm serves Machine_Bread_Lv1; a
        // row with a new key needs its own arm.
        bool found = key switch
        {
            SaveKeys.LastExitTime => LevelController.LoadLastExitTime() != game.Clock.Now,
            SaveKeys.DailyBouns => LevelController.LoadDailyBounsData(daily),
            SaveKeys.SignIn => LevelController.LoadSignInData(signIn),
            "fashion_1" => ScenesManager.LoadFashionData(fashion),
            "activity_1" => ScenesManager.LoadActivityData(activity),
            "Player" => ActorSave.TryLoadPlayer("Player", out _, out _, out _),
            "Chef_1_Lv1" => ActorSave.TryLoadWorker("Chef_1", 1, out _, out _),
            _ => FacilitySave.LoadProducer("Machine_Bread", 1) != null,
        };

        Assert.False(found);
        // Exactly one warning is allowed, and it must name the key so that the bad entry can be
        // located.
        Assert.Contains(key, Assert.Single(game.Warnings));
        Assert.True(fashion.haveBought);
    }

    /// <summary>
    /// The stored value stays within 1 to steps + 1. With 5 steps, 0 becomes 1 and 40 becomes 6,
    /// while 6 itself is kept.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(0, 5, 1)]
    [InlineData(6, 5, 6)]
    [InlineData(40, 5, 6)]
    public void The_tutorial_step_is_stored_clamped_to_the_steps_plus_one(int curId, int steps, int stored)
    {
        TutorialSave.Save(curId, steps);
        Assert.Equal(stored, TutorialSave.Load());
    }

    [Fact]
    public void A_switch_takes_only_on_or_off()
    {
        // A rejected word is not stored: the getter still reports an unset switch, and one warning
        // is logged.
        SwitchSave.SetMusicState("loud");
        Assert.Equal("DefaultValue", SwitchSave.GetMusicState());
        Assert.Single(game.Warnings);
    }
}
