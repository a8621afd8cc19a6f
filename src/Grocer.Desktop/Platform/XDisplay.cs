using System.Runtime.InteropServices;

namespace Grocer.Desktop;

/// <summary>
/// Opens and closes one connection to an X server through libX11, the library the graphics
/// library's window layer loads too, so the answer is the one the window would get.
/// </summary>
internal static class XDisplay
{
    /// <summary>The X client library's file name.</summary>
    public const string LibraryName = "libX11.so.6";

    /// <summary>How long a server may take to accept the connection; one that hangs counts as not answering.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Connects to <paramref name="display"/> and closes the connection again.</summary>
    public static DisplayAnswer TryOpen(string display)
    {
        // The library is never unloaded: a timed-out attempt may still be inside it.
        if (!NativeLibrary.TryLoad(LibraryName, out IntPtr library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out IntPtr open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out IntPtr close))
        {
            return DisplayAnswer.NoLibrary;
        }

        // A server that accepts the socket but never replies would block the handshake for good.
        var attempt = Task.Run(() => Connect(open, close, display));
        return attempt.Wait(AnswerTimeout) ? attempt.Result : DisplayAnswer.NoAnswer;
    }

    private static unsafe DisplayAnswer Connect(IntPtr open, IntPtr close, string display)
    {
        IntPtr name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var openDisplay = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open;
            var closeDisplay = (delegate* unmanaged[Cdecl]<IntPtr, int>)close;
            IntPtr connection = openDisplay(name);
            if (connection == IntPtr.Zero) return DisplayAnswer.NoAnswer;
            closeDisplay(connection);
            return DisplayAnswer.Answered;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
