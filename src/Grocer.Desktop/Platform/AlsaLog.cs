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

    // The library's handler is variadic, and the caller cleans up. Its trailing arguments sit
    // where further fixed word-sized parameters would (the sixth integer register, then the
    // stack, on both 64-bit Linux ABIs), so six of them are declared and read as the pattern needs.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnError(sbyte* file, int line, sbyte* function, int error, sbyte* format, nint a0, nint a1, nint a2, nint a3, nint a4, nint a5)
    {
        if (!verboseLines) return;
        try
        {
            ReadOnlySpan<nint> words = stackalloc nint[] { a0, a1, a2, a3, a4, a5 };
            Log.Info(Describe(Marshal.PtrToStringUTF8((IntPtr)function), Marshal.PtrToStringUTF8((IntPtr)format), words, error));
        }
        catch
        {
            // Never unwind into native code.
        }
    }

    /// <summary>One log line for one of the library's complaints: where, what (its pattern filled), and the error number when there is one.</summary>
    public static string Describe(string? function, string? format, ReadOnlySpan<nint> words, int error)
    {
        string what = CFormat.Format(format ?? string.Empty, words).Trim();
        string code = error != 0 ? $" (error {error})" : string.Empty;
        return $"alsa: {function}: {what}{code}";
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler", CallingConvention = CallingConvention.Cdecl)]
    private static extern int SetHandler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, nint, nint, nint, nint, nint, nint, void> handler);
}
