using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Grocer.Game;

/// <summary>
/// The buffers a record is written into: its UTF-8 bytes and their characters, both kept and
/// reused, so writing a record of the size written before allocates nothing.
/// </summary>
internal sealed class JsonScratch
{
    private readonly ArrayBufferWriter<byte> bytes = new(512);
    private readonly Utf8JsonWriter writer;
    private char[] chars = new char[512];

    /// <summary>Buffers for a writer with <paramref name="options"/>.</summary>
    public JsonScratch(JsonWriterOptions options) => writer = new Utf8JsonWriter(bytes, options);

    /// <summary>The writer, emptied for a new text.</summary>
    public Utf8JsonWriter Begin()
    {
        bytes.ResetWrittenCount();
        writer.Reset(bytes);
        return writer;
    }

    /// <summary>The characters written since <see cref="Begin"/>, valid until the next one.</summary>
    public ReadOnlySpan<char> End()
    {
        writer.Flush();
        ReadOnlySpan<byte> utf8 = bytes.WrittenSpan;
        int count = Encoding.UTF8.GetCharCount(utf8);
        if (chars.Length < count) chars = new char[Math.Max(count, chars.Length * 2)];
        int written = Encoding.UTF8.GetChars(utf8, chars);
        return chars.AsSpan(0, written);
    }
}
