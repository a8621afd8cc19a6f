namespace Grocer.Desktop;

/// <summary>
/// Where a remembered window may go on the monitors there are now: its place when the top of the
/// window (where its title bar is) shows on one of them by at least <see cref="MinVisible"/>
/// pixels each way, else nowhere, and the window opens centred. A monitor unplugged since the
/// last run is what usually puts a remembered place off every screen.
/// </summary>
public static class WindowPlacement
{
    /// <summary>How much of the window must show on a monitor, in pixels along each side.</summary>
    public const int MinVisible = 64;

    /// <summary>The remembered position if it can be used, else null (centred).</summary>
    public static (int X, int Y)? Position(DesktopSettings settings, int width, int height, IReadOnlyList<ScreenArea> monitors)
    {
        if (settings.WindowX is not { } x || settings.WindowY is not { } y) return null;
        var window = new ScreenArea(x, y, width, Math.Min(height, MinVisible));
        foreach (ScreenArea monitor in monitors)
        {
            if (y < monitor.Y || y >= monitor.Y + monitor.Height) continue;
            if (Overlap(window.X, window.Width, monitor.X, monitor.Width) >= Math.Min(MinVisible, width)
                && Overlap(window.Y, window.Height, monitor.Y, monitor.Height) >= Math.Min(MinVisible, window.Height))
            {
                return (x, y);
            }
        }

        return null;
    }

    /// <summary>The remembered size cut to fit the largest monitor, or the default when none is remembered.</summary>
    public static (int Width, int Height) Size(DesktopSettings settings, int defaultWidth, int defaultHeight, IReadOnlyList<ScreenArea> monitors)
    {
        int width = settings.WindowWidth ?? defaultWidth, height = settings.WindowHeight ?? defaultHeight;
        if (monitors.Count == 0) return (width, height);
        return (Math.Min(width, monitors.Max(m => m.Width)), Math.Min(height, monitors.Max(m => m.Height)));
    }

    private static int Overlap(int start, int length, int otherStart, int otherLength)
        => Math.Max(0, Math.Min(start + length, otherStart + otherLength) - Math.Max(start, otherStart));
}
