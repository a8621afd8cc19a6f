/*
 * Checks how picture paths become files or lettered, coloured placeholders. The constructor builds
 * a temporary assets folder with one picture, boots a world on it and then starts capturing the
 * log, so that tests can count the warnings that Resolve writes. Tests of the placeholder's letter
 * and colour construct a PictureResolution directly and need no file.
 */
using Grocer.Desktop;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

public sealed class PictureSourceTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("grocer-assets-").FullName;
    private readonly LogCapture log;
    private readonly PictureSource source;

    public PictureSourceTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "UI", "Icon"));
        // Four bytes do as a picture here, because the tests compare only paths and placeholder
        // state.
        File.WriteAllBytes(Path.Combine(assets, "UI", "Icon", "bread.png"), new byte[] { 0x89, 0x50, 0x4E, 0x47 });
        World world = World.Boot(new WorldOptions { AssetsDirectory = assets });
        // Capturing starts after the boot, so lines logged while booting do not count towards the
        // single warning expected below.
        log = new LogCapture();
        source = new PictureSource(world.Resources);
    }

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void A_picture_path_resolves_to_its_png_under_the_assets()
    {
        PictureResolution r = source.Resolve("UI/Icon/bread");

        Assert.False(r.IsPlaceholder);
        Assert.Equal(Path.Combine(assets, "UI", "Icon", "bread.png"), r.FilePath);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_missing_picture_becomes_a_placeholder_with_one_warning_however_often_it_is_asked_for()
    {
        PictureResolution first = source.Resolve("UI/Icon/milk");
        // Asking again must return the very same object, and the log must still hold one warning,
        // not two.
        PictureResolution again = source.Resolve("UI/Icon/milk");

        Assert.True(first.IsPlaceholder);
        Assert.Same(first, again);
        Assert.Equal("M", first.Letter);
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("UI/Icon/milk", warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("UI/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win")]
    [InlineData("")]
    public void A_path_outside_the_assets_is_refused_and_shown_as_a_placeholder(string path)
    {
        // The file really exists beside the assets folder, where both "../secret" and
        // "UI/../../secret" lead. A placeholder therefore proves that the path was refused, not
        // merely that nothing was found.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(assets)!, "secret.png"), new byte[] { 1 });

        PictureResolution r = source.Resolve(path);
        source.Resolve(path);

        Assert.True(r.IsPlaceholder);
        Assert.Contains("refused", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("UI/Icon/bread", "B")]
    [InlineData("UI/Fashion/hat_01", "H")]
    [InlineData("UI/Icon/_7up", "7")]
    [InlineData("UI/Icon/面包", "面")]
    [InlineData("UI/Icon/__", "?")]
    public void A_placeholder_shows_the_first_letter_or_digit_of_the_name(string path, string letter)
    {
        // A null file path makes a placeholder. Its letter comes from the last path segment,
        // upper-cased and skipping signs: "hat_01" gives H, "_7up" gives 7, and "__", having
        // neither letter nor digit, gives "?".
        Assert.Equal(letter, new PictureResolution(path, null).Letter);
    }

    [Fact]
    public void A_placeholder_keeps_its_colour_for_the_same_path_and_varies_between_paths()
    {
        Color bread = new PictureResolution("UI/Icon/bread", null).PlaceholderColor;

        Assert.Equal(bread, new PictureResolution("UI/Icon/bread", null).PlaceholderColor);
        Assert.NotEqual(bread, new PictureResolution("UI/Icon/milk", null).PlaceholderColor);
        Assert.Equal(1f, bread.a);
    }
}
