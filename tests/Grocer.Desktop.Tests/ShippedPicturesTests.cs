using System.Buffers.Binary;
using System.Xml.Linq;
using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

/// <summary>
/// Every picture path the game can name, from its code and its tables, has a real PNG in the
/// source's content folder (where content/UI/make-icons.py writes them), so no player ever sees a
/// placeholder letter where an icon belongs.
/// </summary>
public sealed class ShippedPicturesTests
{
    private static readonly string Content = Path.Combine(RepositoryRoot(), "src", "Grocer.Game", "content");

    /// <summary>The picture paths, each with where it comes from.</summary>
    public static TheoryData<string, string> Named()
    {
        var paths = new SortedDictionary<string, string>(StringComparer.Ordinal);
        void Add(string path, string from) => paths.TryAdd(path, from);

        foreach (ProductName goods in Enum.GetValues<ProductName>()) Add(Customers.IconFolder + goods + "Icon", "goods " + goods);
        foreach (ProductName output in ProducerLooks.Outputs()) Add(PATH.UI_ICON + ProducerLooks.IconOf(output), "producer of " + output);
        Add(Customers.CashierIconPath, nameof(Customers.CashierIconPath));
        Add(Customers.HappyIconPath, nameof(Customers.HappyIconPath));
        Add(PATH.UI_ICON + "cashIcon", "the sign-in money gift");
        Add(PATH.FASHION_ICON + "none", "the wardrobe's no-outfit row");

        // Every icon a table names: the outfits' under the fashion folder, the rest (machine rows) under the icons.
        foreach (string file in Directory.GetFiles(Path.Combine(Content, "XML"), "*.xml"))
        {
            string table = Path.GetFileNameWithoutExtension(file);
            string folder = table == "Fashion" ? PATH.FASHION_ICON : PATH.UI_ICON;
            foreach (XAttribute icon in XDocument.Load(file).Descendants().Attributes("icon"))
            {
                if (icon.Value.Length > 0) Add(folder + icon.Value, table + ".xml");
            }
        }

        var data = new TheoryData<string, string>();
        foreach ((string path, string from) in paths) data.Add(path, from);
        return data;
    }

    [Theory]
    [MemberData(nameof(Named))]
    public void Each_picture_the_game_names_resolves_to_a_shipped_png(string path, string from)
    {
        using var log = new LogCapture();
        var source = new PictureSource(World.Boot(new WorldOptions { AssetsDirectory = Content }).Resources);

        PictureResolution picture = source.Resolve(path);

        Assert.False(picture.IsPlaceholder, $"{path} (named by {from}) has no file under {Content}");
        Assert.Empty(log.Warnings);
        (int width, int height) = PngSize(picture.FilePath!);
        Assert.True(width >= 64 && width == height, $"{path}: {width} x {height}, not a square icon of at least 64 pixels");
    }

    [Fact]
    public void Every_shipped_icon_is_one_the_game_names()
    {
        var named = Named().Select(row => (string)row[0]).ToHashSet(StringComparer.Ordinal);
        string[] stray = new[] { "Icon", "Fashion" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(Content, "UI", folder), "*.png"))
            .Select(file => "UI/" + Path.GetRelativePath(Path.Combine(Content, "UI"), file).Replace('\\', '/')[..^4])
            .Where(path => !named.Contains(path))
            .ToArray();

        Assert.True(stray.Length == 0, "drawn but never asked for (a renamed goods or table row?): " + string.Join(", ", stray));
    }

    // The width and height from the PNG's header chunk; a file that is not a PNG fails here.
    private static (int Width, int Height) PngSize(string file)
    {
        byte[] head = new byte[24];
        using (FileStream f = File.OpenRead(file)) f.ReadExactly(head);
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, head[..8]);
        Assert.Equal("IHDR"u8.ToArray(), head[12..16]);
        return (BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(head.AsSpan(20)));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Grocer.slnx"))) return dir.FullName;
        }

        throw new InvalidOperationException("Grocer.slnx not found above " + AppContext.BaseDirectory);
    }
}
