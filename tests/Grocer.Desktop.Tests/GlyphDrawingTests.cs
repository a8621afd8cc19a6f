/*
 * Draws characters through GlyphAtlas into an off-screen texture, reads the pixels back and
 * reports those that left no ink. Frames builds the cases, each a list of frames that are lists of
 * texts; the test requires a frame's texts and flushes the atlas once per frame, as new glyphs
 * share a page with whatever else came in before the flush. Only after the last flush does Blank
 * draw everything, so glyphs from earlier frames must have survived the later ones. The same atlas
 * then has its advances compared with TextPainter's widths. All of it needs the window that the
 * HiddenWindow fixture opens.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Grocer.Desktop.Tests;

/// <summary>
/// The glyphs the program draws, on a real GPU page: every character a text brings in after
/// start, whichever frame it comes in and whatever it shares its page with, leaves ink.
/// </summary>
public sealed class GlyphDrawingTests : IClassFixture<HiddenWindow>
{
    private const int Cell = 64;
    /// <summary>
    /// With 64-pixel cells this makes the target 2048 pixels wide.
    /// </summary>
    private const int Columns = 32;

    private readonly HiddenWindow window;

    public GlyphDrawingTests(HiddenWindow window) => this.window = window;

    public static TheoryData<string, string[][]> Frames()
    {
        string[] tables = GameTables.Texts().ToArray();
        SortedSet<int> known = FontFiles.StartupCodepoints(FontFiles.TextAssemblies());
        // Only characters outside the start-up set make the atlas add glyphs later, so the
        // small-page cases are drawn from these.
        string[] unknown = StringLiterals.Codepoints(tables).Where(c => !known.Contains(c)).Select(char.ConvertFromUtf32).ToArray();
        var frames = new TheoryData<string, string[][]>
        {
            { "the sign-in panel's outfits", new[] { new[] { "厨师帽", "皇冠" } } },
            { "one wide character", new[] { new[] { "冠" } } },
            { "every literal of the game and the program", new[] { FontFiles.TextAssemblies().SelectMany(StringLiterals.Of).ToArray() } },
            { "every table text in one frame", new[] { tables } },
            { "every table text in a frame of its own", tables.Select(t => new[] { t }).ToArray() },
        };

        // Pages of every small size: the fewer the glyphs, the tighter the page.
        foreach (int n in new[] { 1, 2, 3, 4, 5, 6, 7, 9, 11, 13, 17, 23, 31 })
        {
            frames.Add($"{n} new characters at once", new[] { unknown.Take(n).ToArray() });
        }

        return frames;
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void Every_character_a_later_text_brings_is_drawn_and_measured(string name, string[][] frames)
    {
        // Without a window there is no graphics context to load textures into, so nothing below
        // can run.
        if (!window.Open) return;
        using var atlas = new GlyphAtlas(FontFiles.FontPath, FontFiles.StartupCodepoints(FontFiles.TextAssemblies()));
        var painter = new TextPainter(atlas);
        FontCmap font = FontCmap.Load(FontFiles.FontPath);
        foreach (string[] frame in frames)
        {
            foreach (string text in frame) atlas.Require(text);
            atlas.Flush();
        }

        string[] texts = frames.SelectMany(f => f).Distinct().ToArray();
        // A character the font lacks would confuse the result, so coverage is settled before ink
        // is looked for.
        Assert.Empty(GlyphCoverage.Missing(font, texts));
        // A space moves the pen but has no ink, so it would be counted as blank.
        int[] drawn = StringLiterals.Codepoints(texts).Where(c => c != ' ').ToArray();
        Assert.NotEmpty(drawn);
        var blank = new List<int>();
        // At most 32 * 32 = 1024 characters go into one target, which keeps it within 2048 by 2048
        // pixels.
        for (int first = 0; first < drawn.Length; first += Columns * Columns)
        {
            blank.AddRange(Blank(atlas, drawn.Skip(first).Take(Columns * Columns).ToArray()));
        }

        Assert.True(blank.Count == 0, $"{name}: nothing drawn for " + string.Join(" ", blank.Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'")));

        // A line is as wide as its characters, each of which moves the pen ("皇冠" two wide, not one).
        foreach (string text in texts.Where(t => !t.Contains('\n')))
        {
            float sum = text.EnumerateRunes().Sum(r => atlas.Advance(r.Value, 48));
            Assert.Equal(sum, painter.Measure(text, 48), 2);
            Assert.All(text.EnumerateRunes().Where(r => !Rune.IsControl(r)), r => Assert.True(atlas.Advance(r.Value, 48) > 0, $"{name}: U+{r.Value:X4} does not move the pen"));
        }
    }

    // Draws each character in a cell of its own and returns those whose cell stayed empty.
    private static List<int> Blank(GlyphAtlas atlas, int[] codepoints)
    {
        // Rounds up so that a part-filled last row gets its space: 33 characters give (33 + 31) /
        // 32 = 2 rows.
        int rows = (codepoints.Length + Columns - 1) / Columns;
        RenderTexture2D target = Raylib.LoadRenderTexture(Columns * Cell, rows * Cell);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        for (int i = 0; i < codepoints.Length; i++)
        {
            // The offset of 8 and 4 keeps a 48-pixel glyph off the cell's edges, so its ink is not
            // counted for a neighbour. Character 33 lands in column 1, row 1, at (72, 68).
            atlas.Draw(codepoints[i], new Vector2(((i % Columns) * Cell) + 8, ((i / Columns) * Cell) + 4), 48, Color.White);
        }

        Raylib.EndTextureMode();
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        // A render texture reads back bottom row first; without the flip, row 0 of the cells would
        // be looked for at the wrong end.
        Raylib.ImageFlipVertical(ref image);
        var empty = new List<int>();
        for (int i = 0; i < codepoints.Length; i++)
        {
            int inked = 0, x0 = (i % Columns) * Cell, y0 = (i / Columns) * Cell;
            for (int y = y0; y < y0 + Cell; y++)
            {
                for (int x = x0; x < x0 + Cell; x++)
                {
                    if (Raylib.GetImageColor(image, x, y).A > 100) inked++;
                }
            }

            // A handful of inked pixels could be spill from a neighbouring cell, so a glyph must
            // leave at least ten.
            if (inked < 10) empty.Add(codepoints[i]);
        }

        // The image and the render texture are native memory that the garbage collector does not
        // free.
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return empty;
    }
}
