using System.Runtime.InteropServices;
using Grocer.Autoplay;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// What a run shares between the headless and the windowed loop: the world, the options, the
/// reasons to stop (the game asked, --seconds ran out, the process was told to stop) and the
/// way out (quit notification, then a commit of any unsaved preferences, then the report). Each
/// frame's step goes through <see cref="StepFrame"/>, where the bot (--autoplay) sets its keys
/// and the recorder (--report) measures the step.
/// </summary>
internal sealed class RunSession : IDisposable
{
    /// <summary>The longest frame fed to the world; a longer stall is cut to this.</summary>
    public const float MaxFrameSeconds = 0.1f;

    /// <summary>The frame length of --fast runs and of the first frame.</summary>
    public const float NominalFrameSeconds = 1f / 60f;

    private readonly List<PosixSignalRegistration> signals = new();
    private volatile bool stopSignalled;
    private bool quitDone;
    private bool reportFailed;

    public RunSession(World world, ProgramOptions options, int seed = 0, ReportLog? reportLog = null)
    {
        World = world;
        Options = options;
        if (options.Autoplay) Bot = new AutoplayBot(seed);
        if (options.ReportPath != null) Recorder = new RunRecorder(world, reportLog ?? new ReportLog(), seed);
        Console.CancelKeyPress += OnCancelKeyPress;
        // Told to stop (SIGTERM) or its terminal closed (SIGHUP): quit as the window's close does, saving first.
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                signals.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (Exception e) when (e is PlatformNotSupportedException or IOException)
            {
                // Without signal hooks the process still stops; it just skips the orderly quit.
            }
        }
    }

    /// <summary>The running world.</summary>
    public World World { get; }

    /// <summary>The command line's options.</summary>
    public ProgramOptions Options { get; }

    /// <summary>The bot playing this run (--autoplay), or null.</summary>
    public AutoplayBot? Bot { get; }

    /// <summary>What the report is made of (--report), or null.</summary>
    public RunRecorder? Recorder { get; }

    /// <summary>Frame times of this run.</summary>
    public FrameStats Stats { get; } = new();

    /// <summary>True once the game asked to quit, --seconds ran out, or the process was told to stop.</summary>
    public bool ShouldStop =>
        World.QuitRequested || stopSignalled || (Options.Seconds is { } s && World.Time.GameSeconds >= s - 1e-9);

    /// <summary>Runs the scene installer (registers scenes, loads the first); a failure is logged, the loop still runs.</summary>
    public void Install(Action<World> installer)
    {
        try
        {
            installer(World);
        }
        catch (Exception e)
        {
            Log.Exception(e, "Installing the scenes");
        }
    }

    /// <summary>One frame: the bot's keys over the input fed so far, then the world's step (measured for the report).</summary>
    public void StepFrame(float delta)
    {
        Bot?.Tick(World);
        if (Recorder != null) Recorder.Step(delta);
        else World.Step(delta);
    }

    /// <summary>Asks the loop to stop after the current frame (window closed, Ctrl+C, ...).</summary>
    public void RequestStop() => stopSignalled = true;

    /// <summary>Cuts a measured frame length to what the world may be fed.</summary>
    public static float ClampFrame(double seconds) =>
        seconds is > 0 and < MaxFrameSeconds ? (float)seconds : seconds >= MaxFrameSeconds ? MaxFrameSeconds : NominalFrameSeconds;

    /// <summary>Tells the game it pauses or resumes, committing unsaved preferences on pause.</summary>
    public void SetPaused(bool paused)
    {
        World.SetPaused(paused);
        if (paused) CommitPreferences();
    }

    /// <summary>Sends the quit notification once and commits what the game left unsaved.</summary>
    public void Quit()
    {
        if (quitDone) return;
        quitDone = true;
        World.NotifyQuit();
        CommitPreferences();
        if (Options.Verbose) Log.Info(Stats.Describe());
        if (Recorder != null && Options.ReportPath != null) reportFailed = !RunReport.Write(Recorder, Options.ReportPath, Bot, Options.Headless ? null : Stats);
    }

    /// <summary>
    /// The exit code of a run that ended in <see cref="Quit"/>: <paramref name="loopExitCode"/>, or 1
    /// with a last line saying so when the final commit failed and the run's progress is not stored.
    /// </summary>
    public int ExitCode(int loopExitCode)
    {
        if (reportFailed) loopExitCode = 1;
        if (!quitDone || !World.Preferences.IsDirty) return loopExitCode;
        Log.Error("The progress of this run could not be stored (see the failed saves above); exit code 1.");
        return 1;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        foreach (PosixSignalRegistration s in signals) s.Dispose();
        signals.Clear();
        Recorder?.Dispose();
    }

    private void CommitPreferences()
    {
        // Like a mobile host, the store is written when the application leaves, even if the game forgot to.
        if (World.Preferences.IsDirty) World.Preferences.Save();
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        RequestStop();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        RequestStop();
    }
}
