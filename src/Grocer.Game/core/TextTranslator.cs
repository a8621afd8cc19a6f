using System.Text;
using System.Text.RegularExpressions;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Turns a text the game shows (in Chinese) into its form in one language: by the whole text
/// when the table holds it, else by the first composed key ("完成超市{0}") whose fixed parts
/// match, with the put-in parts turned the same way (a machine's name inside a row's title) or
/// kept as they are when the table lacks them (a folder's name).
/// Texts without Chinese characters (numbers, money, paths) stay as they are, and so does a text
/// the table lacks (named once in the log). Results are kept, as the same texts show every frame.
/// </summary>
public sealed class TextTranslator
{
    private const int MaxKept = 4096, MaxDepth = 3;

    private readonly LanguageTable table;
    private readonly List<(Regex Pattern, string Text)> composed = new();
    private readonly Dictionary<string, string> kept = new(StringComparer.Ordinal);
    private readonly HashSet<string> named = new(StringComparer.Ordinal);

    /// <summary>A translator over a table.</summary>
    public TextTranslator(LanguageTable table)
    {
        this.table = table;
        // The key with most fixed text first, so "{0}分{1}秒" is tried before "{0}秒".
        foreach (KeyValuePair<string, string> entry in table.Texts.Where(e => e.Key.Contains('{', StringComparison.Ordinal))
                     .OrderByDescending(e => Regex.Replace(e.Key, @"\{\d+\}", string.Empty).Length).ThenBy(e => e.Key, StringComparer.Ordinal))
        {
            composed.Add((Compile(entry.Key), entry.Value));
        }
    }

    /// <summary>The text in the table's language.</summary>
    public string Translate(string text)
    {
        if (!HasChinese(text)) return text;
        if (kept.TryGetValue(text, out string? done)) return done;
        string result = Translate(text, 0) ?? Missing(text);
        if (kept.Count >= MaxKept) kept.Clear();
        kept[text] = result;
        return result;
    }

    /// <summary>True when the text holds a Chinese character or full-width sign, the texts a table must give.</summary>
    public static bool HasChinese(string text) => HasChinese(text.AsSpan());

    /// <summary>True when the characters hold a Chinese character or full-width sign.</summary>
    public static bool HasChinese(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
        {
            if (c is >= '\u2E80' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF') return true;
        }

        return false;
    }

    private string? Translate(string text, int depth)
    {
        if (!HasChinese(text)) return text;
        if (table.Texts.TryGetValue(text, out string? whole)) return whole;
        if (depth >= MaxDepth) return null;
        foreach ((Regex pattern, string form) in composed)
        {
            Match match = pattern.Match(text);
            if (!match.Success) continue;
            // A put-in part the table lacks is data (a folder, a player's name) and stays as it is.
            var parts = new string[match.Groups.Count - 1];
            for (int g = 1; g < match.Groups.Count; g++) parts[g - 1] = Translate(match.Groups[g].Value, depth + 1) ?? match.Groups[g].Value;
            return Fill(form, pattern, parts);
        }

        // A text of several lines may be lines the table holds one by one.
        if (text.Contains('\n', StringComparison.Ordinal))
        {
            string[] lines = text.Split('\n');
            for (int i = 0; i < lines.Length; i++)
            {
                string? line = Translate(lines[i], depth + 1);
                if (line == null) return null;
                lines[i] = line;
            }

            return string.Join('\n', lines);
        }

        return null;
    }

    private string Missing(string text)
    {
        if (named.Count < MaxKept && named.Add(text)) Log.Warning($"TextTranslator: no translation of \"{text.Replace("\n", "\\n", StringComparison.Ordinal)}\"; shown as it is.");
        return text;
    }

    // "{n}" of the form takes the part that stood at "{n}" in the key (the groups are named by n).
    private static string Fill(string form, Regex pattern, string[] parts)
    {
        string[] names = pattern.GetGroupNames().Where(n => n.StartsWith('p')).ToArray();
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string name in names) values[name[1..]] = parts[pattern.GroupNumberFromName(name) - 1];
        return Regex.Replace(form, @"\{(\d+)\}", m => values.GetValueOrDefault(m.Groups[1].Value, m.Value));
    }

    private static Regex Compile(string key)
    {
        var pattern = new StringBuilder("^");
        int at = 0;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (Match m in Regex.Matches(key, @"\{(\d+)\}"))
        {
            pattern.Append(Regex.Escape(key[at..m.Index]));
            string n = m.Groups[1].Value;
            pattern.Append(seen.Add(n) ? "(?<p" + n + ">.+?)" : @"\k<p" + n + ">");
            at = m.Index + m.Length;
        }

        pattern.Append(Regex.Escape(key[at..])).Append('$');
        return new Regex(pattern.ToString(), RegexOptions.Singleline | RegexOptions.CultureInvariant | RegexOptions.ExplicitCapture);
    }
}
