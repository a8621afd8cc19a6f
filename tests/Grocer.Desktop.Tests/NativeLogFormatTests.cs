/*
 * Checks how C printf-style patterns are filled from raw argument words, first on their own and
 * then through the real ALSA library. Word turns each managed argument into the native word a C
 * call would pass, and the unmanaged strings it allocates stay listed until Dispose frees them.
 * The second test installs the ALSA log handler, provokes a complaint by opening a device that
 * does not exist, and reads the finished line from a memory sink.
 */
using System.Runtime.InteropServices;
using Grocer.Desktop;
using Grocer.Engine;

namespace Grocer.Desktop.Tests;

public sealed class NativeLogFormatTests : IDisposable
{
    /// <summary>
    /// A formatted string is read through its raw pointer, so the memory has to live until Format
    /// has returned; freeing waits for Dispose, which xUnit calls after each test case.
    /// </summary>
    private readonly List<IntPtr> strings = new();

    public void Dispose()
    {
        foreach (IntPtr s in strings) Marshal.FreeCoTaskMem(s);
    }

    // The arguments of a C call, as the words it passes: a string is a pointer to its bytes,
    // null a null pointer, a number or character itself.
    public static TheoryData<string, object?[], string> Patterns => new()
    {
        { "Unknown PCM %s", new object?[] { "default" }, "Unknown PCM default" },
        { "function %s returned error: %s", new object?[] { "snd_func_card_id", "No such file" }, "function snd_func_card_id returned error: No such file" },
        { "100%% of %d cards", new object?[] { -2 }, "100% of -2 cards" },
        { "[%5d|%-4d|%05d]", new object?[] { -2, 42, -2 }, "[   -2|42  |-0002]" },
        { "%u %x %X %ld %o", new object?[] { -2, 42, 42, -2L, 8 }, "4294967294 2a 2A -2 10" },
        { "%.3s|%8s|%c|%p", new object?[] { "default", "card", 'A', null }, "def|    card|A|(nil)" },
        { "%.*s!", new object?[] { 2, "snd" }, "sn!" },
        { "rate %f of %d", new object?[] { -2 }, "rate ? of -2" },
        { "%s and %s", new object?[] { null }, "(null) and ?" },
        { "trailing %", Array.Empty<object?>(), "trailing %" },
    };

    [Theory]
    [MemberData(nameof(Patterns))]
    public void C_patterns_are_filled_from_the_arguments_words(string pattern, object?[] arguments, string expected)
    {
        // One word is passed per argument, even where the pattern asks for more: "%s and %s" with
        // a single null gets one zero word and must give "(null) and ?".
        nint[] words = arguments.Select(Word).ToArray();

        Assert.Equal(expected, CFormat.Format(pattern, words));
    }

    [Fact]
    public void The_sound_librarys_complaints_are_logged_with_their_patterns_filled()
    {
        // Without Linux and the library the test ends early and passes. Loading is only a probe,
        // so the handle is released at once and the imports below load the library themselves.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out IntPtr alsa)) return;
        NativeLibrary.Free(alsa);
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        AlsaLog.Install(verbose: true);
        try
        {
            int result = OpenPcm(out IntPtr pcm, "grocer-no-such-device", 0, 0);
            if (result == 0) ClosePcm(pcm);

            string line = Assert.Single(sink.At(LogLevel.Info), l => l.StartsWith("alsa: ", StringComparison.Ordinal) && l.Contains("Unknown PCM", StringComparison.Ordinal));
            Assert.Contains("Unknown PCM grocer-no-such-device", line, StringComparison.Ordinal);
            Assert.DoesNotContain("%s", line, StringComparison.Ordinal);
        }
        finally
        {
            // The handler and the sinks are shared by the whole process, so both are put back even
            // when an assertion fails.
            AlsaLog.Install(verbose: false);
            Log.RemoveSink(sink);
        }
    }

    private nint Word(object? argument)
    {
        switch (argument)
        {
            case null: return 0;
            case string text:
                IntPtr p = Marshal.StringToCoTaskMemUTF8(text);
                strings.Add(p);
                return p;
            case char c: return c;
            // Negative numbers are sign-extended to the full word, so %u has to cut -2 back to 32
            // bits to print 4294967294, which is 2^32 - 2.
            default: return (nint)Convert.ToInt64(argument, System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_pcm_open")]
    private static extern int OpenPcm(out IntPtr pcm, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int stream, int mode);

    [DllImport("libasound.so.2", EntryPoint = "snd_pcm_close")]
    private static extern int ClosePcm(IntPtr pcm);
}
