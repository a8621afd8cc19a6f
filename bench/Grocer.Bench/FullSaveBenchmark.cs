using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Bench;

/// <summary>
/// One full save (<c>LevelController.SaveAllData</c>) of market 1 fully open, its shelves,
/// producers, desks, workers and tiles all stored, committed to a preference file in a temporary
/// folder as the program does it: a new file written and flushed to the disk, renamed over the old
/// one, the folder flushed. Budget: under 5 ms.
/// </summary>
public class FullSaveBenchmark : GameBenchmark
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "grocer-bench-save-" + Environment.ProcessId);
    private LevelController? controller;

    /// <inheritdoc />
    public override string Name => "market1-full-save";

    /// <inheritdoc />
    public override string Description => "one full save of market 1 fully open, committed to a file (flushed to the disk); budget < 5 ms";

    /// <inheritdoc />
    public override void Setup()
    {
        Directory.CreateDirectory(folder);
        FullMarket.Open(seed: 17, new PreferenceStore(new FilePreferenceBackend(Path.Combine(folder, "prefs.json"))));
        controller = LevelController.inst!;
        controller.SaveAllData(Array.Empty<object>());
        Console.WriteLine($"{Name}: {World.Current.Preferences.Keys.Count} keys, {new FileInfo(Path.Combine(folder, "prefs.json")).Length} B on disk");
    }

    /// <inheritdoc />
    public override void Run() => controller!.SaveAllData(Array.Empty<object>());

    /// <summary>Removes the temporary folder.</summary>
    [BenchmarkDotNet.Attributes.GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);
}
