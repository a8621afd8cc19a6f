namespace Grocer.Desktop.Tests;

/// <summary>The shipped font's advances, from a sheet rasterised on the CPU as the program's atlas does.</summary>
internal sealed class SheetMetrics : IGlyphMetrics
{
    private readonly Dictionary<int, float> advances = new();

    private SheetMetrics(GlyphSheet sheet)
    {
        foreach (SheetGlyph g in sheet.Glyphs) advances[g.Codepoint] = g.Advance != 0 ? g.Advance : g.Source.Width;
    }

    public static SheetMetrics Of(IEnumerable<int> codepoints)
        => new(GlyphSheet.Rasterise(File.ReadAllBytes(FontFiles.FontPath), codepoints.ToArray(), 48, 4)
            ?? throw new InvalidOperationException("The font could not be rasterised."));

    public float Advance(int codepoint, float size) => advances.TryGetValue(codepoint, out float a) ? a * size / 48f : size / 2f;
}
