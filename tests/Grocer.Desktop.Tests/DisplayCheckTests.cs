/*
 * Whether a window can be opened is checked at two levels. DisplayCheck.FindProblem gets the
 * platform, the DISPLAY value and a fake probe, so its rules can be tested on any system. The
 * other two tests need a real Linux: one asks XDisplay for a display without a server, and one
 * starts the built program without a display it can reach and reads its exit code and output.
 * FreeDisplay supplies the unused display number for both.
 */
using System.Diagnostics;
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// The last column is a part of the expected message, or null where a window may be tried. Off
    /// Linux the answer is NoAnswer and still no problem is expected, because the probe must not be
    /// asked there.
    /// </summary>
    public static TheoryData<bool, string?, DisplayAnswer, string?> Cases => new()
    {
        { true, ":0", DisplayAnswer.Answered, null },
        { true, null, DisplayAnswer.Answered, "DISPLAY is not set" },
        { true, "  ", DisplayAnswer.Answered, "DISPLAY is not set" },
        { true, ":99", DisplayAnswer.NoAnswer, "the X display ':99' does not answer" },
        { true, ":0", DisplayAnswer.NoLibrary, "libX11" },
        { false, null, DisplayAnswer.NoAnswer, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_window_is_tried_only_where_an_X_display_answers(bool linux, string? display, DisplayAnswer answer, string? problem)
    {
        // Records what the probe was asked, so the test also notices a needless question or a
        // changed display name.
        var asked = new List<string>();

        string? found = DisplayCheck.FindProblem(linux, display, d =>
        {
            asked.Add(d);
            return answer;
        });

        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found, StringComparison.Ordinal);
        // The server is asked exactly when there is one to ask.
        Assert.Equal(linux && !string.IsNullOrWhiteSpace(display) ? new[] { display } : Array.Empty<string>(), asked);
    }

    [Fact]
    public void A_display_that_does_not_exist_is_told_apart_from_one_that_answers()
    {
        // On other systems the test ends here and passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;

        Assert.Equal(DisplayAnswer.NoAnswer, XDisplay.TryOpen(FreeDisplay()));
    }

    /// <summary>
    /// "free" is only a marker for a display that is set but has no server; the number itself is
    /// looked up when the test runs, since attribute arguments must be constants.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("free")]
    public async Task Window_run_without_a_reachable_display_exits_1_with_one_line_instead_of_crashing(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        string dataDir = Directory.CreateTempSubdirectory("grocer-nodisplay-").FullName;
        try
        {
            ProcessStartInfo start = BuiltProgram.StartInfo(new[] { "--seconds", "1", "--data-dir", dataDir });
            // Without this a Wayland session on the test machine could still give the program a
            // display.
            start.Environment.Remove("WAYLAND_DISPLAY");
            if (display == null) start.Environment.Remove("DISPLAY");
            else start.Environment["DISPLAY"] = FreeDisplay();

            using Process run = Process.Start(start)!;
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            // Both streams are read while the program runs, as it could block on a full pipe if
            // they were read only after its exit.
            Task<string> output = run.StandardOutput.ReadToEndAsync(limit.Token);
            Task<string> error = run.StandardError.ReadToEndAsync(limit.Token);
            await run.WaitForExitAsync(limit.Token);
            // The two streams are joined, so the single line may come on either, and a stack trace
            // on the other would fail the test.
            string[] lines = (await output + await error).Split('\n', StringSplitOptions.RemoveEmptyEntries);

            Assert.Equal(1, run.ExitCode);
            string line = Assert.Single(lines);
            Assert.Contains("no display could be opened: ", line, StringComparison.Ordinal);
            Assert.EndsWith("; use --headless", line.TrimEnd(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    // A display number with no server: neither its socket file nor an abstract socket of that name.
    private static string FreeDisplay()
    {
        // The kernel's list of Unix sockets also holds the abstract ones, which have no file. The
        // line break added to the path in the search keeps X97 from matching X970.
        string sockets = File.Exists("/proc/net/unix") ? File.ReadAllText("/proc/net/unix") : string.Empty;
        for (int n = 97; n < 400; n++)
        {
            string path = $"/tmp/.X11-unix/X{n}";
            if (!File.Exists(path) && !sockets.Contains(path + "\n", StringComparison.Ordinal) && !File.Exists($"/tmp/.X{n}-lock")) return $":{n}";
        }

        throw new InvalidOperationException("no free display number");
    }
}
