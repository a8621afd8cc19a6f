using Grocer.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Grocer.Desktop;

/// <summary>
/// Pictures as GPU textures, one per path, made on first use: the PNG file, or a generated
/// placeholder (a coloured rounded square with the name's first letter) when the file is
/// missing, refused or unreadable. Must be asked outside 3D and scissor modes, since a
/// placeholder is drawn into a texture of its own.
/// </summary>
internal sealed class PictureCache : IDisposable
{
    private const int PlaceholderSize = 128;

    private readonly PictureSource source;
    private readonly TextPainter painter;
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public PictureCache(PictureSource source, TextPainter painter)
    {
        this.source = source;
        this.painter = painter;
    }

    /// <summary>The texture of a picture path (loaded or generated on first use).</summary>
    public Texture2D Get(string path)
    {
        if (textures.TryGetValue(path, out Texture2D known)) return known;
        PictureResolution resolution = source.Resolve(path);
        Texture2D texture = resolution.FilePath is { } file ? Load(resolution, file) : MakePlaceholder(resolution);
        textures[path] = texture;
        return texture;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (Texture2D t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }

    private Texture2D Load(PictureResolution resolution, string file)
    {
        Texture2D texture = Raylib.LoadTexture(file);
        if (texture.Id == 0)
        {
            Log.Warning($"Picture '{resolution.Path}': {file} is not a readable PNG; a placeholder is shown.");
            return MakePlaceholder(resolution);
        }

        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private Texture2D MakePlaceholder(PictureResolution resolution)
    {
        string letter = resolution.Letter;
        painter.Atlas.Require(letter);
        painter.Atlas.Flush();

        RenderTexture2D target = Raylib.LoadRenderTexture(PlaceholderSize, PlaceholderSize);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        var square = new Rectangle(4, 4, PlaceholderSize - 8, PlaceholderSize - 8);
        Raylib.DrawRectangleRounded(square, 0.28f, 8, ColorConvert.ToRaylib(resolution.PlaceholderColor));
        painter.Draw(letter, square, PlaceholderSize * 0.55f, new Raylib_cs.Color(255, 255, 255, 240), 0, 0, false);
        Raylib.EndTextureMode();

        // Render targets come out upside down; flip once so placeholders draw like files.
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        Texture2D texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
