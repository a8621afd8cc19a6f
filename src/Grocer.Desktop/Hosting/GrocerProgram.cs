using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The program's entry: reads the command line, boots the world with the preference store of
/// the data folder, installs the scenes and runs the headless or the windowed frame loop.
/// Exit codes: 0 after a normal run or --help, 1 when the run failed (no window, screenshot not
/// written, progress that could not be stored, the data folder in use by another instance, a
/// crash), 2 for a command line it cannot run with.
/// </summary>
public static class GrocerProgram
{
    /// <summary>
    /// Runs the program. <paramref name="installer"/> replaces the scene installer that the
    /// flags choose (tests use it); it registers scenes and loads the first one.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error, Action<World>? installer = null)
    {
        CommandLineOutcome outcome = CommandLineParser.Parse(args, output, error);
        if (outcome.Options is not { } options) return outcome.ExitCode;

        // The console hears the store being opened before the boot; the boot keeps it, and the
        // sinks of whoever runs the program in-process (a test), for the whole run.
        var console = new ConsoleLogSink();
        Log.AddSink(console);
        ReportLog? reportLog = options.ReportPath != null ? new ReportLog() : null;
        if (reportLog != null) Log.AddSink(reportLog);
        try
        {
            // Held to the end of the run: a second instance on the folder would overwrite this one's progress.
            using PreferenceFolderLock? folderLock = PreferenceFolderLock.Acquire(options.DataDirectory, out string? refusal);
            if (refusal != null)
            {
                Log.Error(refusal);
                return 1;
            }

            int seed = options.Seed ?? Environment.TickCount;
            World world = World.Boot(new WorldOptions
            {
                Preferences = PreferenceStoreFactory.Open(options.DataDirectory),
                Seed = seed,
                LogSinks = Log.Sinks,
            });
            // A --fast run outpaces the wall clock; its dates follow the frames so a seeded run
            // repeats whatever the machine's speed. A player's window keeps the real clock.
            if (options.Fast) world.Clock = new SteppedClock(world.Time, world.Clock.Now);
            // World anchors follow the main camera, and native sizes come from the files, in both modes.
            world.UI.WorldToScreen = p => Camera.ProjectWithMain(world, p);
            PictureSizes.RegisterAll(world);
            // The host activity the bridge calls; headless runs answer rewarded videos at once.
            GameHost.Current = new DesktopHost(world, options.AdsEnabled, showBreaks: !options.Headless);
            // Set after the boot, whose reset gives every static its default.
            LevelController.autoSaveSeconds = (float)options.AutosaveSeconds;
            ProgressPlace.Folder = Path.GetFullPath(options.DataDirectory);
            Localization.Use(new LanguageFile(options.DataDirectory));
            using var session = new RunSession(world, options, seed, reportLog);
            Action<World> install = installer ?? SceneInstallers.Choose(options);
            if (options.Headless)
            {
                session.Install(install);
                return session.ExitCode(HeadlessRunner.Run(session));
            }

            return session.ExitCode(WindowRunner.Run(session, install));
        }
        catch (Exception e)
        {
            Log.Exception(e, "The program stopped");
            return 1;
        }
        finally
        {
            Log.RemoveSink(console);
            if (reportLog != null) Log.RemoveSink(reportLog);
        }
    }
}
