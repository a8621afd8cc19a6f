/*
 * Turns the argument list into either a filled ProgramOptions or an exit code, with messages going
 * to the writers the caller passes in. Parse declares the flags and hands the arguments to
 * System.CommandLine, which calls ParseSeconds, ParseAutosave and ParseSeed for the numeric values
 * it meets. Errors they add surface in the parse result and end in UsageFailure. Otherwise help
 * and version are answered first, and only then is the options record built and passed to Check
 * for the rules that span several flags. No state is kept between calls.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;

namespace Grocer.Desktop;

/// <summary>
/// Reads the program's command line. The flags are a contract with scripts and checks, so they
/// stay stable: --headless, --seconds N, --fast, --screenshot FILE, --data-dir DIR, --seed N,
/// --ads on|off, --msaa on|off, --autosave SECONDS, --verbose, --autoplay, --report FILE, --showroom, --help,
/// --version. It only parses and checks; it runs nothing.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Parses <paramref name="args"/>. Help and the version go to <paramref name="output"/> (exit 0);
    /// a usage error goes to <paramref name="error"/> with a pointer to --help (exit 2).
    /// </summary>
    public static CommandLineOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window (same frame loop, nothing drawn)." };
        var seconds = new Option<double?>("--seconds") { Description = "Quit after N seconds of game time.", HelpName = "N", CustomParser = ParseSeconds };
        var fast = new Option<bool>("--fast") { Description = "With --headless: step 1/60 s frames as fast as possible." };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG of the last frame before quitting (needs a window).", HelpName = "FILE" };
        var dataDir = new Option<string?>("--data-dir") { Description = "Folder of the preference file (default: $XDG_DATA_HOME/grocer or ~/.local/share/grocer).", HelpName = "DIR" };
        var seed = new Option<int?>("--seed") { Description = "Seed of the game's random numbers, for repeatable runs.", HelpName = "N", CustomParser = ParseSeed };
        // The default factory means an absent flag reads as "on", so AdsEnabled is false only
        // after an explicit "off".
        var ads = new Option<string>("--ads") { Description = "Show the stand-in advertisements or grant their rewards at once.", HelpName = "on|off", DefaultValueFactory = _ => "on" };
        ads.AcceptOnlyFromAmong("on", "off");
        // No default here: an absent flag must stay null, which is how ProgramOptions.Msaa leaves
        // the choice to the renderer.
        var msaa = new Option<string?>("--msaa") { Description = "Smooth edges with 4x multisampling (default: on with a GPU, off on a software renderer).", HelpName = "on|off" };
        msaa.AcceptOnlyFromAmong("on", "off");
        var autosave = new Option<double?>("--autosave") { Description = "Store the progress every SECONDS of play (0 turns it off; default 60).", HelpName = "SECONDS", CustomParser = ParseAutosave };
        var verbose = new Option<bool>("--verbose") { Description = "Also log the graphics library's information lines and a frame-time summary at exit." };
        var autoplay = new Option<bool>("--autoplay") { Description = "A bot plays the game through the movement keys (with --headless --fast, or in the window to watch)." };
        var report = new Option<string?>("--report") { Description = "Write a JSON report of the run to FILE at exit.", HelpName = "FILE" };
        var showroom = new Option<bool>("--showroom") { Description = "Boot into the showroom scene instead of the game." };

        // An option has to be listed here to be recognised; the same objects later serve as the
        // keys for reading the values back.
        var root = new RootCommand("Grocer: run a chain of supermarkets.")
        {
            headless, seconds, fast, screenshot, dataDir, seed, ads, msaa, autosave, verbose, autoplay, report, showroom,
        };

        ParseResult result = root.Parse(args.ToArray());
        if (result.Errors.Count > 0)
        {
            // Each parse error gets its own line, so two bad values are reported in one run.
            foreach (var parseError in result.Errors) error.WriteLine($"grocer: {parseError.Message}");
            return UsageFailure(error);
        }

        if (result.Action is HelpAction)
        {
            // Without this configuration the help text would go to the console instead of the
            // caller's writers.
            result.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return new CommandLineOutcome(null, 0);
        }

        // The library's own version action reads the entry assembly, which is not the program's when a test runs it.
        if (root.Options.OfType<VersionOption>().Any(v => result.GetResult(v) != null))
        {
            output.WriteLine($"Grocer {Version}");
            return new CommandLineOutcome(null, 0);
        }

        // Nullable values keep "not given" apart from a real choice: without --autosave the value
        // is null and becomes 60, while an explicit 0 survives the ?? and turns timed saves off.
        // Likewise --msaa yields true, false or null.
        var options = new ProgramOptions
        {
            Headless = result.GetValue(headless),
            Seconds = result.GetValue(seconds),
            Fast = result.GetValue(fast),
            ScreenshotPath = result.GetValue(screenshot),
            DataDirectory = result.GetValue(dataDir) ?? DataDirectoryLocator.Default(),
            Seed = result.GetValue(seed),
            AdsEnabled = result.GetValue(ads) != "off",
            Msaa = result.GetValue(msaa) is { } m ? m == "on" : null,
            AutosaveSeconds = result.GetValue(autosave) ?? ProgramOptions.DefaultAutosaveSeconds,
            Verbose = result.GetValue(verbose),
            Autoplay = result.GetValue(autoplay),
            ReportPath = result.GetValue(report),
            Showroom = result.GetValue(showroom),
        };

        // Runs on the finished record because some rules need defaults already filled in, such as
        // the data folder. Help and version have returned by now, so "--fast --help" prints help
        // and not a complaint about --headless.
        string? problem = Check(options);
        if (problem != null)
        {
            error.WriteLine($"grocer: {problem}");
            return UsageFailure(error);
        }

        return new CommandLineOutcome(options, 0);
    }

    /// <summary>The program's version: its assembly's informational version.</summary>
    public static string Version =>
        typeof(CommandLineParser).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CommandLineParser).Assembly.GetName().Version?.ToString()
        ?? "unknown";

    // The library's own message for a value it cannot convert names .NET types; these say it plainly.
    private static double? ParseSeconds(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // The invariant culture makes "2.5" read alike under every locale, and "1,5" is refused,
        // not taken as 15. Sign and range are left to Check.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return value;
        // The added error makes Parse stop with the usage exit code, so the null below is never
        // mistaken for "no limit".
        result.AddError($"--seconds needs a number of seconds (such as 3 or 2.5), not '{text}'.");
        return null;
    }

    private static double? ParseAutosave(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // The range is checked here, unlike for --seconds. NaN fails the >= 0 comparison, and
        // infinity fails IsFinite; 0 passes as the off switch.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value >= 0 && double.IsFinite(value)) return value;
        result.AddError($"--autosave needs a number of seconds of 0 or more (0 turns it off), not '{text}'.");
        return null;
    }

    private static int? ParseSeed(ArgumentResult result)
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // Only a leading sign is allowed: "-5" passes, while "5.0", " 5" and 2147483648, which
        // overflows int, get the message below.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value)) return value;
        result.AddError($"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Returns the message of the first rule broken, or null when the options fit together, so one
    /// problem is told at a time.
    /// </summary>
    private static string? Check(ProgramOptions options)
    {
        // Written as !(s > 0) because NaN compares false with everything and would slip past s <=
        // 0.
        if (options.Seconds is { } s && (!(s > 0) || double.IsInfinity(s))) return "--seconds needs a positive number of seconds.";
        if (options.Headless && options.ScreenshotPath != null) return "--screenshot needs a window to draw into; drop --headless.";
        if (options.Fast && !options.Headless) return "--fast steps without a window; add --headless.";
        // Null means the flag was not given and passes; only an empty name is refused.
        if (options.ScreenshotPath is { Length: 0 }) return "--screenshot needs a file name.";
        if (options.ReportPath is { Length: 0 }) return "--report needs a file name.";
        if (string.IsNullOrWhiteSpace(options.DataDirectory)) return "--data-dir needs a folder.";
        // The progress file's path, built once the folder is known not to be blank. Writing a
        // report or picture there would destroy the player's progress.
        string store = Path.Combine(options.DataDirectory, DataDirectoryLocator.PreferenceFileName);
        // FilePaths.Same also follows symbolic links, so a link that ends at the progress file is
        // caught. A name it cannot resolve counts as different and passes.
        if (options.ReportPath != null && FilePaths.Same(options.ReportPath, store)) return $"--report would write over the progress file '{store}'; name another file.";
        if (options.ScreenshotPath != null && FilePaths.Same(options.ScreenshotPath, store)) return $"--screenshot would write over the progress file '{store}'; name another file.";
        if (options.Autoplay && options.Showroom) return "--autoplay plays the game; drop --showroom.";
        return null;
    }

    /// <summary>
    /// Callers write the specific message first; this adds the closing hint and the exit code
    /// shared by parse errors and failed checks.
    /// </summary>
    private static CommandLineOutcome UsageFailure(TextWriter error)
    {
        error.WriteLine("Run 'Grocer --help' for the list of flags.");
        return new CommandLineOutcome(null, CommandLineOutcome.UsageError);
    }
}
