/*
 * Scans the program's source and documentation for phrases that tell how the code came about, and
 * fails with a list of the places found. RepositoryRoot finds the checkout from the test's own
 * output folder, and the listed folders are then searched line by line.
 */
namespace Grocer.Desktop.Tests;

public sealed class SourceTextTests
{
    // Wordings that tell how the code came about instead of what it is.
    private static readonly string[] HistoryPhrases =
    {
        "for now", "until theirs", "until the real", "until the hud", "until the game", "until then",
        "arrives with", "as they arrive", "later owners", "once they exist", "is plugged in",
        "before the facility classes exist", "a later class", "StandInInterface", "as they are built",
    };

    [Fact]
    public void Comments_and_docs_of_the_program_the_content_and_the_characters_tell_no_build_history()
    {
        string root = RepositoryRoot();
        var found = new List<string>();
        // The tests' own folder is not listed, so the phrases spelled out above do not report
        // themselves. A folder that is renamed or missing makes the enumeration throw, which fails
        // the test instead of skipping the folder.
        string[] folders = { "src/Grocer.Desktop", "src/Grocer.Game/content", "src/Grocer.Game/host", "src/Grocer.Game/characters", "docs" };
        foreach (string folder in folders)
        {
            foreach (string file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.*", SearchOption.AllDirectories))
            {
                if (!(file.EndsWith(".cs", StringComparison.Ordinal) || file.EndsWith(".md", StringComparison.Ordinal))) continue;
                if (file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal)) continue;
                string[] lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    foreach (string phrase in HistoryPhrases)
                    {
                        // Case is ignored, and a phrase has to stand within a single line to
                        // match.
                        if (lines[i].Contains(phrase, StringComparison.OrdinalIgnoreCase))
                        {
                            found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: \"{phrase}\"");
                        }
                    }
                }
            }
        }

        // Hits are gathered first and reported together, so one run shows each place to correct as
        // file, line and phrase.
        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until one holds Grocer.slnx, and throws at the
    /// top of the drive, so that a wrong root cannot pass as an empty search.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grocer.slnx"))) return dir.FullName;
        }

        throw new InvalidOperationException("Grocer.slnx not found above " + AppContext.BaseDirectory);
    }
}
