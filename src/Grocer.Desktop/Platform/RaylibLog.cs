using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Grocer.Engine;
using Raylib_cs;

namespace Grocer.Desktop;

/// <summary>
/// Routes the graphics library's own log lines through the engine's log instead of straight to
/// the console: warnings and errors always, information lines only when verbose. It does not
/// filter or rewrite the messages beyond formatting them.
/// </summary>
internal static unsafe class RaylibLog
{
    private const int BufferSize = 1024;
    private static bool verboseLines;
    private static int quietDepth;

    /// <summary>Installs the callback; call before the window opens so its first lines arrive too.</summary>
    public static void Install(bool verbose)
    {
        verboseLines = verbose;
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnTraceLog);
    }

    /// <summary>
    /// While the returned scope lives, the library's warnings arrive as information lines (shown
    /// only when verbose): for probes whose failure the caller reports in its own words.
    /// </summary>
    public static QuietScope Quiet()
    {
        quietDepth++;
        return new QuietScope();
    }

    /// <summary>Ends a <see cref="Quiet"/> stretch.</summary>
    public readonly struct QuietScope : IDisposable
    {
        /// <inheritdoc />
        public void Dispose() => quietDepth = Math.Max(0, quietDepth - 1);
    }

    /// <summary>Maps a library level to the engine's; null for lines below information.</summary>
    public static LogLevel? Map(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Info => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => null,
    };

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnTraceLog(int logLevel, sbyte* text, sbyte* args)
    {
        try
        {
            if (Map((TraceLogLevel)logLevel) is not { } level) return;
            if (quietDepth > 0 && level == LogLevel.Warning)
            {
                if (!verboseLines) return;
                level = LogLevel.Info;
            }

            Log.Write(level, "raylib: " + Format(text, args));
        }
        catch
        {
            // A log line must never unwind into native code.
        }
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        byte* buffer = stackalloc byte[BufferSize];
        try
        {
            int written = OperatingSystem.IsWindows()
                ? WindowsFormat(buffer, BufferSize, format, args)
                : PosixFormat(buffer, BufferSize, format, args);
            if (written < 0) return Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty;
            return Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(written, BufferSize - 1));
        }
        catch (Exception)
        {
            // No C formatter on this platform: the unformatted pattern still says what happened.
            return Marshal.PtrToStringUTF8((IntPtr)format) ?? string.Empty;
        }
    }

    [DllImport("libc", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int PosixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

    [DllImport("msvcrt", EntryPoint = "vsnprintf", CallingConvention = CallingConvention.Cdecl)]
    private static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
