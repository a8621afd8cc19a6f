namespace Grocer.Desktop;

/// <summary>One laid-out line: the character range [Start, End) of the text and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int End, float Width);
