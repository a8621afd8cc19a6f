/*
 * Checks how the world's resources treat an XML text file that exists by name but cannot be
 * opened. The test class makes its own assets folder and deletes it after each test; each test
 * boots a world on that folder and puts an unreadable Level.xml among good files.
 */
using Grocer.Engine;
using Grocer.Engine.Tests.Core;

namespace Grocer.Engine.Tests.Resources;

/// <summary>Text files of the assets folder: read in name order; a file that cannot be read is skipped by the list, and ends the one-by-one reading.</summary>
public sealed class ResourceTextTests : IDisposable
{
    private readonly string assets = Directory.CreateTempSubdirectory("grocer-assets-").FullName;

    public ResourceTextTests() => Directory.CreateDirectory(Path.Combine(assets, "XML"));

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void A_table_another_program_holds_locked_is_skipped_with_a_warning()
    {
        World world = World.Boot(new WorldOptions { AssetsDirectory = assets });
        using var log = new LogCapture();
        // Written out of name order, so the sorted result below cannot come from creation order.
        foreach (string name in new[] { "Shop", "Level", "Goods" }) File.WriteAllText(Path.Combine(assets, "XML", name + ".xml"), $"<{name}/>");
        // FileShare.None makes other opens fail for as long as this stream lives, so it must stay
        // open past both loads.
        using var held = new FileStream(Path.Combine(assets, "XML", "Level.xml"), FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        IReadOnlyList<TextAsset> tables = world.Resources.LoadAllTexts("XML");
        string? one = world.Resources.LoadText("XML/Level.xml");

        Assert.Equal(new[] { "Goods", "Shop" }, tables.Select(t => t.name));
        Assert.Equal("<Goods/>", tables[0].text);
        Assert.Null(one);
        // One warning comes from the folder load and one from the single load.
        Assert.Equal(2, log.Sink.At(LogLevel.Warning).Count(w => w.Contains("Level.xml")));
    }

    [Fact]
    public void Reading_the_texts_one_by_one_stops_with_the_systems_reason_at_a_file_that_cannot_be_read()
    {
        World world = World.Boot(new WorldOptions { AssetsDirectory = assets });
        foreach (string name in new[] { "Goods", "Shop" }) File.WriteAllText(Path.Combine(assets, "XML", name + ".xml"), $"<{name}/>");
        // The link is listed in the folder, but its target is never created, so opening it fails.
        File.CreateSymbolicLink(Path.Combine(assets, "XML", "Level.xml"), Path.Combine(assets, "missing.xml"));
        var read = new List<string>();

        IOException e = Assert.ThrowsAny<IOException>(() =>
        {
            foreach (TextAsset t in world.Resources.ReadAllTexts("XML")) read.Add(t.name);
        });

        // Goods was handed out before Level failed, and Shop, after it by name, was not reached.
        Assert.Equal(new[] { "Goods" }, read);
        Assert.Contains("Level.xml", e.Message);
    }
}
