using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Grocer.Desktop.Tests;

/// <summary>
/// A hidden graphics window for tests that need the GPU: on the display of DISPLAY when it
/// answers, else on a virtual screen started for the tests (Xvfb). Where neither can be had,
/// <see cref="Open"/> is false and the tests that need it pass without drawing.
/// </summary>
public sealed class HiddenWindow : IDisposable
{
    private readonly Process? screen;
    private readonly string? displayBefore = Environment.GetEnvironmentVariable("DISPLAY");

    public HiddenWindow()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (string.IsNullOrWhiteSpace(displayBefore) || XDisplay.TryOpen(displayBefore) != DisplayAnswer.Answered)
        {
            screen = StartScreen();
            if (screen == null) return;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "glyph tests");
        Open = Raylib.IsWindowReady();
    }

    /// <summary>True when the window and its GL context are there.</summary>
    public bool Open { get; }

    /// <inheritdoc />
    public void Dispose()
    {
        if (Open) Raylib.CloseWindow();
        if (screen == null) return;
        SetDisplay(displayBefore);
        Stop(screen);
    }

    // The window library reads the process's own environment, which the runtime's copy does not reach.
    private static void SetDisplay(string? display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        if (display == null) unsetenv("DISPLAY");
        else setenv("DISPLAY", display, 1);
    }

    // Asked to end rather than killed, the server removes its lock file and socket.
    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited && kill(server.Id, 15) == 0 && server.WaitForExit(5000)) return;
            if (!server.HasExited) server.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        finally
        {
            server.Dispose();
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", SetLastError = true)]
    private static extern int unsetenv(string name);

    private static Process? StartScreen()
    {
        string? xvfb = (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':')
            .Select(d => Path.Combine(d, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb == null) return null;
        for (int n = 420; n < 440; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo(xvfb, $":{n} -screen 0 640x480x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            Process? process = Process.Start(start);
            if (process == null) return null;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            for (int wait = 0; wait < 100 && !process.HasExited; wait++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}") && XDisplay.TryOpen($":{n}") == DisplayAnswer.Answered)
                {
                    SetDisplay($":{n}");
                    return process;
                }

                Thread.Sleep(50);
            }

            Stop(process);
        }

        return null;
    }
}
