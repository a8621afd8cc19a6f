using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// On Linux the sound library underneath the audio device prints its own complaints (for
/// example "cannot get card index" on a machine without sound) straight to the console. This
/// routes them into the engine's log as information lines, shown only when verbose. Without
/// that library it does nothing.
/// </summary>
internal static unsafe class AlsaLog
{
    private static bool installed;
    private static bool verboseLines;

    /// <summary>Installs the route once; safe to call where the library is missing.</summary>
    public static void Install(bool verbose)
    {
        verboseLines = verbose;
        if (installed || !OperatingSystem.IsLinux()) return;
        installed = true;
        try
        {
            SetHandler(&OnError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA here: nothing would print anyway.
        }
    }

    // The library's handler is variadic; the fixed leading arguments are all we read, and the
    // caller cleans up, so the trailing format arguments are simply left alone.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        if (!verboseLines) return;
        try
        {
            string what = Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty;
            string where = Marshal.PtrToStringUTF8((IntPtr)function) ?? string.Empty;
            Log.Info($"alsa: {where}: {what.Trim()} (error {error})");
        }
        catch
        {
            // Never unwind into native code.
        }
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SetHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
