using System.Diagnostics;
using System.Runtime.InteropServices;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The built program, playing headless, is told to stop by a signal: it quits as it does when
/// its window closes, with the quit's save, and exits 0.
/// </summary>
public sealed class SignalledRunTests : IDisposable
{
    private const int SIGHUP = 1, SIGTERM = 15;

    private readonly string dataDir = Directory.CreateTempSubdirectory("grocer-signal-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Theory]
    [InlineData(SIGTERM)] // stop
    [InlineData(SIGHUP)]  // the terminal closed
    public async Task A_signal_to_stop_ends_the_run_with_the_quits_save_and_exit_0(int signal)
    {
        if (OperatingSystem.IsWindows()) return;
        // No --seconds: only the signal ends it. The first timed save tells that the market is up;
        // the next is two game minutes (a good fraction of a second) away, so the save that follows
        // the signal is the quit's.
        ProcessStartInfo info = BuiltProgram.StartInfo(new[] { "--headless", "--fast", "--autosave", "120", "--seed", "1", "--data-dir", dataDir });

        using Process process = Process.Start(info)!;
        Task drainOutput = process.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        int savesAfter = 0;
        bool signalled = false;
        while (await process.StandardError.ReadLineAsync(timeout.Token) is { } line)
        {
            if (!line.Contains("SaveAllData end...", StringComparison.Ordinal)) continue;
            if (signalled)
            {
                savesAfter++;
                continue;
            }

            Assert.Equal(0, kill(process.Id, signal));
            signalled = true;
        }

        await process.WaitForExitAsync(timeout.Token);
        await drainOutput;
        Assert.True(signalled, "the market never saved");
        Assert.Equal(0, process.ExitCode);
        Assert.Equal(1, savesAfter);
        var store = new PreferenceStore(new FilePreferenceBackend(Path.Combine(dataDir, "prefs.json")));
        Assert.True(store.HasKey(Grocer.Game.SaveKeys.Player(Grocer.Game.OwnerObject.Name)), "the owner's record was stored");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int sig);
}
