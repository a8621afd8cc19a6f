using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>One character's glyph on a <see cref="GlyphSheet"/>: its box on the page and how it sits on the pen.</summary>
public readonly record struct SheetGlyph(int Codepoint, Rectangle Source, int OffsetX, int OffsetY, int Advance);
