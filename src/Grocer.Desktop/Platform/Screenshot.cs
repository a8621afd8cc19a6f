using System.Runtime.InteropServices;
using Grocer.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Grocer.Desktop;

/// <summary>Saves what the window shows, before the frame is presented, as a PNG file (whatever its name ends with).</summary>
internal static unsafe class Screenshot
{
    /// <summary>Writes the drawn frame to <paramref name="path"/>; false (with an error logged) when it cannot.</summary>
    public static bool Save(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder) Directory.CreateDirectory(folder);

            // The frame is still in the back buffer: flush pending draws, then read it.
            Rlgl.DrawRenderBatchActive();
            Image image = Raylib.LoadImageFromScreen();
            byte[]? png = Encode(image);
            Raylib.UnloadImage(image);
            if (png == null)
            {
                Log.Error($"Screenshot: the frame could not be encoded as PNG; '{full}' not written.");
                return false;
            }

            File.WriteAllBytes(full, png);
            Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Screenshot to '{path}'");
            return false;
        }
    }

    private static byte[]? Encode(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }

        if (data == null || size <= 0) return null;
        var bytes = new byte[size];
        Marshal.Copy((IntPtr)data, bytes, 0, size);
        Raylib.MemFree(data);
        return bytes;
    }
}
