using System.Reflection;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One language's texts: every text the game shows in Chinese (the key) with its form in the
/// language. A file has one entry a line, the key and the text split by a tab; "\n" in either
/// stands for a line break; empty lines and lines starting with "#" are skipped. Keys may hold
/// "{0}", "{1}"... where a number or a name is put in when the text is composed.
/// </summary>
public sealed class LanguageTable
{
    private readonly Dictionary<string, string> texts;

    private LanguageTable(Dictionary<string, string> texts) => this.texts = texts;

    /// <summary>The entries, by key.</summary>
    public IReadOnlyDictionary<string, string> Texts => texts;

    /// <summary>Reads a table's text; a line without a tab or with an empty side is skipped with a warning.</summary>
    public static LanguageTable Parse(string content, string name)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        string[] lines = content.Replace("\r", string.Empty, StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (line.Length == 0 || line[0] == '#') continue;
            int tab = line.IndexOf('\t', StringComparison.Ordinal);
            string key = tab > 0 ? Unescape(line[..tab]) : string.Empty;
            string text = tab > 0 ? Unescape(line[(tab + 1)..]) : string.Empty;
            if (key.Length == 0 || text.Length == 0)
            {
                Log.Warning($"LanguageTable: line {i + 1} of {name} is not a key and a text split by a tab; skipped.");
                continue;
            }

            if (!texts.TryAdd(key, text)) Log.Warning($"LanguageTable: line {i + 1} of {name} repeats the key '{key}'; the first is kept.");
        }

        return new LanguageTable(texts);
    }

    /// <summary>The table shipped in the game for a language code ("zh", "en"); empty (with a warning) when missing.</summary>
    public static LanguageTable Shipped(string code)
    {
        string resource = "Grocer.Game.Lang." + code + ".txt";
        using Stream? stream = typeof(LanguageTable).Assembly.GetManifestResourceStream(resource);
        if (stream == null)
        {
            Log.Warning($"LanguageTable: no table for '{code}' in the game; its texts show in Chinese.");
            return new LanguageTable(new Dictionary<string, string>(StringComparer.Ordinal));
        }

        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), code + ".txt");
    }

    private static string Unescape(string s) => s.Replace("\\n", "\n", StringComparison.Ordinal);
}
