using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop;

/// <summary>
/// The player's language, kept in "language.txt" in the data folder beside the progress store
/// (never in it): one code, "zh" or "en". A missing, unreadable or unknown file means none is
/// chosen; a failed write is logged and the choice lasts for the run.
/// </summary>
public sealed class LanguageFile : ILanguageStore
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "language.txt";

    private readonly string path;

    /// <summary>The file of a data folder.</summary>
    public LanguageFile(string dataDirectory) => path = Path.Combine(dataDirectory, FileName);

    /// <summary>The file's full path.</summary>
    public string FilePath => path;

    /// <inheritdoc />
    public GameLanguage? Load()
    {
        try
        {
            if (!File.Exists(path)) return null;
            string code = File.ReadAllText(path);
            GameLanguage? language = Localization.FromCode(code);
            if (language == null) Log.Warning($"LanguageFile: '{path}' holds no known language; Chinese is shown.");
            return language;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LanguageFile: cannot read '{path}' ({e.Message}); Chinese is shown.");
            return null;
        }
    }

    /// <inheritdoc />
    public void Save(GameLanguage language)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            string temporary = path + ".tmp";
            File.WriteAllText(temporary, Localization.CodeOf(language) + "\n");
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"LanguageFile: cannot write '{path}' ({e.Message}); the language lasts for this run.");
        }
    }
}
