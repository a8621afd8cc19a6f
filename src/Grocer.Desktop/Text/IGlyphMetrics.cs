namespace Grocer.Desktop;

/// <summary>How wide characters are, for laying out text without a GPU.</summary>
public interface IGlyphMetrics
{
    /// <summary>How far the pen moves after the character at the given pixel size.</summary>
    float Advance(int codepoint, float size);
}
