using System.Numerics;
using System.Text;
using Grocer.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Grocer.Desktop;

/// <summary>
/// The glyphs of the program's font on the GPU. The characters known at start are rasterised
/// into one page; a character first seen later is queued by <see cref="Require"/> and added in a
/// small new page by <see cref="Flush"/> (rasterised and placed by <see cref="GlyphSheet"/>), so a new text never re-rasterises the whole set.
/// A character the font lacks is warned about once and drawn as nothing. It measures and draws
/// single glyphs; line breaking and alignment live in <see cref="TextPainter"/>.
/// </summary>
internal sealed unsafe class GlyphAtlas : IGlyphMetrics, IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; texts are scaled from it.</summary>
    public const int BaseSize = 48;

    private readonly byte[] fontData;
    private readonly FontCmap? cmap;
    // Blank pixels kept around each glyph, so bilinear sampling never reaches a neighbour.
    private const int Padding = 4;

    private readonly List<Texture2D> pages = new();
    private readonly Dictionary<int, Glyph> glyphs = new();
    private readonly HashSet<int> pending = new();
    private readonly HashSet<int> missing = new();
    private readonly string fontPath;

    public GlyphAtlas(string fontPath, IEnumerable<int> startupCodepoints)
    {
        this.fontPath = fontPath;
        fontData = Array.Empty<byte>();
        try
        {
            fontData = File.ReadAllBytes(fontPath);
            cmap = FontCmap.Parse(fontData);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"Font: cannot read '{fontPath}' ({e.Message}); texts are not drawn.");
            return;
        }

        foreach (int c in startupCodepoints) Queue(c, warn: false);
        Flush();
    }

    /// <summary>Number of characters with a loaded glyph.</summary>
    public int LoadedCount => glyphs.Count;

    /// <summary>Queues every character of the text that has no glyph loaded yet.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        foreach (Rune rune in text.EnumerateRunes())
        {
            if (!glyphs.ContainsKey(rune.Value)) Queue(rune.Value, warn: true);
        }
    }

    /// <summary>Loads the queued characters as a new page; cheap when nothing is queued.</summary>
    public void Flush()
    {
        if (pending.Count == 0) return;
        int[] codepoints = pending.ToArray();
        pending.Clear();
        GlyphSheet? sheet = GlyphSheet.Rasterise(fontData, codepoints, BaseSize, Padding);
        Texture2D page = sheet == null ? default : Upload(sheet);
        if (sheet == null || page.Id == 0)
        {
            Log.Warning($"Font: {codepoints.Length} glyphs of '{fontPath}' could not be loaded.");
            foreach (int c in codepoints) missing.Add(c);
            return;
        }

        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        pages.Add(page);
        foreach (SheetGlyph g in sheet.Glyphs)
        {
            float advance = g.Advance != 0 ? g.Advance : g.Source.Width;
            glyphs[g.Codepoint] = new Glyph(page, g.Source, g.OffsetX, g.OffsetY, advance);
        }

        // A character the library gave back no glyph for would be queued again every frame.
        foreach (int c in codepoints)
        {
            if (glyphs.ContainsKey(c) || !missing.Add(c)) continue;
            Log.Warning($"Font: no glyph rasterised for U+{c:X4}; it is drawn as nothing.");
        }
    }

    /// <summary>How far the pen moves after the character at the given pixel size (0 when not loaded).</summary>
    public float Advance(int codepoint, float size)
    {
        if (glyphs.TryGetValue(codepoint, out Glyph g)) return g.Advance * size / BaseSize;
        return codepoint == ' ' ? size * 0.3f : 0f;
    }

    /// <summary>Draws one character with its pen at <paramref name="pen"/> (top of the line) at the given pixel size.</summary>
    public void Draw(int codepoint, Vector2 pen, float size, RColor color)
    {
        if (!glyphs.TryGetValue(codepoint, out Glyph g) || codepoint == ' ') return;
        float scale = size / BaseSize;
        float pad = Padding;
        var src = new Rectangle(g.Source.X - pad, g.Source.Y - pad, g.Source.Width + (2 * pad), g.Source.Height + (2 * pad));
        var dst = new Rectangle(pen.X + ((g.OffsetX - pad) * scale), pen.Y + ((g.OffsetY - pad) * scale), src.Width * scale, src.Height * scale);
        Raylib.DrawTexturePro(g.Texture, src, dst, Vector2.Zero, 0f, color);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (Texture2D page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
        glyphs.Clear();
    }

    private void Queue(int codepoint, bool warn)
    {
        // Without a font every text is blank; that was said once when the font failed.
        if (cmap == null || codepoint < 32 || missing.Contains(codepoint) || pending.Contains(codepoint)) return;
        if (cmap.Contains(codepoint))
        {
            pending.Add(codepoint);
            return;
        }

        // A start-up character the font lacks is only warned about once a text shows it.
        if (!warn) return;
        missing.Add(codepoint);
        Log.Warning($"Font: no glyph for U+{codepoint:X4} ('{char.ConvertFromUtf32(codepoint)}'); it is drawn as nothing.");
    }

    private static Texture2D Upload(GlyphSheet sheet)
    {
        fixed (byte* pixels = sheet.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = sheet.Width,
                Height = sheet.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayAlpha,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    private readonly record struct Glyph(Texture2D Texture, Rectangle Source, int OffsetX, int OffsetY, float Advance);
}
