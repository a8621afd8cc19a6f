using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>
/// A freshly booted world for one test: a temporary assets folder (tables written by the test) or
/// the shipped content, a memory store that can be reopened as after a restart, a hand-moved
/// clock and a log sink. Disposing removes the sink and the folder.
/// </summary>
public sealed class GameTestWorld : IDisposable
{
    private readonly string? tempDirectory;
    private readonly Func<IPreferenceBackend>? reopen;

    private GameTestWorld(string assetsDirectory, string? tempDirectory, IPreferenceBackend? backend, Func<IPreferenceBackend>? reopen = null)
    {
        this.tempDirectory = tempDirectory;
        this.reopen = reopen;
        AssetsDirectory = assetsDirectory;
        Backend = backend ?? reopen?.Invoke() ?? new MemoryPreferenceBackend();
        Clock = new ManualClock(new DateTime(2026, 3, 4, 10, 0, 0, DateTimeKind.Local));
        World = World.Boot(new WorldOptions
        {
            AssetsDirectory = assetsDirectory,
            Preferences = new PreferenceStore(Backend),
            Clock = Clock,
            LogSinks = new[] { Sink },
        });
    }

    /// <summary>The shipped tables as the program finds them next to its binary.</summary>
    public static string ShippedAssets => Path.Combine(AppContext.BaseDirectory, "Assets");

    public World World { get; }

    public string AssetsDirectory { get; }

    public IPreferenceBackend Backend { get; }

    public ManualClock Clock { get; }

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> Errors => Sink.At(LogLevel.Error);

    public IEnumerable<string> Warnings => Sink.At(LogLevel.Warning);

    /// <summary>A world over an empty temporary assets folder (add tables with <see cref="WriteTable"/>).</summary>
    public static GameTestWorld WithTempAssets(IPreferenceBackend? backend = null)
    {
        string dir = Path.Combine(Path.GetTempPath(), "grocer-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, XMLManager.TableFolder));
        return new GameTestWorld(dir, dir, backend);
    }

    /// <summary>A world over the shipped tables.</summary>
    public static GameTestWorld WithShippedContent(IPreferenceBackend? backend = null) => new(ShippedAssets, null, backend);

    /// <summary>
    /// A world whose store is the preference file in a temporary data folder; <see cref="Restart"/>
    /// reopens the file with a new backend, as the next run of the program would.
    /// </summary>
    public static GameTestWorld WithFileStore(bool shippedContent = false)
    {
        string dir = Path.Combine(Path.GetTempPath(), "grocer-game-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, XMLManager.TableFolder));
        string file = Path.Combine(dir, "data", "prefs.json");
        return new GameTestWorld(shippedContent ? ShippedAssets : dir, dir, null, () => new FilePreferenceBackend(file));
    }

    /// <summary>The preference file, for a file store.</summary>
    public string? PreferenceFile => (Backend as FilePreferenceBackend)?.FilePath;

    /// <summary>Writes one table file under the "XML" folder.</summary>
    public void WriteTable(string fileName, string xml)
        => File.WriteAllText(Path.Combine(AssetsDirectory, XMLManager.TableFolder, fileName + ".xml"), xml);

    /// <summary>Replaces the store with one reopened from what was committed, as the next run would see it.</summary>
    public void Restart() => World.Preferences = new PreferenceStore(reopen?.Invoke() ?? Backend);

    /// <summary>Runs frames of <paramref name="deltaSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float deltaSeconds = 0.1f) => World.RunSeconds(seconds, deltaSeconds);

    public void Dispose()
    {
        Log.RemoveSink(Sink);
        if (tempDirectory != null && Directory.Exists(tempDirectory)) Directory.Delete(tempDirectory, true);
    }
}
