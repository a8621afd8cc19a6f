/*
 * Checks what a save does to the file system around the data: the mode of the replaced file,
 * symbolic links, and where temporary and set-aside files go. Links are made at the store's path
 * and point to a file elsewhere, which is then read directly as well as through the link. That
 * shows the data reached the real file and the link was not replaced by a plain one. Every test
 * returns at once on Windows and so passes there without checking anything.
 */
namespace Grocer.Engine.Tests.Storage;

/// <summary>A commit replaces the file it finds: with its mode, and behind a symbolic link.</summary>
public sealed class PreferenceFileTargetTests : PreferenceFileFixture
{
    /// <summary>
    /// The modes are 600, 640 and 666 in octal. A new file usually loses some of these bits to the
    /// umask or gains others, so a save that swaps in a new file has to set the mode itself.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite)]
    public void A_save_keeps_the_mode_of_the_file_it_replaces(UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows()) return;
        Commit("coins", 1);
        File.SetUnixFileMode(FilePath, mode);

        Commit("coins", 2);

        Assert.Equal(mode, File.GetUnixFileMode(FilePath));
        Assert.Equal(2, OpenStore().GetInt("coins"));
    }

    /// <summary>
    /// The cases are an absolute link, a relative link and a link to another link.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_save_writes_through_a_symlinked_file_and_keeps_the_link(bool relativeLink, bool chained)
    {
        if (OperatingSystem.IsWindows()) return;
        string elsewhere = Path.Combine(Folder, "real");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "data.json");
        string linkTo = target;
        // The chain runs from the store's path to middle.json and on to data.json. If a save
        // replaced the middle link, data.json would not hold the new value.
        if (chained)
        {
            linkTo = Path.Combine(elsewhere, "middle.json");
            File.CreateSymbolicLink(linkTo, target);
        }

        // The target does not exist yet; the first commit creates it through the link. The
        // relative text, such as real/data.json, counts from the folder of the link, not from the
        // current directory.
        File.CreateSymbolicLink(FilePath, relativeLink ? Path.GetRelativePath(Folder, linkTo) : linkTo);
        Commit("coins", 1);
        File.SetUnixFileMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Commit("coins", 2);

        // LinkTarget gives the text stored in the link, so this also fails if a relative link was
        // rewritten as an absolute one.
        Assert.Equal(relativeLink ? Path.GetRelativePath(Folder, linkTo) : linkTo, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(target));
        Assert.Equal(2, new PreferenceStore(new FilePreferenceBackend(target)).GetInt("coins"));
        Assert.Equal(2, OpenStore().GetInt("coins"));
        // Searches subfolders too, because the temporary file of a linked store is written beside
        // the target.
        Assert.Empty(Directory.GetFiles(Folder, "*.tmp-*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The link dangles at first, and a check for an existing file would not find it. The save must
    /// still follow it and not put a plain file in its place.
    /// </summary>
    [Fact]
    public void A_first_save_through_a_link_to_a_file_not_yet_there_creates_that_file()
    {
        if (OperatingSystem.IsWindows()) return;
        string target = Path.Combine(Folder, "synced.json");
        File.CreateSymbolicLink(FilePath, target);

        Commit("coins", 4);

        Assert.Equal(target, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(4, new PreferenceStore(new FilePreferenceBackend(target)).GetInt("coins"));
    }

    /// <summary>
    /// Opening gives no warning, as a missing target just means an empty store. Only the save
    /// fails, with a single error; it does not create the missing folder, and the change stays
    /// pending.
    /// </summary>
    [Fact]
    public void A_save_through_a_link_into_a_missing_folder_fails_in_one_line_that_names_the_real_cause()
    {
        if (OperatingSystem.IsWindows()) return;
        File.CreateSymbolicLink(FilePath, Path.Combine(Folder, "unmounted", "data.json"));
        PreferenceStore store = OpenStore();
        store.SetInt("coins", 1);

        store.Save();

        Assert.True(store.IsDirty);
        string error = Assert.Single(Logs.At(LogLevel.Error));
        Assert.StartsWith("Saving preferences failed (", error, StringComparison.Ordinal);
        Assert.Empty(Logs.At(LogLevel.Warning));
        Assert.False(Directory.Exists(Path.Combine(Folder, "unmounted")));
    }

    [Fact]
    public void A_malformed_file_behind_a_link_is_set_aside_beside_its_target_and_the_link_stays()
    {
        if (OperatingSystem.IsWindows()) return;
        string elsewhere = Path.Combine(Folder, "real");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "data.json");
        File.WriteAllText(target, "damaged");
        File.CreateSymbolicLink(FilePath, target);

        // Opening sets the damaged target aside, and the save then creates a new data.json behind
        // the same link.
        Commit("coins", 3);

        // The name is built from the target, data.json, not from the link.
        Assert.Equal("damaged", File.ReadAllText(Assert.Single(Directory.GetFiles(elsewhere, "data.json.corrupt-*"))));
        Assert.Equal(target, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(3, OpenStore().GetInt("coins"));
    }

    [Fact]
    public void Leftover_temporary_files_beside_a_link_target_are_removed_on_load()
    {
        if (OperatingSystem.IsWindows()) return;
        string elsewhere = Path.Combine(Folder, "real");
        Directory.CreateDirectory(elsewhere);
        string target = Path.Combine(elsewhere, "data.json");
        File.CreateSymbolicLink(FilePath, target);
        // Stops before the rename, so the temporary file stays behind in the folder of the target.
        var crashing = new FilePreferenceBackend(FilePath) { HaltAfterSteps = 1 };
        var store = new PreferenceStore(crashing);
        store.SetInt("coins", 1);
        store.Save();
        Assert.Single(Directory.GetFiles(elsewhere, "data.json.tmp-*"));

        // Only the path of the link is given, so the load has to resolve it to find the folder to
        // clean.
        OpenStore();

        Assert.Empty(Directory.GetFiles(Folder, "*.tmp-*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Opens a new store each time, so the save meets the file, mode and link as they are on disk.
    /// The check makes a failed save stop the test here.
    /// </summary>
    private void Commit(string key, int value)
    {
        PreferenceStore store = OpenStore();
        store.SetInt(key, value);
        store.Save();
        Assert.False(store.IsDirty);
    }
}
