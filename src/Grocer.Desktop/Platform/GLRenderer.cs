using System.Runtime.InteropServices;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>Reads the current GL context's renderer string (the driver's name for the GPU or rasteriser).</summary>
internal static partial class GLRenderer
{
    private const uint Renderer = 0x1F01;

    /// <summary>The renderer string of the context the library made current, or null when it cannot be read.</summary>
    public static string? Name()
    {
        try
        {
            return Marshal.PtrToStringUTF8(GetString(Renderer));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The GL renderer could not be read ({e.Message}).");
            return null;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);
}
