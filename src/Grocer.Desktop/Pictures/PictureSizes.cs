using System.Buffers.Binary;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Tells the UI model the pixel size of every PNG under the assets folder, read from the files'
/// headers at start, so a native-size image gets the same size headless and in the window, and
/// before its texture is ever loaded. It decodes no pixels.
/// </summary>
public static class PictureSizes
{
    /// <summary>Registers the size of each picture file under the world's assets folder; returns how many.</summary>
    public static int RegisterAll(World world)
    {
        string root = world.Resources.AssetsDirectory;
        if (!Directory.Exists(root)) return 0;
        int count = 0;
        try
        {
            foreach (string file in Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories))
            {
                if (ReadSize(file) is not { } size) continue;
                string relative = Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');
                world.UI.SetPictureSize(relative[..^4], size);
                count++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Pictures: could not list the pictures under '{root}' ({e.Message}); native sizes default to {UISystem.DefaultPictureSize}.");
        }

        return count;
    }

    /// <summary>The width and height a PNG file declares, or null when it is not a PNG.</summary>
    public static System.Numerics.Vector2? ReadSize(string file)
    {
        Span<byte> header = stackalloc byte[24];
        try
        {
            using FileStream stream = File.OpenRead(file);
            if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        if (!header[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }) || !header.Slice(12, 4).SequenceEqual("IHDR"u8)) return null;
        uint width = BinaryPrimitives.ReadUInt32BigEndian(header.Slice(16, 4));
        uint height = BinaryPrimitives.ReadUInt32BigEndian(header.Slice(20, 4));
        return width == 0 || height == 0 ? null : new System.Numerics.Vector2(width, height);
    }
}
