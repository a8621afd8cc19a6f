using Grocer.Engine;
using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// The window as a desktop player expects it: F11 and Alt+Enter switch fullscreen (a borderless
/// window over the monitor, so the screen mode never changes), and the window opens at the size,
/// place and fullscreen state it had when the last run ended (<see cref="DesktopSettings"/>). It
/// remembers the windowed size and place while the window is not fullscreen, so leaving
/// fullscreen in a later run comes back to them.
/// </summary>
internal sealed class WindowHabits
{
    private readonly string dataDirectory;
    private int width, height, x, y;
    private bool placed;

    private WindowHabits(string dataDirectory, DesktopSettings settings)
    {
        this.dataDirectory = dataDirectory;
        Settings = settings;
    }

    /// <summary>The stored settings, updated as the run goes.</summary>
    public DesktopSettings Settings { get; }

    /// <summary>The habits stored in the data folder (the defaults when none are).</summary>
    public static WindowHabits Load(string dataDirectory) => new(dataDirectory, DesktopSettings.Load(dataDirectory));

    /// <summary>The options with the remembered window size.</summary>
    public ProgramOptions Sized(ProgramOptions options) => options with
    {
        WindowWidth = Settings.WindowWidth ?? options.WindowWidth,
        WindowHeight = Settings.WindowHeight ?? options.WindowHeight,
    };

    /// <summary>Puts the open window where it was, cut to the monitors there are now, and back into fullscreen if it was.</summary>
    public void Apply()
    {
        List<ScreenArea> monitors = Monitors();
        (int w, int h) = WindowPlacement.Size(Settings, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), monitors);
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
        if (WindowPlacement.Position(Settings, w, h, monitors) is { } at) Raylib.SetWindowPosition(at.X, at.Y);
        else if (Settings.WindowX != null) Log.Info("Window: the remembered place is on no screen now; the window opens centred.");
        Remember();
        if (Settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Once a frame: the fullscreen keys, and the windowed size and place.</summary>
    public void Frame()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        bool altEnter = alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter));
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || altEnter)
        {
            Raylib.ToggleBorderlessWindowed();
            Log.Info(IsFullscreen ? "Window: fullscreen." : "Window: back in a window.");
        }

        Remember();
    }

    /// <summary>Stores the window as it is now, and whether the logo has been seen through.</summary>
    public void Save(bool logoSeen)
    {
        Settings.Fullscreen = IsFullscreen;
        if (placed)
        {
            Settings.WindowWidth = width;
            Settings.WindowHeight = height;
            Settings.WindowX = x;
            Settings.WindowY = y;
        }

        Settings.LogoSeen |= logoSeen;
        Settings.Save(dataDirectory);
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private void Remember()
    {
        if (IsFullscreen || Raylib.IsWindowMinimized()) return;
        width = Raylib.GetScreenWidth();
        height = Raylib.GetScreenHeight();
        System.Numerics.Vector2 position = Raylib.GetWindowPosition();
        x = (int)position.X;
        y = (int)position.Y;
        placed = true;
    }

    private static List<ScreenArea> Monitors()
    {
        var monitors = new List<ScreenArea>();
        int count = Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            System.Numerics.Vector2 p = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenArea((int)p.X, (int)p.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return monitors;
    }
}
