namespace Grocer.Desktop;

/// <summary>A rectangle on the desktop in pixels (a monitor, or a window), origin top-left.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height);
