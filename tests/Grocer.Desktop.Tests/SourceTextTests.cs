/*
 * Scans the repository's own text for wordings listed in HistoryPhrases and fails with a list of
 * places where they occur. The test finds the root by climbing from the test binaries, then reads
 * the .cs and .md files under three folders. Each line is stripped of its comment or list marks
 * and searched both alone and joined to the line after it.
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
        "not built yet", "before the audio controller", "used to be", "used to fall", "used to go",
        "what was mended", "were mended", "first set from", "then cut", "crowd mends",
    };

    [Fact]
    public void The_sources_tests_and_docs_tell_no_build_history()
    {
        string root = RepositoryRoot();
        // This file has to be skipped below, since the phrase list itself would match.
        string self = Path.Combine(root, "tests", "Grocer.Desktop.Tests", nameof(SourceTextTests) + ".cs");
        var found = new List<string>();
        string[] folders = { "src", "tests", "docs" };
        foreach (string folder in folders)
        {
            foreach (string file in Directory.EnumerateFiles(Path.Combine(root, folder), "*.*", SearchOption.AllDirectories))
            {
                if (!(file.EndsWith(".cs", StringComparison.Ordinal) || file.EndsWith(".md", StringComparison.Ordinal))) continue;
                if (file.Contains("/obj/", StringComparison.Ordinal) || file.Contains("/bin/", StringComparison.Ordinal) || file == self) continue;
                // Stripping the marks lets a phrase join across a break: "// it used to" and "//
                // be" become "it used to be".
                string[] lines = File.ReadAllLines(file).Select(Words).ToArray();
                for (int i = 0; i < lines.Length; i++)
                {
                    // A phrase may run on into the next line of a comment or paragraph.
                    string text = i + 1 < lines.Length ? lines[i] + " " + lines[i + 1] : lines[i];
                    foreach (string phrase in HistoryPhrases)
                    {
                        bool inLine = lines[i].Contains(phrase, StringComparison.OrdinalIgnoreCase);
                        bool inNext = i + 1 < lines.Length && lines[i + 1].Contains(phrase, StringComparison.OrdinalIgnoreCase);
                        // A phrase lying wholly in the next line also shows in the joined text, so
                        // it is left for that line's own turn and reported once. One split over
                        // the break is in neither line alone and is reported at the line where it
                        // starts.
                        if (inLine || (!inNext && text.Contains(phrase, StringComparison.OrdinalIgnoreCase)))
                        {
                            found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: \"{phrase}\"");
                        }
                    }
                }
            }
        }

        // Hits are gathered first, so one failure lists them all as path:line.
        Assert.True(found.Count == 0, string.Join(Environment.NewLine, found));
    }

    // The line's words without its indent and comment or list marks.
    private static string Words(string line) => line.Trim().TrimStart('/', '*', '-', ' ');

    private static string RepositoryRoot()
    {
        // Parent is null above the file system's root, which ends the climb and leads to the
        // throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grocer.slnx"))) return dir.FullName;
        }

        throw new InvalidOperationException("Grocer.slnx not found above " + AppContext.BaseDirectory);
    }
}
