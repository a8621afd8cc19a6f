/*
 * Checks that a file which exists but cannot be read is not mistaken for a corrupt one: it is
 * neither moved nor overwritten, and changes stay in memory. Read failures come from a replaced
 * ReadFile delegate or from real file permissions, and AssertKeptAndRefused holds the shared
 * expectations.
 */
using System.Text;

namespace Grocer.Engine.Tests.Storage;

public sealed class PreferenceFileUnreadableTests : PreferenceFileFixture
{
    /// <summary>
    /// Stored holds 500 while the tests set 1, so file and memory can be told apart.
    /// </summary>
    private static readonly byte[] Stored = Encoding.UTF8.GetBytes("{\"version\": 1, \"values\": {\"coins\": {\"int\": 500}}}");

    public static TheoryData<string> ReadFailures => new() { "access", "io" };

    [Theory]
    [MemberData(nameof(ReadFailures))]
    public void A_file_that_cannot_be_read_is_kept_in_place_and_never_written_over(string failure)
    {
        File.WriteAllBytes(FilePath, Stored);
        var backend = new FilePreferenceBackend(FilePath)
        {
            ReadFile = path => throw (failure == "access"
                ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.")
                : new IOException("Input/output error")),
        };

        var store = new PreferenceStore(backend);
        store.SetInt("coins", 1);
        store.Save();

        AssertKeptAndRefused(store);
    }

    [UnlessRootFact]
    public void A_file_without_read_permission_is_kept_in_place_and_never_written_over()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllBytes(FilePath, Stored);
        File.SetUnixFileMode(FilePath, UnixFileMode.None);
        try
        {
            PreferenceStore store = OpenStore();
            store.SetInt("coins", 1);
            store.Save();

            // Access must be restored before the check, which reads the file. The finally block
            // repeats it in case an earlier line throws.
            File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            AssertKeptAndRefused(store);
        }
        finally
        {
            File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    [Fact]
    public void A_file_readable_again_at_the_next_open_is_read_and_saved_as_usual()
    {
        File.WriteAllBytes(FilePath, Stored);
        var backend = new FilePreferenceBackend(FilePath) { ReadFile = _ => throw new IOException("busy") };
        _ = new PreferenceStore(backend);

        backend.ReadFile = File.ReadAllBytes;
        // The same backend is used again, so the refusal to write must end once a load succeeds.
        var store = new PreferenceStore(backend);
        store.SetInt("coins", 501);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(501, OpenStore().GetInt("coins"));
    }

    /// <summary>
    /// Expects a store that set coins to 1 and tried to save once: the first error comes from
    /// loading, the second from the refused save.
    /// </summary>
    private void AssertKeptAndRefused(PreferenceStore store)
    {
        Assert.Equal(Stored, File.ReadAllBytes(FilePath));
        // The only file in the folder, so no set-aside copy and no temporary file was left.
        Assert.Equal(["prefs.json"], FilesInFolder("*"));
        string[] errors = Logs.At(LogLevel.Error).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains(FilePath, errors[0]);
        Assert.Contains("not corrupt", errors[0]);
        Assert.Contains("in memory", errors[0]);
        Assert.Contains("not written over", errors[1]);
        Assert.DoesNotContain('\n', errors[1]);
        Assert.Empty(Logs.At(LogLevel.Warning));
        Assert.True(store.IsDirty);
        Assert.Equal(1, store.GetInt("coins"));
    }
}
