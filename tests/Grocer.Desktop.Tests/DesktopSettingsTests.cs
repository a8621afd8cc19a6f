/*
 * The window's settings are saved to and loaded from a temporary folder here, and WindowPlacement
 * is checked against made-up monitors, so no window is opened. The file tests cover a full round
 * trip, a missing file, damaged content, single values out of range and a folder that cannot be
 * written. Loading never fails: it gives defaults for what it cannot use, and the captured log
 * shows whether it warned.
 */
using System.Text.Json.Nodes;

namespace Grocer.Desktop.Tests;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("grocer-window-").FullName;
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Inside this class the name File means this property, which is why the tests write
    /// System.IO.File in full.
    /// </summary>
    private string File => DesktopSettings.PathIn(dir);

    /// <summary>
    /// A preference file already lies in the folder, and its text must be the same after the save.
    /// The negative WindowX is a valid place, on a monitor to the left of the main one.
    /// </summary>
    [Fact]
    public void Settings_come_back_as_stored_beside_the_progress_and_never_in_it()
    {
        System.IO.File.WriteAllText(Path.Combine(dir, DataDirectoryLocator.PreferenceFileName), "{\"Player\":\"1|1|5\"}");
        var stored = new DesktopSettings { WindowWidth = 800, WindowHeight = 1000, WindowX = -1200, WindowY = 40, Fullscreen = true, LogoSeen = true };

        Assert.True(stored.Save(dir));
        DesktopSettings read = DesktopSettings.Load(dir);

        Assert.Equal((800, 1000, -1200, 40, true, true), (read.WindowWidth, read.WindowHeight, read.WindowX, read.WindowY, read.Fullscreen, read.LogoSeen));
        Assert.Equal("{\"Player\":\"1|1|5\"}", System.IO.File.ReadAllText(Path.Combine(dir, DataDirectoryLocator.PreferenceFileName)));
        // Exactly these two files may be there, so a temporary file left over from saving would
        // fail the test.
        Assert.Equal(new[] { DesktopSettings.FileName, DataDirectoryLocator.PreferenceFileName }.Order(), Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void No_file_gives_the_defaults_quietly()
    {
        DesktopSettings read = DesktopSettings.Load(dir);

        Assert.Equal((null, null, null, null, false, false), ((int?)read.WindowWidth, (int?)read.WindowHeight, (int?)read.WindowX, (int?)read.WindowY, read.Fullscreen, read.LogoSeen));
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// The cases are a file cut off in the middle, bytes that are no JSON, valid JSON that is not
    /// an object, and objects whose values have the wrong type. All end the same way: one warning
    /// that names the file, and the defaults.
    /// </summary>
    [Theory]
    [InlineData("{\"windowWidth\": 800, \"windowHei")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"windowWidth\": \"wide\"}")]
    [InlineData("{\"fullscreen\": 3}")]
    public void A_damaged_file_warns_once_and_gives_the_defaults(string content)
    {
        System.IO.File.WriteAllText(File, content);

        DesktopSettings read = DesktopSettings.Load(dir);

        Assert.Null(read.WindowWidth);
        Assert.False(read.LogoSeen);
        Assert.Contains(DesktopSettings.FileName, Assert.Single(log.Warnings));
        // Damage must not last: the next save replaces the file, and loading works again.
        Assert.True(new DesktopSettings { LogoSeen = true }.Save(dir), "a damaged file is written over");
        Assert.True(DesktopSettings.Load(dir).LogoSeen);
    }

    // A size nobody could use or a place far off any desktop is dropped; the rest of the file stays.
    [Theory]
    [InlineData(20, 900, 10, 10, false, true)]
    [InlineData(800, 99999, 10, 10, false, true)]
    [InlineData(800, 900, 10, 10, true, true)]
    [InlineData(800, 900, 10, -99999, true, false)]
    public void Unbelievable_sizes_and_places_are_dropped_alone(int width, int height, int x, int y, bool sizeKept, bool placeKept)
    {
        // Written as raw JSON so that the values reach Load as they stand, under the key names the
        // file uses. logoSeen is there to show that the rest of the file survives a dropped value.
        var json = new JsonObject { ["windowWidth"] = width, ["windowHeight"] = height, ["windowX"] = x, ["windowY"] = y, ["logoSeen"] = true };
        System.IO.File.WriteAllText(File, json.ToJsonString());

        DesktopSettings read = DesktopSettings.Load(dir);

        // Size and place are judged apart, each as a pair. A width of 20 loses the size although
        // the height of 900 is fine, while the place (10, 10) stays.
        Assert.Equal(sizeKept, read.WindowWidth != null && read.WindowHeight != null);
        Assert.Equal(placeKept, read.WindowX != null && read.WindowY != null);
        Assert.True(read.LogoSeen);
    }

    /// <summary>
    /// The path given as the folder is a file, so Save has to return false with one warning and
    /// leave nothing new beside it.
    /// </summary>
    [Fact]
    public void A_folder_that_cannot_be_written_warns_and_keeps_no_half_file()
    {
        string blocked = Path.Combine(dir, "blocked");
        System.IO.File.WriteAllText(blocked, "a file where the folder should be");

        Assert.False(new DesktopSettings { LogoSeen = true }.Save(blocked));

        Assert.Single(log.Warnings);
        Assert.Equal(new[] { blocked }, Directory.GetFiles(dir));
    }

    public static TheoryData<string, int, int, bool> Places => new()
    {
        // where the window was (x, y); whether it may go there again on the monitors below
        { "inside the main monitor", 100, 50, true },
        { "on the second monitor", 2100, 300, true },
        { "hanging off the right edge a little", 1800, 0, true },
        { "only a sliver showing on the right", 3180, 10, false },
        { "title bar above the top", 100, -30, false },
        { "on a monitor since unplugged", -1500, 200, false },
        { "far below everything", 300, 5000, false },
        { "in the gap left of the second monitor's top", 1950, 1000, false },
    };

    /// <summary>
    /// The window is 540 x 960. At x 1800 it spans 1800 to 2340 and lies across both monitors, so
    /// it is kept. At x 3180 only 20 pixels are left before the right edge at 3200. At (1950, 1000)
    /// only 24 rows of the second monitor remain below the title bar's top, and at x -1500 the
    /// window ends at -960, left of everything.
    /// </summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void A_remembered_place_off_every_screen_falls_back_to_centred(string where, int x, int y, bool kept)
    {
        // A 1920 x 1080 monitor and a 1280 x 1024 one to its right, its top at 0.
        var monitors = new[] { new ScreenArea(0, 0, 1920, 1080), new ScreenArea(1920, 0, 1280, 1024) };
        var settings = new DesktopSettings { WindowX = x, WindowY = y };

        (int X, int Y)? place = WindowPlacement.Position(settings, 540, 960, monitors);

        Assert.True(kept == (place == (x, y)), where);
        // A refused place comes back as null, which stands for centred, and not as a corrected
        // position.
        if (!kept) Assert.Null(place);
    }

    [Fact]
    public void No_remembered_place_opens_centred_and_a_size_too_big_for_the_screens_now_is_cut()
    {
        var monitors = new[] { new ScreenArea(0, 0, 1280, 720) };

        Assert.Null(WindowPlacement.Position(new DesktopSettings(), 540, 960, monitors));
        // The stored 540 x 960 is used instead of the default 1 x 1, and only its height is cut,
        // to the monitor's 720. Without a stored size, as on the next line, the default is taken
        // as it is when it fits.
        Assert.Equal((540, 720), WindowPlacement.Size(new DesktopSettings { WindowWidth = 540, WindowHeight = 960 }, 1, 1, monitors));
        Assert.Equal((300, 400), WindowPlacement.Size(new DesktopSettings(), 300, 400, monitors));
    }
}
