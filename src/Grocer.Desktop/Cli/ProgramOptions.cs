namespace Grocer.Desktop;

/// <summary>What the command line asked the program to do (already checked for consistency).</summary>
public sealed record ProgramOptions
{
    /// <summary>Run without a window (same frame loop, nothing drawn).</summary>
    public bool Headless { get; init; }

    /// <summary>Quit after this many seconds of game time; null runs until the player quits.</summary>
    public double? Seconds { get; init; }

    /// <summary>Headless only: step 1/60 s frames as fast as the machine allows.</summary>
    public bool Fast { get; init; }

    /// <summary>Where to save a PNG of the last frame before quitting; null saves none.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The folder that holds the preference file.</summary>
    public string DataDirectory { get; init; } = DataDirectoryLocator.Default();

    /// <summary>Seed of the game's random numbers; null picks one from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Whether the desktop host shows its stand-in advertisements ("--ads on|off").</summary>
    public bool AdsEnabled { get; init; } = true;

    /// <summary>4x multisampling in the window ("--msaa on|off"); null leaves it to the GL renderer (off on a software one).</summary>
    public bool? Msaa { get; init; }

    /// <summary>The interval of timed saves when the command line names none.</summary>
    public const double DefaultAutosaveSeconds = 60;

    /// <summary>Seconds of play between two timed saves of the progress; 0 turns them off.</summary>
    public double AutosaveSeconds { get; init; } = DefaultAutosaveSeconds;

    /// <summary>Also show the graphics library's information lines and the frame-time summary.</summary>
    public bool Verbose { get; init; }

    /// <summary>The bot plays the game through the movement keys ("--autoplay").</summary>
    public bool Autoplay { get; init; }

    /// <summary>Where to write the run's JSON report at exit ("--report FILE"); null writes none.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Boot into the showroom instead of the game.</summary>
    public bool Showroom { get; init; }

    /// <summary>Window width in pixels at start.</summary>
    public int WindowWidth { get; init; } = 540;

    /// <summary>Window height in pixels at start.</summary>
    public int WindowHeight { get; init; } = 960;
}
