/*
 * Checks how command lines become options, an exit code and messages, both through the parser
 * alone and through the program's entry point. The parser tests go through one helper that splits
 * a line into arguments and captures both outputs. The entry point tests pass a scene installer
 * that throws, so reaching the game would fail them. Good lines give options and code 0, help and
 * version give code 0 without a run, and bad lines give code 2 with a message on the error output.
 */
using System.Reflection;
using Grocer.Desktop;

namespace Grocer.Desktop.Tests;

public sealed class CommandLineParserTests
{
    /// <summary>
    /// Pairs a line with a test of the resulting options, so a row checks just the options it is
    /// about. The empty line pins the defaults: a window, ads on, autosave after 60 seconds, and no
    /// seed, time limit or report.
    /// </summary>
    public static TheoryData<string, Func<ProgramOptions, bool>> GoodCommandLines => new()
    {
        { "", o => !o.Headless && o.Seconds == null && !o.Fast && o.ScreenshotPath == null && o.AdsEnabled && !o.Verbose && !o.Showroom && o.Seed == null && !o.Autoplay && o.ReportPath == null && o.AutosaveSeconds == 60 && o.Msaa == null },
        { "--headless --fast --autoplay --report out/r.json", o => o.Autoplay && o.ReportPath == "out/r.json" },
        { "--autoplay", o => o.Autoplay && !o.Headless },
        { "--headless --fast --seconds 3", o => o.Headless && o.Fast && o.Seconds == 3 },
        { "--seconds 2.5 --screenshot out/shot.png", o => !o.Headless && o.Seconds == 2.5 && o.ScreenshotPath == "out/shot.png" },
        { "--data-dir /tmp/grocer-test --seed 42", o => o.DataDirectory == "/tmp/grocer-test" && o.Seed == 42 },
        { "--ads off --verbose --showroom", o => !o.AdsEnabled && o.Verbose && o.Showroom },
        { "--ads on", o => o.AdsEnabled },
        { "--seed -7", o => o.Seed == -7 },
        { "--msaa on", o => o.Msaa == true },
        { "--msaa off --autoplay", o => o.Msaa == false && o.Autoplay },
        { "--autosave 0", o => o.AutosaveSeconds == 0 },
        { "--autosave 12.5", o => o.AutosaveSeconds == 12.5 },
    };

    [Theory]
    [MemberData(nameof(GoodCommandLines))]
    public void Good_command_lines_run_with_the_options_they_name(string line, Func<ProgramOptions, bool> expected)
    {
        var (outcome, _, error) = Parse(line);

        // The parser's error text is the failure message here, so a good line that is refused
        // shows why.
        Assert.True(outcome.ShouldRun, error);
        Assert.Equal(0, outcome.ExitCode);
        Assert.True(expected(outcome.Options!), $"options of '{line}': {outcome.Options}");
    }

    /// <summary>
    /// The second value is a piece of text the message must contain: the flag at fault, the bad
    /// value or the rule that was broken. Some rules concern pairs, so "--fast" alone must point to
    /// the missing "--headless". The path with "../grocer-test/./" names the same progress file as
    /// the plain one, so comparing the paths as typed would let it through.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--headless --screenshot shot.png", "needs a window")]
    [InlineData("--fast", "--headless")]
    [InlineData("--seconds 0", "positive")]
    [InlineData("--seconds -2", "positive")]
    [InlineData("--seconds soon", "soon")]
    [InlineData("--seconds", "--seconds")]
    [InlineData("--ads maybe", "maybe")]
    [InlineData("--msaa 4x", "4x")]
    [InlineData("--seed many", "many")]
    [InlineData("--screenshot", "--screenshot")]
    [InlineData("--headless stray", "stray")]
    [InlineData("--report", "--report")]
    [InlineData("--autoplay --showroom", "--showroom")]
    [InlineData("--data-dir /tmp/grocer-test --report /tmp/grocer-test/prefs.json", "--report would write over the progress file")]
    [InlineData("--data-dir /tmp/grocer-test --report /tmp/grocer-test/../grocer-test/./prefs.json", "--report would write over the progress file")]
    [InlineData("--data-dir /tmp/grocer-test --screenshot /tmp/grocer-test/prefs.json", "--screenshot would write over the progress file")]
    [InlineData("--version --headless", "--version")]
    public void Bad_command_lines_stop_with_exit_code_2_and_say_what_is_wrong(string line, string mentioned)
    {
        var (outcome, _, error) = Parse(line);

        Assert.False(outcome.ShouldRun);
        Assert.Equal(CommandLineOutcome.UsageError, outcome.ExitCode);
        Assert.Contains(mentioned, error, StringComparison.Ordinal);
        // Whatever the mistake, the message also has to point the user to the help.
        Assert.Contains("--help", error, StringComparison.Ordinal);
    }

    /// <summary>
    /// "1,5" must be refused whatever the machine's culture, not read as 15 or as one and a half.
    /// 99999999999 is a whole number but lies past the 32-bit limit of 2147483647, and it gets the
    /// same plain message as a word does. For autosave 0 is allowed and only negative numbers are
    /// refused, while "--seconds" must be above 0.
    /// </summary>
    [Theory]
    [InlineData("--seconds soon", "--seconds needs a number of seconds")]
    [InlineData("--seconds 1,5", "--seconds needs a number of seconds")]
    [InlineData("--seed many", "--seed needs a whole number")]
    [InlineData("--seed 99999999999", "--seed needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--autosave soon", "--autosave needs a number of seconds of 0 or more")]
    [InlineData("--autosave -5", "--autosave needs a number of seconds of 0 or more")]
    public void A_bad_number_is_told_in_plain_words_without_dotnet_type_names(string line, string said)
    {
        var (outcome, _, error) = Parse(line);

        Assert.Equal(CommandLineOutcome.UsageError, outcome.ExitCode);
        Assert.Contains(said, error, StringComparison.Ordinal);
        // Type names such as these come from .NET's own conversion errors, which must not reach
        // the player.
        Assert.DoesNotContain("System.", error, StringComparison.Ordinal);
        Assert.DoesNotContain("Nullable", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_flag_and_exits_0()
    {
        var (outcome, output, _) = Parse("--help");

        Assert.False(outcome.ShouldRun);
        Assert.Equal(0, outcome.ExitCode);
        // This list is kept by hand: a new flag has to be added here for its help text to be
        // checked.
        foreach (string flag in new[] { "--headless", "--seconds", "--fast", "--screenshot", "--data-dir", "--seed", "--ads", "--msaa", "--autosave", "--verbose", "--autoplay", "--report", "--showroom", "--version" })
        {
            Assert.Contains(flag, output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Version_prints_the_programs_informational_version_and_exits_0_before_anything_runs()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // The installer throws, so a run that got as far as building scenes would fail here
        // instead of returning 0.
        int code = GrocerProgram.Run(new[] { "--version" }, output, error, _ => throw new InvalidOperationException("must not install scenes"));

        Assert.Equal(0, code);
        // Read from the program's assembly, so the expected text follows the build and needs no
        // change when the version does.
        string version = typeof(GrocerProgram).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal($"Grocer {version}", output.ToString().Trim());
        Assert.Empty(error.ToString());
    }

    // The report is written after the quit's save: named after the store (or a link to it), it
    // would replace the progress just stored.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_report_named_after_the_progress_file_exits_2_and_leaves_the_file_as_it_was(bool throughLink)
    {
        string dataDir = Directory.CreateTempSubdirectory("grocer-cli-").FullName;
        try
        {
            string store = Path.Combine(dataDir, "prefs.json");
            // The run must stop before it touches the store, so this text is only compared,
            // character for character, with what is in the file afterwards.
            string stored = "{\"version\":1,\"values\":{\"Player\":{\"string\":\"5|5|46\"}}}";
            File.WriteAllText(store, stored);
            string report = store;
            if (throughLink)
            {
                report = Path.Combine(dataDir, "report.json");
                // The link has a harmless name of its own, so a check on names alone would pass
                // it. It has to be followed to its target to see that writing the report would
                // replace the store.
                File.CreateSymbolicLink(report, store);
            }

            var error = new StringWriter();
            int code = GrocerProgram.Run(new[] { "--headless", "--fast", "--seconds", "0.5", "--data-dir", dataDir, "--report", report }, TextWriter.Null, error, _ => throw new InvalidOperationException("must not run"));

            Assert.Equal(2, code);
            Assert.Contains("progress file", error.ToString(), StringComparison.Ordinal);
            // Reading the store itself, not the report path, shows that nothing was written
            // through the link either.
            Assert.Equal(stored, File.ReadAllText(store));
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void An_unknown_flag_makes_the_program_exit_2_before_anything_runs()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // The valid "--headless" comes first, so the unknown flag has to stop the program even
        // after a good one was read.
        int code = GrocerProgram.Run(new[] { "--headless", "--no-such-flag" }, output, error, _ => throw new InvalidOperationException("must not install scenes"));

        Assert.Equal(2, code);
        Assert.Contains("--no-such-flag", error.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Splits at spaces, so a value in these tests cannot contain one. Dropping empty pieces turns
    /// the empty line into no arguments at all, where a plain split would give one empty argument.
    /// </summary>
    private static (CommandLineOutcome Outcome, string Output, string Error) Parse(string line)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        string[] args = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        CommandLineOutcome outcome = CommandLineParser.Parse(args, output, error);
        return (outcome, output.ToString(), error.ToString());
    }
}
