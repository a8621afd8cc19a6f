/*
 * The tests run the program in this process on a data folder that is taken or unusable, and judge
 * it by its exit code and by the order and wording of the captured log lines. Where a folder has
 * to be in use, the built program is started as a separate process that holds it. That process
 * must be gone before the folder can be taken again or the temporary root deleted.
 */
using System.Diagnostics;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The program run on a data folder it cannot have to itself or cannot use at all: it refuses
/// to share a folder with a running game, and a run whose progress has nowhere to go ends with
/// exit code 1 saying so.
/// </summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("grocer-folder-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public async Task A_second_start_on_a_folder_in_use_names_the_holder_and_exits_1_and_a_killed_holder_frees_the_folder()
    {
        string dataDir = Path.Combine(root, "data");
        using Process holder = StartProgram(dataDir);
        try
        {
            // Its first line comes after the boot, and the folder is taken before it.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            Assert.NotNull(await holder.StandardError.ReadLineAsync(timeout.Token));
            // The rest of the error stream is read all the while, because a full pipe would block
            // the holder.
            Task drain = holder.StandardError.ReadToEndAsync();

            int second = Run(dataDir, "2");

            Assert.Equal(1, second);
            var last = log.Sink.Lines.Last();
            Assert.Equal(LogLevel.Error, last.Level);
            Assert.Contains($"'{dataDir}'", last.Message);
            Assert.Contains($"process {holder.Id}", last.Message);
            // No save may be logged: the refused start has to end before it writes to the folder
            // that the holder is using.
            Assert.DoesNotContain(log.Sink.Lines, l => l.Message.Contains("SaveAllData", StringComparison.Ordinal));

            holder.Kill(entireProcessTree: true);
            // Kill only asks for the end of the process, so the folder counts as free only after
            // this wait.
            await holder.WaitForExitAsync(timeout.Token);
            await drain;
        }
        finally
        {
            // If an assertion fails, the holder would otherwise run on for up to 600 seconds and
            // keep its folder while Dispose tries to delete it.
            if (!holder.HasExited) holder.Kill(entireProcessTree: true);
        }

        // The refused start has logged an error of its own, which must not count against the run
        // that follows.
        log.Sink.Clear();
        Assert.Equal(0, Run(dataDir, "2"));
        Assert.Empty(log.Errors);
    }

    public static TheoryData<string> UnusableFolders => new() { "a file", "below a file", "a name too long" };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_be_used_warns_once_and_the_run_ends_with_exit_1_saying_its_progress_is_not_stored(string kind)
    {
        string file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "not a folder");
        // The first kind is itself a file, the second would need a folder inside a file, and the
        // third has a name of 300 characters, above the 255 that common file systems allow.
        string dataDir = kind switch
        {
            "a file" => file,
            "below a file" => Path.Combine(file, "grocer"),
            _ => Path.Combine(root, new string('g', 300)),
        };

        int code = Run(dataDir, "12");

        Assert.Equal(1, code);
        string warning = Assert.Single(log.Warnings, w => w.Contains(dataDir, StringComparison.Ordinal));
        Assert.Contains("--data-dir", warning);
        var last = log.Sink.Lines.Last();
        Assert.Equal(LogLevel.Error, last.Level);
        Assert.Contains("could not be stored", last.Message);
        // The file standing in the way belongs to the user, so the run must leave its content
        // alone.
        Assert.Equal("not a folder", File.ReadAllText(file));
    }

    /// <summary>
    /// The data folder itself is usable here; only prefs.json is blocked, by a folder of that name.
    /// The problem has to be named before the first save and not only when the progress is lost at
    /// the end.
    /// </summary>
    [Fact]
    public void A_folder_in_the_place_of_the_store_file_is_named_at_load_and_the_run_ends_with_exit_1()
    {
        string dataDir = Path.Combine(root, "data");
        string prefs = Path.Combine(dataDir, "prefs.json");
        Directory.CreateDirectory(prefs);

        int code = Run(dataDir, "12");

        Assert.Equal(1, code);
        int said = log.Sink.Lines.ToList().FindIndex(l => l.Level == LogLevel.Warning && l.Message.Contains($"'{prefs}' is a folder", StringComparison.Ordinal));
        int firstSave = log.Sink.Lines.ToList().FindIndex(l => l.Message.Contains("SaveAllData", StringComparison.Ordinal));
        // FindIndex gives -1 for a line that is not there, so this fails when the warning is
        // missing, when no save was logged and when the warning came after the save.
        Assert.InRange(said, 0, firstSave);
        Assert.Contains("could not be stored", log.Sink.Lines.Last().Message);
        Assert.True(Directory.Exists(prefs));
    }

    private static int Run(string dataDir, string seconds) =>
        GrocerProgram.Run(["--headless", "--fast", "--seconds", seconds, "--autosave", "0", "--seed", "5", "--data-dir", dataDir], TextWriter.Null, TextWriter.Null);

    // The built program, headless at the pace of the clock for far longer than the test needs it.
    private static Process StartProgram(string dataDir)
    {
        ProcessStartInfo info = BuiltProgram.StartInfo(new[] { "--headless", "--seconds", "600", "--seed", "4", "--data-dir", dataDir });
        // Nobody reads the standard output, and without a pipe there is none that could fill up
        // and block the program.
        info.RedirectStandardOutput = false;
        return Process.Start(info)!;
    }
}
