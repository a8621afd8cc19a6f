using System.Text;

namespace Grocer.Desktop;

/// <summary>Which characters of some texts a font has no glyph for.</summary>
public static class GlyphCoverage
{
    /// <summary>
    /// Every (text, codepoint) pair where the font lacks the character, first text first; control
    /// characters (line breaks, tabs) need no glyph and are skipped.
    /// </summary>
    public static IReadOnlyList<(string Text, int Codepoint)> Missing(FontCmap font, IEnumerable<string> texts)
    {
        var missing = new List<(string, int)>();
        var reported = new HashSet<int>();
        foreach (string text in texts)
        {
            foreach (Rune rune in text.EnumerateRunes())
            {
                if (Rune.IsControl(rune) || font.Contains(rune.Value) || !reported.Add(rune.Value)) continue;
                missing.Add((text, rune.Value));
            }
        }

        return missing;
    }
}
