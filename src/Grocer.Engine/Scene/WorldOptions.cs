namespace Grocer.Engine;

/// <summary>What the program (or a test) chooses when a world boots.</summary>
public sealed class WorldOptions
{
    /// <summary>Folder holding the program's assets (tables under "XML", pictures, ...).</summary>
    public string AssetsDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Sound output; silent when null.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The preference store; an in-memory one when null.</summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>Local date and time; the system clock when null.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Random source; a seeded one when null.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>Seed for the default random source.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>
    /// The sinks the log writes to once the world is booted (the boot removes every other one);
    /// none when null. Sinks added after the boot join them.
    /// </summary>
    public IReadOnlyList<ILogSink>? LogSinks { get; init; }

    /// <summary>The log's minimum level once the world is booted.</summary>
    public LogLevel LogLevel { get; init; } = LogLevel.Info;
}
