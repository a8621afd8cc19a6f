/*
 * Commits small stores to real files in the fixture's folder, then damages them, blocks reading or
 * cuts a save short, and reads the files back through new stores. The coin count marks the
 * generation: where commit n stores n coins, the count found in a file tells which commit wrote
 * it. Commit opens a new store each time, so each save starts from what is on disk. Warnings
 * collect in Logs over the whole test, so a check for a single warning also covers the setup
 * before it.
 */
using System.Text;

namespace Grocer.Engine.Tests.Storage;

/// <summary>
/// Each commit keeps the store it replaced as prefs.json.bak1, moving older ones down to bak3;
/// a damaged store is mended from the newest backup that reads whole.
/// </summary>
public sealed class PreferenceFileBackupTests : PreferenceFileFixture
{
    /// <summary>
    /// Number 1 is the newest backup, 3 the oldest.
    /// </summary>
    private string Backup(int n) => $"{FilePath}.bak{n}";

    [Fact]
    public void Each_save_keeps_the_store_it_replaced_and_the_last_three_are_kept()
    {
        // One store saves five times. The first save finds nothing to keep, and each later one
        // pushes the backups down a place, so after the fifth the files hold 5, 4, 3 and 2 and the
        // store with 1 coin has dropped out.
        PreferenceStore store = OpenStore();
        for (int coins = 1; coins <= 5; coins++)
        {
            store.SetInt("coins", coins);
            store.Save();
        }

        // Saving the same store again keeps nothing new: the backups stay three different stores.
        store.Save();

        Assert.Equal(["prefs.json", "prefs.json.bak1", "prefs.json.bak2", "prefs.json.bak3"], FilesInFolder("prefs.json*"));
        Assert.Equal([5, 4, 3, 2], new[] { FilePath, Backup(1), Backup(2), Backup(3) }.Select(p => OpenStore(p).GetInt("coins")));
        Assert.Empty(Logs.At(LogLevel.Warning));
    }

    /// <summary>
    /// Here the second commit comes from a store that was loaded from disk, not from the one that
    /// wrote the file. The first commit had nothing to replace, so there is no second backup.
    /// </summary>
    [Fact]
    public void A_store_opened_whole_becomes_the_first_backup_of_the_next_save()
    {
        Commit(("coins", 1));
        Commit(("coins", 2));

        Assert.Equal(1, OpenStore(Backup(1)).GetInt("coins"));
        Assert.False(File.Exists(Backup(2)));
    }

    public static TheoryData<string, int> Damages => new()
    {
        // damage, the coins the store is restored with
        { "truncated", 3 },
        { "not json", 3 },
        { "values twice", 3 },
        { "newest backup damaged too", 2 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_store_that_cannot_be_parsed_is_restored_from_the_newest_good_backup_with_one_warning(string damage, int restored)
    {
        // Leaves 4 coins in the store and 3, 2 and 1 in backups 1 to 3. A store restored with r
        // coins therefore came from backup 4 - r.
        for (int coins = 1; coins <= 4; coins++) Commit(("coins", coins), ("name", "小店"));
        // A repeated "values" counts as damage to the whole file, although each of the two objects
        // is well formed: neither is picked, and the backup is used.
        byte[] broken = Encoding.UTF8.GetBytes(damage switch
        {
            "truncated" or "newest backup damaged too" => File.ReadAllText(FilePath)[..30],
            "not json" => "\u0000garbage",
            _ => "{\"version\": 1, \"values\": {\"coins\": {\"int\": 4}}, \"values\": {}}",
        });
        File.WriteAllBytes(FilePath, broken);
        // This backup is valid JSON, but its coins entry holds text where a number belongs. That
        // is enough to pass it over, so backup 2 with 2 coins is used.
        if (damage == "newest backup damaged too") File.WriteAllText(Backup(1), "{\"version\": 1, \"values\": {\"coins\": {\"int\": \"x\"}}}");

        PreferenceStore store = OpenStore();

        Assert.Equal(restored, store.GetInt("coins"));
        Assert.Equal("小店", store.GetString("name"));
        string warning = Assert.Single(Logs.At(LogLevel.Warning));
        Assert.Contains($"'{Backup(4 - restored)}'", warning);
        string aside = Assert.Single(FilesInFolder("prefs.json.corrupt-*"));
        // The damaged bytes are kept unchanged under another name, so nothing is lost by the
        // repair.
        Assert.Equal(broken, File.ReadAllBytes(Path.Combine(Folder, aside)));

        // The backup it came from stays; the next save stores the restored state again.
        store.SetInt("coins", 9);
        // This save must not move the backups: the good one is looked up under the same number
        // afterwards. If the damaged store were rotated in, backup 1 would hold it instead of 3
        // coins.
        store.Save();
        Assert.Equal(9, OpenStore().GetInt("coins"));
        Assert.Equal(restored, OpenStore(Backup(4 - restored)).GetInt("coins"));
    }

    [Fact]
    public void Entries_that_cannot_be_read_are_restored_from_the_newest_good_backup_and_the_rest_is_kept()
    {
        // The backup ends up with 1 coin, 7 gems and the old name. The store with 2 coins and 8
        // gems is overwritten below, so those values exist nowhere any more.
        Commit(("coins", 1), ("gems", 7), ("name", "old"));
        Commit(("coins", 2), ("gems", 8), ("name", "old"));
        // The frame of this file is sound, so it is judged entry by entry. Coins has text for a
        // number and gems appears twice, so both come from the backup: 1 and 7, not 9 or 10. The
        // name is good and stays "new", though the backup says "old". The entry "fresh" is bad and
        // the backup has none, so it is left out and the warning says so.
        byte[] damaged = Encoding.UTF8.GetBytes(
            "{\"version\": 1, \"values\": {\"coins\": {\"int\": \"lots\"}, \"gems\": {\"int\": 9}, \"gems\": {\"int\": 10}, \"name\": {\"string\": \"new\"}, \"fresh\": []}}");
        File.WriteAllBytes(FilePath, damaged);

        PreferenceStore store = OpenStore();

        Assert.Equal(1, store.GetInt("coins"));
        Assert.Equal(7, store.GetInt("gems"));
        Assert.Equal("new", store.GetString("name"));
        Assert.False(store.HasKey("fresh"));
        string warning = Assert.Single(Logs.At(LogLevel.Warning));
        Assert.Contains($"'{Backup(1)}'", warning);
        Assert.Contains("\"fresh\" not in it", warning);
        string aside = Assert.Single(FilesInFolder("prefs.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(Folder, aside)));
    }

    [Fact]
    public void A_store_that_cannot_be_read_is_left_alone_and_so_are_its_backups()
    {
        Commit(("coins", 1));
        Commit(("coins", 2));
        byte[] stored = File.ReadAllBytes(FilePath);
        // Only reading fails; the file itself is sound. Treating this like damage would set a good
        // store aside, or save over it with one that lacks its values.
        var backend = new FilePreferenceBackend(FilePath) { ReadFile = path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") };

        var store = new PreferenceStore(backend);
        store.SetInt("coins", 3);
        store.Save();

        Assert.False(store.HasKey("name"));
        Assert.Equal(3, store.GetInt("coins"));
        // The save was refused, so the change stays in memory and pending. The folder still has
        // just the store and one backup, which shows that no rotation began.
        Assert.True(store.IsDirty);
        Assert.Equal(stored, File.ReadAllBytes(FilePath));
        Assert.Equal(["prefs.json", "prefs.json.bak1"], FilesInFolder("*"));
        Assert.Equal(1, OpenStore(Backup(1)).GetInt("coins"));
    }

    // Saves 1 to 3 leave a store and two backups; save 4 is cut off after each of its steps on disk.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_save_cut_off_anywhere_in_the_rotation_leaves_a_store_and_backups_that_all_read_whole(int steps)
    {
        for (int coins = 1; coins <= 3; coins++) Commit(("coins", coins));
        // The backend stops after the given number of disk steps, which stands for a process that
        // dies there. Save still returns normally.
        var halting = new FilePreferenceBackend(FilePath) { HaltAfterSteps = steps };
        var cut = new PreferenceStore(halting);
        cut.SetInt("coins", 4);
        cut.Save();
        // Drops whatever the cut save logged, so that the check below sees only warnings from
        // reading the files.
        Logs.Clear();

        var after = new List<int>();
        // The store's own path comes first, so after[0] is its state when that file exists.
        // Opening it also clears away temporary files, which is checked below.
        foreach (string path in new[] { FilePath, Backup(1), Backup(2), Backup(3) }.Where(File.Exists))
        {
            // The default of -1 lies outside 1 to 4, so a file that opens without coins fails the
            // range check.
            after.Add(OpenStore(path).GetInt("coins", -1));
        }

        Assert.Empty(Logs.At(LogLevel.Warning));
        Assert.Empty(FilesInFolder("*.tmp-*"));
        Assert.Contains(after[0], new[] { 3, 4 });
        Assert.All(after, coins => Assert.InRange(coins, 1, 4));
        // Three files existed before the cut, and the cut may not cost one of them.
        Assert.True(after.Count >= 3, $"only {after.Count} stores are left");

        // The next whole save rotates as usual from whatever the cut left.
        Commit(("coins", 5));
        Assert.Equal(5, OpenStore().GetInt("coins"));
        // The state found first after the cut, 3 or 4 coins, is the one this commit replaced, so
        // it must now be the newest backup.
        Assert.Equal(after[0], OpenStore(Backup(1)).GetInt("coins"));
    }

    /// <summary>
    /// Takes int and string values; another type fails at the cast. The last check makes a failed
    /// save stop the test here instead of misleading later checks.
    /// </summary>
    private void Commit(params (string Key, object Value)[] values)
    {
        PreferenceStore store = OpenStore();
        foreach ((string key, object value) in values)
        {
            if (value is int number) store.SetInt(key, number);
            else store.SetString(key, (string)value);
        }

        store.Save();
        Assert.False(store.IsDirty);
    }
}
