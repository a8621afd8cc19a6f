using System.Diagnostics;
using Grocer.Engine;
using Grocer.Game;
using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// The frame loop with a window: 540 x 960 portrait by default, resizable, 60 frames a second,
/// titled "Grocer". Each frame feeds input, steps the world by the real frame time (cut to
/// 0.1 s), draws the scene and the UI, and presents. Closing the window quits; losing focus or
/// minimising pauses, coming back resumes (the world keeps stepping while paused, as a desktop
/// game does; the game hears the pause and saves). The window keeps its size, place and
/// fullscreen state between runs (<see cref="WindowHabits"/>), and from the second start on a
/// key press or click skips the logo and the login.
/// </summary>
internal static class WindowRunner
{
    /// <summary>Opens the window, installs the scenes and runs until the session says stop; returns the exit code.</summary>
    public static int Run(RunSession session, Action<World> installer)
    {
        ProgramOptions options = session.Options;
        if (DisplayCheck.FindProblem() is { } problem) return NoDisplay(problem);

        RaylibLog.Install(options.Verbose);
        WindowHabits habits = WindowHabits.Load(options.DataDirectory);
        if (!WindowOpening.Open(habits.Sized(options))) return NoDisplay("the graphics library could not open a window");

        IAudioBackend? audio = null;
        try
        {
            audio = RaylibAudioBackend.Open(session.World.Resources.AssetsDirectory, options.Verbose);
            session.World.Audio = audio;
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            Raylib.SetWindowMinSize(DesktopSettings.MinWidth, DesktopSettings.MinHeight);
            habits.Apply();
            UIBootSequence.SkipAllowed = habits.Settings.LogoSeen;
            using var frame = new FrameDrawer(session.World);
            RaylibInput.Feed(session.World.Input);
            session.Install(installer);
            return Loop(session, frame, habits);
        }
        finally
        {
            habits.Save(logoSeen: session.World.Time.GameSeconds >= UIManager.LoginEndSeconds);
            (audio as IDisposable)?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>The one line a window run without a display ends with; exit code 1.</summary>
    public static string NoDisplayMessage(string problem) => $"no display could be opened: {problem}; use --headless";

    private static int NoDisplay(string problem)
    {
        Log.Error(NoDisplayMessage(problem));
        return 1;
    }

    private static int Loop(RunSession session, FrameDrawer frame, WindowHabits habits)
    {
        World world = session.World;
        string? screenshot = session.Options.ScreenshotPath;
        var clock = Stopwatch.StartNew();
        double previousStart = 0;
        bool first = true;
        bool active = true;
        int exitCode = 0;
        while (true)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            if (Raylib.WindowShouldClose()) session.RequestStop();
            bool nowActive = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
            if (nowActive != active)
            {
                active = nowActive;
                Log.Info(active ? "Window active again: resuming." : "Window lost focus or was minimised: pausing.");
                session.SetPaused(!active);
            }

            habits.Frame();
            RaylibInput.Feed(world.Input);
            session.StepFrame(first ? RunSession.NominalFrameSeconds : RunSession.ClampFrame(frameStart - previousStart));
            bool lastFrame = session.ShouldStop;

            Raylib.BeginDrawing();
            frame.Draw(world);
            if (lastFrame && screenshot != null && !Screenshot.Save(screenshot)) exitCode = 1;
            double busy = clock.Elapsed.TotalSeconds - frameStart;
            Raylib.EndDrawing();

            if (!first)
            {
                session.Stats.AddDrawn(frame.Tally.Calls, frame.Tally.Vertices);
                session.Stats.Add(frameStart - previousStart, busy);
            }

            first = false;
            previousStart = frameStart;
            if (lastFrame) break;
        }

        session.Quit();
        return exitCode;
    }
}
