using System.Text.Json;
using System.Text.Json.Serialization;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// What the desktop program remembers between runs beside the progress, never in it: the
/// window's size, position and fullscreen state, and whether the logo has been seen. Kept in
/// DIR/window.json, read and written only here: a missing file gives the defaults, a damaged one
/// a warning and the defaults; a save writes a new file and then moves it over the old one, so a
/// crash mid-write never leaves half a file. A field is one property here.
/// </summary>
public sealed class DesktopSettings
{
    /// <summary>Name of the settings file inside the data folder.</summary>
    public const string FileName = "window.json";

    /// <summary>The smallest window the program allows, and the largest size it believes.</summary>
    public const int MinWidth = 180, MinHeight = 320, MaxSide = 16384;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Width of the window when not fullscreen; null for the program's default.</summary>
    public int? WindowWidth { get; set; }

    /// <summary>Height of the window when not fullscreen; null for the program's default.</summary>
    public int? WindowHeight { get; set; }

    /// <summary>Left edge of the window on the desktop; null leaves it centred.</summary>
    public int? WindowX { get; set; }

    /// <summary>Top edge of the window on the desktop; null leaves it centred.</summary>
    public int? WindowY { get; set; }

    /// <summary>Whether the window covers the screen.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>Whether a start has shown the logo and the login through; later starts may skip them.</summary>
    public bool LogoSeen { get; set; }

    /// <summary>The file of a data folder.</summary>
    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>The settings stored in <paramref name="dataDirectory"/>; the defaults when there are none or they cannot be read.</summary>
    public static DesktopSettings Load(string dataDirectory)
    {
        string file = PathIn(dataDirectory);
        try
        {
            if (!File.Exists(file)) return new DesktopSettings();
            DesktopSettings? read = JsonSerializer.Deserialize<DesktopSettings>(File.ReadAllText(file), Json);
            if (read == null) throw new JsonException("the file holds no settings");
            read.DropUnbelievable();
            return read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Desktop settings: '{file}' cannot be read ({e.Message}); the window opens as by default.");
            return new DesktopSettings();
        }
    }

    /// <summary>Stores the settings in <paramref name="dataDirectory"/>; false (with a warning) when the file cannot be written.</summary>
    public bool Save(string dataDirectory)
    {
        string file = PathIn(dataDirectory);
        string temporary = file + ".tmp";
        try
        {
            Directory.CreateDirectory(dataDirectory);
            File.WriteAllText(temporary, JsonSerializer.Serialize(this, Json));
            File.Move(temporary, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Warning($"Desktop settings: '{file}' cannot be written ({e.Message}); the window's size and place are not remembered.");
            TryDelete(temporary);
            return false;
        }
    }

    // A hand-edited or damaged size is forgotten rather than opening a window nobody can use.
    private void DropUnbelievable()
    {
        if (WindowWidth is not (>= MinWidth and <= MaxSide) || WindowHeight is not (>= MinHeight and <= MaxSide))
        {
            WindowWidth = null;
            WindowHeight = null;
        }

        if (WindowX is not (> -MaxSide and < MaxSide) || WindowY is not (> -MaxSide and < MaxSide))
        {
            WindowX = null;
            WindowY = null;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"Desktop settings: the unfinished '{file}' stays ({e.Message}).");
        }
    }
}
