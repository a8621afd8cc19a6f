using System.Diagnostics;
using System.Globalization;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The real program, killed outright at random moments while it commits its timed saves as fast
/// as it can: the preference file always opens cleanly as one whole committed state, never older
/// than the saves the killed run had finished, and so does each of its backups, however the kill
/// cut their rotation. Four data folders, five kills each, side by side. A --fast run stamps its
/// saves with its real start plus its frames, so stamps order within a run but not across runs:
/// each killed run must leave the state it found or one of its own, never one the folder held before.
/// </summary>
public sealed class KilledRunTests : IDisposable
{
    private const int Lanes = 4, KillsPerLane = 5;

    private static readonly object LoadGate = new();

    private int midCommit;

    private readonly string root = Directory.CreateTempSubdirectory("grocer-killed-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public async Task A_run_killed_in_the_middle_of_its_commits_leaves_a_whole_committed_state_every_time()
    {
        Task[] lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => KillRepeatedly(lane))).ToArray();
        await Task.WhenAll(lanes);

        // The kills must have hit commits in flight, or the test shows nothing.
        Assert.True(midCommit > 0, $"none of the {Lanes * KillsPerLane} kills came while a commit was being written");
        Console.WriteLine($"{midCommit} of {Lanes * KillsPerLane} kills came while a commit was being written");
    }

    private async Task KillRepeatedly(int lane)
    {
        string dataDir = Path.Combine(root, "lane" + lane);
        var random = new Random(1000 + lane);

        // A run that ends normally gives the keys every whole save holds.
        (int code, _) = await RunProgram(dataDir, lane, killAfterSaves: null, random);
        Assert.Equal(0, code);
        (HashSet<string> wholeSave, DateTimeOffset last, HashSet<DateTimeOffset> held) = Open(dataDir);

        for (int kill = 0; kill < KillsPerLane; kill++)
        {
            DateTimeOffset started = DateTimeOffset.Now;
            (_, bool sawSave) = await RunProgram(dataDir, lane, killAfterSaves: random.Next(1, 40), random);

            if (Directory.GetFiles(dataDir, "prefs.json.tmp-*").Length > 0) Interlocked.Increment(ref midCommit);
            (HashSet<string> keys, DateTimeOffset saved, HashSet<DateTimeOffset> nowHeld) = Open(dataDir);
            Assert.Subset(keys, wholeSave);
            if (saved != last)
            {
                Assert.False(held.Contains(saved), $"lane {lane}, kill {kill}: the store went back from {last:o} to the older {saved:o}");
                Assert.True(saved >= started, $"lane {lane}, kill {kill}: the store holds {saved:o}, neither the state the run found ({last:o}) nor one it wrote after its start at {started:o}");
            }

            if (sawSave) Assert.True(saved != last, $"lane {lane}, kill {kill}: a save of the killed run finished, yet the store still holds the state {last:o} from before it");
            held.UnionWith(nowHeld);
            last = saved;
        }

        // A kill may leave a gap in the rotation; a whole run after it fills every place again.
        (code, _) = await RunProgram(dataDir, lane, killAfterSaves: null, random);
        Assert.Equal(0, code);
        Open(dataDir);
        Assert.All(Enumerable.Range(1, 3), n => Assert.True(File.Exists(Path.Combine(dataDir, $"prefs.json.bak{n}")), $"lane {lane}: no backup {n}"));
    }

    // Opens the store and each backup as the next run would: no warning or error, nothing set
    // aside, no temporary file left, only the store, its lock and its backups in the folder.
    // Returns the store's keys, its exit time, and the exit times of the store and every backup.
    private static (HashSet<string> Keys, DateTimeOffset Saved, HashSet<DateTimeOffset> Held) Open(string dataDir)
    {
        Dictionary<string, PreferenceValue> values = LoadCleanly(Path.Combine(dataDir, "prefs.json"));
        DateTimeOffset saved = ExitTime(values);
        var held = new HashSet<DateTimeOffset> { saved };
        string[] files = Directory.GetFiles(dataDir).Select(Path.GetFileName).OfType<string>().ToArray();
        string[] allowed = ["prefs.json", "prefs.lock", "prefs.json.bak1", "prefs.json.bak2", "prefs.json.bak3"];
        Assert.All(files, f => Assert.Contains(f, allowed));
        foreach (string backup in files.Where(f => f.Contains(".bak", StringComparison.Ordinal)))
        {
            Dictionary<string, PreferenceValue> kept = LoadCleanly(Path.Combine(dataDir, backup));
            Assert.True(kept.ContainsKey("lastExitTime"), $"{backup} holds no exit time");
            held.Add(ExitTime(kept));
        }

        return (values.Keys.ToHashSet(StringComparer.Ordinal), saved, held);
    }

    private static DateTimeOffset ExitTime(Dictionary<string, PreferenceValue> values)
        => DateTimeOffset.Parse(values["lastExitTime"].Text!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    private static Dictionary<string, PreferenceValue> LoadCleanly(string file)
    {
        var sink = new MemoryLogSink();
        var backend = new FilePreferenceBackend(file);
        Dictionary<string, PreferenceValue> values;
        lock (LoadGate)
        {
            // The log's sinks are shared by every lane: add and remove under one lock, and read only this load's lines.
            Log.AddSink(sink);
            try
            {
                values = backend.Load();
            }
            finally
            {
                Log.RemoveSink(sink);
            }
        }

        Assert.DoesNotContain(sink.Lines, l => l.Level >= LogLevel.Warning);
        return values;
    }

    // Runs the built program headless, saving every 0.05 s of game time. With a count, kills it
    // (SIGKILL) a random 0 to 15 ms after it has logged that many finished saves; returns whether
    // it had logged one. Without, lets it play 8 s and quit.
    private static async Task<(int Code, bool SawSave)> RunProgram(string dataDir, int seed, int? killAfterSaves, Random random)
    {
        string seconds = killAfterSaves == null ? "8" : "600";
        ProcessStartInfo info = BuiltProgram.StartInfo(new[] { "--headless", "--fast", "--autosave", "0.05", "--seconds", seconds, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir });

        using Process process = Process.Start(info)!;
        Task drainOutput = process.StandardOutput.ReadToEndAsync(); // the log goes to standard error
        int saves = 0;
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        while (await process.StandardError.ReadLineAsync(timeout.Token) is { } line)
        {
            if (line.Contains("SaveAllData end...", StringComparison.Ordinal)) saves++;
            if (killAfterSaves is int k && saves >= k)
            {
                Thread.Sleep(random.Next(0, 16));
                process.Kill(entireProcessTree: true);
                break;
            }
        }

        await process.WaitForExitAsync(timeout.Token);
        await drainOutput;
        if (killAfterSaves != null) Assert.True(saves >= killAfterSaves, $"the program ended after {saves} saves, before it could be killed");
        return (process.ExitCode, saves > 0);
    }
}
