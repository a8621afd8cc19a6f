namespace Grocer.Engine;

/// <summary>The current world's screen size in pixels (what the program reports through the input).</summary>
public static class Screen
{
    /// <summary>Screen width in pixels.</summary>
    public static int width => (int)World.Current.UI.ScreenSize.X;

    /// <summary>Screen height in pixels.</summary>
    public static int height => (int)World.Current.UI.ScreenSize.Y;
}
