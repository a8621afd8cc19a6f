/*
 * Puts the store through failures that leave no backup to fall back on: a commit cut off early, a
 * file malformed as a whole, and a path that cannot be replaced. Each test prepares the disk,
 * opens a store on it and checks the values, the files left in the folder and the log. A malformed
 * file is moved away under a new name, so its content survives and the store can be saved again at
 * once.
 */
using System.Text;

namespace Grocer.Engine.Tests.Storage;

public sealed class PreferenceFileRecoveryTests : PreferenceFileFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_commit_cut_off_before_the_rename_leaves_the_last_committed_state(bool hadEarlierCommit)
    {
        if (hadEarlierCommit)
        {
            PreferenceStore committed = OpenStore();
            committed.SetInt("coins", 1);
            committed.Save();
        }

        // One step writes the temporary file and stops before the rename, as the check after the
        // save confirms.
        var crashing = new FilePreferenceBackend(FilePath) { HaltAfterSteps = 1 };
        var store = new PreferenceStore(crashing);
        store.SetInt("coins", 2);
        store.SetString("extra", "lost");
        store.Save();
        Assert.Single(FilesInFolder("prefs.json.tmp-*"));

        // Opening removes the leftover temporary file without taking values from it, so coins is 1
        // from the earlier commit, or the default 0 without one.
        PreferenceStore reopened = OpenStore();

        Assert.Equal(hadEarlierCommit ? 1 : 0, reopened.GetInt("coins"));
        Assert.False(reopened.HasKey("extra"));
        Assert.Empty(FilesInFolder("*.tmp-*"));
    }

    /// <summary>
    /// Several cases are valid JSON with the wrong shape: an array as root, version 2, values as an
    /// array, or a repeated key at the top level. The case with two byte order marks fails because
    /// only one may stand before the JSON.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"values\":{\"coins\":{\"int\":5}")]
    [InlineData("")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"version\":2,\"values\":{}}")]
    [InlineData("{\"version\":1,\"values\":[]}")]
    [InlineData("\ufeff\ufeff{\"version\":1,\"values\":{}}")]
    [InlineData("\u0000\u00ff\u0013garbage")]
    [InlineData("{\"version\":1,\"values\":{\"coins\":{\"int\":5}},\"values\":{}}")]
    [InlineData("{\"version\":1,\"values\":{},\"version\":2}")]
    public void A_malformed_file_is_moved_aside_and_the_store_starts_empty(string content)
    {
        // GetBytes adds no byte order mark of its own, so the file holds just the marks written in
        // the case.
        byte[] damaged = Encoding.UTF8.GetBytes(content);
        File.WriteAllBytes(FilePath, damaged);

        PreferenceStore store = OpenStore();

        Assert.Empty(store.Keys);
        string aside = Assert.Single(FilesInFolder("prefs.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(Folder, aside)));
        // Moved, not copied: the path is free for the next save.
        Assert.False(File.Exists(FilePath));
        string warning = Assert.Single(Logs.At(LogLevel.Warning));
        Assert.Contains(FilePath, warning);
        Assert.Contains(Path.Combine(Folder, aside), warning);

        store.SetInt("coins", 3);
        store.Save();
        Assert.Equal(3, OpenStore().GetInt("coins"));
    }

    [Fact]
    public void A_second_damaged_file_is_set_aside_without_replacing_the_first()
    {
        File.WriteAllText(FilePath, "first");
        OpenStore();
        File.WriteAllText(FilePath, "second");
        OpenStore();

        string[] asides = FilesInFolder("prefs.json.corrupt-*");

        Assert.Equal(2, asides.Length);
        // Sorted by content, so the test does not depend on how the names of the set-aside files
        // sort.
        Assert.Equal(["first", "second"], asides.Select(a => File.ReadAllText(Path.Combine(Folder, a))).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_failed_commit_is_logged_leaves_no_temp_file_and_keeps_the_changes_pending()
    {
        // A folder where the file should be makes the rename fail.
        Directory.CreateDirectory(FilePath);
        // Opening warns about the folder but does not throw, and the store can still be used in
        // memory.
        PreferenceStore store = OpenStore();
        Assert.Contains(Logs.At(LogLevel.Warning), w => w.Contains(FilePath, StringComparison.Ordinal) && w.Contains("is a folder", StringComparison.Ordinal));
        store.SetInt("coins", 9);

        store.Save();

        Assert.True(store.IsDirty);
        Assert.Equal(9, store.GetInt("coins"));
        Assert.Contains(Logs.At(LogLevel.Error), m => m.Contains("Saving preferences failed", StringComparison.Ordinal));
        // Unlike a commit that is cut off, one that fails cleans up its temporary file itself.
        Assert.Empty(FilesInFolder("*.tmp-*"));
    }
}
