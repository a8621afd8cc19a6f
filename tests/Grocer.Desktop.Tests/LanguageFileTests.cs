/*
 * Exercises LanguageFile in two ways: directly on a temporary folder, and through Localization,
 * which reads and writes it after Use attaches it. The current language and the booted world are
 * static state, so each simulated start goes World.Boot first, then Localization.Use. The last
 * test instead plays two whole headless runs through Play and compares what Stored reads back from
 * their folders.
 */
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The player's language kept in its own file beside the progress store: read back on the next
/// start, anything else in the file read as no choice, and no trace of it in the stored progress.
/// </summary>
public sealed class LanguageFileTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("grocer-language-").FullName;

    public void Dispose()
    {
        // A boot puts the shown language back to Chinese, as the second boot in the next-run test
        // asserts, so an English choice made here does not carry over into later tests.
        World.Boot(new WorldOptions());
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// Surrounding white space and letter case do not matter: " EN \r\n" still gives English. A
    /// null row writes no file at all, while the empty row writes one with nothing in it.
    /// </summary>
    [Theory]
    [InlineData("en", GameLanguage.English)]
    [InlineData("zh\n", GameLanguage.Chinese)]
    [InlineData(" EN \r\n", GameLanguage.English)]
    [InlineData("fr", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_file_gives_the_language_it_names_and_no_choice_for_anything_else(string? content, GameLanguage? expected)
    {
        if (content != null) File.WriteAllText(Path.Combine(root, LanguageFile.FileName), content);

        Assert.Equal(expected, new LanguageFile(root).Load());
    }

    [Fact]
    public void A_choice_made_in_one_run_is_shown_from_the_start_of_the_next()
    {
        World.Boot(new WorldOptions());
        Localization.Use(new LanguageFile(root));
        Assert.Equal(GameLanguage.Chinese, Localization.Current);
        Localization.Choose(GameLanguage.English);
        Assert.Equal("Settings", Localization.Show("设置"));

        // This boot plays the part of the next start: the language falls back to Chinese until Use
        // attaches a new LanguageFile over the same folder.
        World.Boot(new WorldOptions());
        Assert.Equal(("设置", GameLanguage.Chinese), (Localization.Show("设置"), Localization.Current));
        Localization.Use(new LanguageFile(root));

        Assert.Equal(("Settings", GameLanguage.English), (Localization.Show("设置"), Localization.Current));
        Assert.Equal("en\n", File.ReadAllText(Path.Combine(root, LanguageFile.FileName)));
    }

    [Fact]
    public void A_folder_that_cannot_take_the_file_keeps_the_choice_for_the_run_with_a_warning()
    {
        // A regular file stands where the data folder's parent should be, so no folder can be made
        // beneath it, whatever rights the user running the tests has.
        string blocked = Path.Combine(root, "a file");
        File.WriteAllText(blocked, "not a folder");
        // The capture comes before the boot so that its sink is already in Log.Sinks when that
        // list is handed to the new world.
        using var log = new LogCapture();
        World.Boot(new WorldOptions { LogSinks = Log.Sinks });
        Localization.Use(new LanguageFile(Path.Combine(blocked, "data")));

        Localization.Choose(GameLanguage.English);

        Assert.Equal(GameLanguage.English, Localization.Current);
        Assert.Contains(log.Warnings, w => w.Contains("LanguageFile", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stored_progress_is_the_same_whichever_language_is_shown()
    {
        string chinese = Path.Combine(root, "zh"), english = Path.Combine(root, "en");
        Directory.CreateDirectory(english);
        File.WriteAllText(Path.Combine(english, LanguageFile.FileName), "en");

        Assert.Equal(0, Play(chinese));
        Assert.Equal(0, Play(english));

        Assert.Equal(Stored(chinese), Stored(english));
        // The Chinese run never chose a language, so playing alone must not create the file.
        Assert.False(File.Exists(Path.Combine(chinese, LanguageFile.FileName)));
    }

    private static int Play(string dataDir)
        => GrocerProgram.Run(new[] { "--headless", "--fast", "--autoplay", "--seconds", "90", "--seed", "1", "--data-dir", dataDir }, TextWriter.Null, TextWriter.Null);

    // The store's text with the wall-clock time of the quit blanked, the one value two runs cannot share.
    private static string Stored(string dataDir)
    {
        // Group 1 puts back the key and the opening quote, and only the characters up to the
        // closing quote are dropped, so every other difference between the two stores still fails
        // the comparison.
        string text = File.ReadAllText(Path.Combine(dataDir, DataDirectoryLocator.PreferenceFileName));
        return System.Text.RegularExpressions.Regex.Replace(text, "(\"" + SaveKeys.LastExitTime + "\": \\{\\s*\"string\": \")[^\"]*", "$1");
    }
}
