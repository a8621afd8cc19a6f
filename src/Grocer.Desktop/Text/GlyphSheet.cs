using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// The glyphs of some characters rasterised into one page of pixels (grey and alpha, white ink
/// with the coverage as alpha), ready to go to the GPU. The rasterising is the graphics
/// library's; the placing is <see cref="GlyphPacker"/>'s, so every glyph asked for gets its
/// own box on the page. Works on the CPU only: no window is needed.
/// </summary>
public sealed unsafe class GlyphSheet
{
    private GlyphSheet(int width, int height, byte[] pixels, IReadOnlyList<SheetGlyph> glyphs)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
        Glyphs = glyphs;
    }

    /// <summary>Page width in pixels.</summary>
    public int Width { get; }

    /// <summary>Page height in pixels.</summary>
    public int Height { get; }

    /// <summary>Two bytes a pixel, grey then alpha, rows top to bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>The glyphs on the page, one per character rasterised.</summary>
    public IReadOnlyList<SheetGlyph> Glyphs { get; }

    /// <summary>
    /// Rasterises the characters of the font data at the pixel size; null when the library
    /// rasterises nothing or the glyphs do not fit the largest page.
    /// </summary>
    public static GlyphSheet? Rasterise(byte[] fontData, IReadOnlyList<int> codepoints, int size, int padding)
    {
        if (fontData.Length == 0 || codepoints.Count == 0) return null;
        int[] wanted = codepoints.ToArray();
        GlyphInfo* infos;
        fixed (byte* data = fontData)
        fixed (int* cps = wanted)
        {
            infos = Raylib.LoadFontData(data, fontData.Length, size, cps, wanted.Length, FontType.Default);
        }

        if (infos == null) return null;
        try
        {
            return Compose(infos, wanted.Length, padding);
        }
        finally
        {
            Raylib.UnloadFontData(infos, wanted.Length);
        }
    }

    private static GlyphSheet? Compose(GlyphInfo* infos, int count, int padding)
    {
        var boxes = new (int Width, int Height)[count];
        for (int i = 0; i < count; i++)
        {
            if (infos[i].Image.Data != null && infos[i].Image.Format != PixelFormat.UncompressedGrayscale)
            {
                Raylib.ImageFormat(ref infos[i].Image, PixelFormat.UncompressedGrayscale);
            }

            boxes[i] = infos[i].Image.Data == null ? (0, 0) : (infos[i].Image.Width, infos[i].Image.Height);
        }

        if (!GlyphPacker.TryPack(boxes, padding, out int width, out int height, out (int X, int Y)[] places)) return null;
        byte[] pixels = new byte[width * height * 2];
        for (int p = 0; p < pixels.Length; p += 2) pixels[p] = 255;
        var glyphs = new SheetGlyph[count];
        for (int i = 0; i < count; i++)
        {
            GlyphInfo info = infos[i];
            (int x, int y) = places[i];
            (int w, int h) = boxes[i];
            byte* source = (byte*)info.Image.Data;
            for (int row = 0; row < h; row++)
            {
                for (int col = 0; col < w; col++) pixels[((((y + row) * width) + x + col) * 2) + 1] = source[(row * w) + col];
            }

            glyphs[i] = new SheetGlyph(info.Value, new Rectangle(x, y, w, h), info.OffsetX, info.OffsetY, info.AdvanceX);
        }

        return new GlyphSheet(width, height, pixels, glyphs);
    }
}
