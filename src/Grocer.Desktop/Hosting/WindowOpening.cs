using Grocer.Engine;
using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// Opens the game's window with or without multisampling (<see cref="MsaaChoice"/>). --msaa on or
/// off opens it so at once. Without the flag the window opens hidden and without samples, and the
/// GL renderer's name decides: a software renderer keeps that window and shows it; a GPU, or a
/// name that cannot be read, has it closed and opened again with 4x samples (samples are a
/// property of the window, fixed when it opens).
/// </summary>
internal static class WindowOpening
{
    /// <summary>Opens the window; false when the library could not.</summary>
    public static bool Open(ProgramOptions options)
    {
        if (options.Msaa is { } asked) return OpenWindow(options, asked, hidden: false);
        if (!OpenWindow(options, msaa: false, hidden: true)) return false;

        string? renderer = GLRenderer.Name();
        bool msaa = MsaaChoice.Wanted(null, renderer);
        Log.Info($"GL renderer: {renderer ?? "unknown"}; multisampling {(msaa ? "on" : "off")}.");
        if (!msaa)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            return true;
        }

        Raylib.CloseWindow();
        return OpenWindow(options, msaa: true, hidden: false);
    }

    private static bool OpenWindow(ProgramOptions options, bool msaa, bool hidden)
    {
        ConfigFlags flags = ConfigFlags.ResizableWindow;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Grocer");
        return Raylib.IsWindowReady();
    }
}
