/*
 * Checks that a value saved through its owning class survives a restart, and that an empty store
 * yields defaults. A table pairs a write with a read-back, and a theory runs each pair against a
 * memory store and a file store, committing and restarting in between. The owners' methods are
 * static and work on the global Preferences, so a GameTestWorld must be booted before a pair runs.
 * The last test skips the writes and asks the loaders directly.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>Every stored key: written through its owner's operation, committed, and read back by the next run.</summary>
public sealed class StoredKeyCatalogueTests
{
    /// <summary>
    /// The dictionary key is only a label for the test case; the stored key is chosen by the owner
    /// that the delegate calls. Both halves are delegates so that nothing touches Preferences until
    /// the test has booted its world.
    /// </summary>
    private static readonly Dictionary<string, (Action Write, Action ReadBack)> Keys = new()
    {
        ["market_2_unlock / market_2_isNew"] = (
            () => ScenesManager.SaveMarketData(2, true, true, TimeSpan.FromMinutes(3)),
            () =>
            {
                var md = new MarketData(2, MarketType.Normal, false);
                Assert.True(ScenesManager.LoadMarketData(md));
                Assert.True(md.isUnlock);
                Assert.True(md.isNewMarket);
            }),
        ["lastExitTime"] = (
            () => LevelController.SaveLastExitTime(),
            () => Assert.Equal(new DateTime(2026, 3, 4, 10, 0, 0, DateTimeKind.Local).AddTicks(1234567), LevelController.LoadLastExitTime())),
        ["player"] = (
            () => ActorSave.SavePlayer("Player", 6, 5, 1234),
            () =>
            {
                Assert.True(ActorSave.TryLoadPlayer("Player", out int slots, out int speed, out int money));
                Assert.Equal((6, 5, 1234), (slots, speed, money));
                // Pins the raw text as well, in the order slots, speed, money; swapping two parts
                // in both save and load would pass the checks above but fail here.
                Assert.Equal("6|5|1234", Preferences.GetString("Player"));
            }),
        ["worker _Lv"] = (
            () => ActorSave.SaveWorker("Clerk_1", 2, 4, 3),
            () =>
            {
                Assert.True(ActorSave.TryLoadWorker("Clerk_1", 2, out int slots, out int speed));
                Assert.Equal((4, 3), (slots, speed));
                // The number is part of the record's identity: a worker saved under 2 must not be
                // found under 1.
                Assert.False(ActorSave.TryLoadWorker("Clerk_1", 1, out _, out _));
            }),
        ["shelf _Lv"] = (
            () => FacilitySave.SaveShelf("Shelf_Tomato", 1, 7),
            () => Assert.Equal(7, FacilitySave.LoadShelf("Shelf_Tomato", 1))),
        ["producer _Lv"] = (
            () => FacilitySave.SaveProducer("Machine_Bread", 1, 3, new[] { 2, 0 }, 2),
            () => Assert.Equal(new[] { 3, 2, 0, 2 }, FacilitySave.LoadProducer("Machine_Bread", 1))),
        ["desk, tile and bus _Lv"] = (
            () =>
            {
                FacilitySave.SaveDesk("CashierDesk_1", 1);
                FacilitySave.SaveFloorTile("Tile_2", 1);
                FacilitySave.SaveBus("Bus", 1);
            },
            () =>
            {
                Assert.True(FacilitySave.IsUnlocked("CashierDesk_1", 1));
                // The fallbacks passed here, -1 and "absent", differ from the expected values, so
                // a missing key cannot pass for a stored one. A desk stores a number where a tile
                // and a bus store a string.
                Assert.Equal(0, Preferences.GetInt("CashierDesk_1_Lv1", -1));
                Assert.Equal(string.Empty, Preferences.GetString("Tile_2_Lv1", "absent"));
                Assert.Equal(string.Empty, Preferences.GetString("Bus_Lv1", "absent"));
                Assert.False(FacilitySave.IsUnlocked("Bus", 2));
            }),
        ["unlock spot _Lv"] = (
            () => FacilitySave.SaveUnlockSpot("Unlock_Shelf_Tomato", 1, 45),
            () =>
            {
                Assert.Equal(45, FacilitySave.LoadUnlockSpot("Unlock_Shelf_Tomato", 1));
                // Deletes only after the 45 has been read back; a removed spot then loads as null,
                // which keeps "no record" apart from a stored amount.
                FacilitySave.DeleteUnlockSpot("Unlock_Shelf_Tomato", 1);
                Assert.Null(FacilitySave.LoadUnlockSpot("Unlock_Shelf_Tomato", 1));
            }),
        ["dailyBouns"] = (
            () => LevelController.SaveDailyBounsData(new DailyBounsData { money = 1, moneyAD = 2, watchADCnt = 2, watchADCntMax = 3, isReceived = true }),
            () =>
            {
                // The amounts differ on purpose from the saved 1 and 2. Loading must keep the
                // caller's 100 and 50 and take only the progress, watchADCnt 2 and isReceived,
                // from the store.
                var data = new DailyBounsData { money = 100, moneyAD = 50, watchADCntMax = 3 };
                Assert.True(LevelController.LoadDailyBounsData(data));
                Assert.Equal((100, 50, 2, 3, true), (data.money, data.moneyAD, data.watchADCnt, data.watchADCntMax, data.isReceived));
            }),
        ["signIn"] = (
            () => LevelController.SaveSignInData(new SignInData { curDayIdx = 4, isReceived = true, isReceivedAD = true }),
            () =>
            {
                var data = new SignInData();
                Assert.True(LevelController.LoadSignInData(data));
                Assert.Equal((4, true, true), (data.curDayIdx, data.isReceived, data.isReceivedAD));
            }),
        ["fashion_n"] = (
            () => ScenesManager.SaveFashionData(new FashionData { id = 3, nameCN = "旧名", iconName = "old", isDressed = true, haveBought = true, getWay = GetWay.Ad, curValue = 2, getWayValue = 99 }),
            () =>
            {
                // Name, icon, getWay and getWayValue differ from the saved record, which held
                // "old" and 99. The load must restore haveBought, isDressed and curValue and leave
                // these definitions as the caller set them, so changed tables win over old saves.
                var fd = new FashionData { id = 3, nameCN = "厨师帽", iconName = "fashion_chef", getWay = GetWay.Login, getWayValue = 1 };
                Assert.True(ScenesManager.LoadFashionData(fd));
                Assert.Equal((true, true, 2), (fd.haveBought, fd.isDressed, fd.curValue));
                Assert.Equal(("厨师帽", "fashion_chef", GetWay.Login, 1), (fd.nameCN, fd.iconName, fd.getWay, fd.getWayValue));
            }),
        ["NoFashion"] = (
            () => ScenesManager.SaveFashionData(null),
            () =>
            {
                // Saving a null fashion writes the flag 1 under its own key instead of a record,
                // and DeleteNoFashion removes that key again.
                Assert.Equal(1, Preferences.GetInt(SaveKeys.NoFashion));
                ScenesManager.DeleteNoFashion();
                Assert.False(Preferences.HasKey(SaveKeys.NoFashion));
            }),
        ["activity_n"] = (
            () => ScenesManager.SaveActivityData(new ActivityData { id = 2, name = "flower_Rose", curCount = 80, needCount = 1, rewardMoney = 9, isObtained = true }),
            () =>
            {
                // The saved record had needCount 1 and rewardMoney 9. The expected 80 and 600 show
                // that only curCount and isObtained come from the store.
                var ad = new ActivityData { id = 2, name = "flower_Rose", needCount = 80, rewardMoney = 600 };
                Assert.True(ScenesManager.LoadActivityData(ad));
                Assert.Equal((80, true, 80, 600), (ad.curCount, ad.isObtained, ad.needCount, ad.rewardMoney));
            }),
        ["Tutorial_ID"] = (
            () => TutorialSave.Save(4, 5),
            () => Assert.Equal(4, TutorialSave.Load())),
        ["music_state / vibrate_state"] = (
            () =>
            {
                SwitchSave.SetMusicState("off");
                SwitchSave.SetVibrateState("on");
                Preferences.Save();
            },
            () => Assert.Equal(("off", "on"), (SwitchSave.GetMusicState(), SwitchSave.GetVibrateState()))),
    };

    /// <summary>
    /// Crosses both stores with each label, for example ("file", "signIn"). Only strings are
    /// passed, and the test looks the delegates up by label, so a new entry in the table is covered
    /// without further changes.
    /// </summary>
    public static TheoryData<string, string> StoresAndKeys()
    {
        var data = new TheoryData<string, string>();
        foreach (string store in new[] { "memory", "file" })
        {
            foreach (string key in Keys.Keys) data.Add(store, key);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StoresAndKeys))]
    public void A_stored_key_is_read_back_by_the_next_run(string store, string key)
    {
        using GameTestWorld game = store == "file" ? GameTestWorld.WithFileStore() : GameTestWorld.WithTempAssets();
        // Adds 0.1234567 seconds to the start time of 10:00:00, so all seven fractional digits are
        // in use; a format that rounds to milliseconds would fail the lastExitTime entry.
        game.Clock.Advance(TimeSpan.FromTicks(1234567));
        (Action write, Action readBack) = Keys[key];

        // The order matters: Restart builds a new PreferenceStore over what was committed,
        // reopening the file for a file store and reusing the same backend for a memory store. The
        // read-back therefore depends on the Save between them.
        write();
        Preferences.Save();
        game.Restart();

        readBack();
        // A loader that finds its value unreadable logs a warning, so a clean round trip must
        // leave none.
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_first_run_reads_every_key_as_its_default()
    {
        using GameTestWorld game = GameTestWorld.WithTempAssets();
        var md = new MarketData(3, MarketType.Normal, false);
        // Both flags start as true so that the check after the failed load can show that a missing
        // record leaves the caller's object untouched instead of resetting it.
        var fd = new FashionData { id = 1, haveBought = true, isDressed = true };

        Assert.False(ScenesManager.LoadMarketData(md));
        Assert.False(md.isUnlock || md.isNewMarket);
        // With no stored time the loader returns the current time; the clock moves only by hand,
        // so the two values can be compared exactly.
        Assert.Equal(game.Clock.Now, LevelController.LoadLastExitTime());
        Assert.Null(LevelController.LoadOriginMoney());
        Assert.False(ActorSave.TryLoadPlayer("Player", out _, out _, out _));
        Assert.False(ActorSave.TryLoadWorker("Chef_1", 1, out _, out _));
        Assert.Null(FacilitySave.LoadShelf("Shelf_Tomato", 1));
        Assert.Null(FacilitySave.LoadProducer("Machine_Bread", 1));
        Assert.Null(FacilitySave.LoadUnlockSpot("Unlock_1", 1));
        Assert.False(LevelController.LoadDailyBounsData(new DailyBounsData()));
        Assert.False(LevelController.LoadSignInData(new SignInData()));
        Assert.False(ScenesManager.LoadFashionData(fd));
        Assert.True(fd.haveBought && fd.isDressed);
        Assert.False(ScenesManager.LoadActivityData(new ActivityData { id = 1 }));
        Assert.Null(TutorialSave.Load());
        // "DefaultValue" is what the getter returns for a switch that was never set, distinct from
        // both "on" and "off".
        Assert.Equal("DefaultValue", SwitchSave.GetMusicState());
        Assert.Equal("DefaultValue", SwitchSave.GetVibrateState());
        // Stricter than checking warnings: a missing key is the normal state of a first run and
        // must not log at any level, unlike an unreadable value.
        Assert.Empty(game.Sink.Lines);
    }
}
