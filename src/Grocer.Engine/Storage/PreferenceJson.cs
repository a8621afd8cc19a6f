using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Grocer.Engine;

/// <summary>
/// The text form of a preference file: an indented JSON object whose "values" member maps each
/// key to a one-member object naming its type ("int", "float" or "string"). Floats are written
/// in their shortest exact form and read back bit for bit; values that JSON numbers cannot
/// hold (NaN, infinities) are written as text under "float". Reading is strict about the frame:
/// text that is not JSON, lacks the version or the "values" object, or holds either twice, is a
/// <see cref="FormatException"/>. One entry the writer would not have produced (a key given
/// twice among them) is dropped on its own and reported, so one damaged value costs only itself;
/// however deep a damaged entry nests, it costs no more. A UTF-8 byte-order mark in front is
/// allowed (editors add one). It does not touch the disk.
/// </summary>
internal static class PreferenceJson
{
    private const int FormatVersion = 1;

    // The writer nests three deep; a deeper entry is damage of that entry alone, so the parser's
    // own depth limit must never be what stops the reading of the whole file.
    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = int.MaxValue };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is ours, never served to a browser: keep Chinese texts readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes every value, keys in ordinal order so equal stores give equal files.</summary>
    public static void Write(Stream target, IReadOnlyDictionary<string, PreferenceValue> values)
    {
        using var writer = new Utf8JsonWriter(target, WriterOptions);
        writer.WriteStartObject();
        writer.WriteNumber("version", FormatVersion);
        writer.WriteStartObject("values");
        foreach (string key in values.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            writer.WriteStartObject(key);
            WriteValue(writer, values[key]);
            writer.WriteEndObject();
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>
    /// Parses a whole file; throws <see cref="FormatException"/> when its frame is malformed. Each
    /// entry that cannot be read is left out and its key and reason added to <paramref name="dropped"/>.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] utf8, List<(string Key, string Reason)> dropped)
    {
        var result = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            using JsonDocument document = JsonDocument.Parse(WithoutByteOrderMark(utf8), ReaderOptions);
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");
            JsonElement version = SingleMember(root, "version");
            if (version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out int number) || number != FormatVersion)
            {
                throw new FormatException($"the \"version\" member is missing or not {FormatVersion}");
            }

            JsonElement entries = SingleMember(root, "values");
            if (entries.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the \"values\" member is missing or not an object");
            }

            var counts = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (JsonProperty entry in entries.EnumerateObject()) counts[entry.Name] = counts.GetValueOrDefault(entry.Name) + 1;
            foreach (JsonProperty entry in entries.EnumerateObject())
            {
                int times = counts[entry.Name];
                if (times == 0) continue;
                if (times > 1)
                {
                    // Which of them holds the stored value cannot be told, so none does.
                    dropped.Add((entry.Name, $"the entry \"{entry.Name}\" appears {times} times"));
                    counts[entry.Name] = 0;
                    continue;
                }

                try
                {
                    result[entry.Name] = ReadValue(entry);
                }
                catch (FormatException e)
                {
                    dropped.Add((entry.Name, e.Message));
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            throw new FormatException(e.Message, e);
        }

        return result;
    }

    // The one member of that name; a frame member given twice leaves the file's meaning open.
    private static JsonElement SingleMember(JsonElement root, string name)
    {
        JsonElement found = default;
        int count = 0;
        foreach (JsonProperty member in root.EnumerateObject())
        {
            if (member.Name != name) continue;
            found = member.Value;
            count++;
        }

        if (count > 1) throw new FormatException($"the top level holds the \"{name}\" member {count} times");
        return found;
    }

    private static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] utf8)
        => utf8.AsSpan().StartsWith(Utf8ByteOrderMark) ? utf8.AsMemory(Utf8ByteOrderMark.Length) : utf8;

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    private static void WriteValue(Utf8JsonWriter writer, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                writer.WriteNumber("int", value.Integer);
                break;
            case PreferenceKind.Float:
                WriteFloat(writer, value.Float);
                break;
            default:
                writer.WriteString("string", value.Text ?? string.Empty);
                break;
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, double value)
    {
        if (!double.IsFinite(value))
        {
            writer.WriteString("float", value.ToString("R", CultureInfo.InvariantCulture));
        }
        else if ((double)(float)value == value)
        {
            // Every value the store sets is a float: the shortest float text reads back exactly.
            writer.WriteNumber("float", (float)value);
        }
        else
        {
            writer.WriteNumber("double", value);
        }
    }

    private static PreferenceValue ReadValue(JsonProperty entry)
    {
        JsonElement body = entry.Value;
        if (body.ValueKind != JsonValueKind.Object) throw new FormatException($"the entry \"{entry.Name}\" is not an object");
        using JsonElement.ObjectEnumerator members = body.EnumerateObject();
        if (!members.MoveNext()) throw new FormatException($"the entry \"{entry.Name}\" has no value");
        JsonProperty typed = members.Current;
        if (members.MoveNext()) throw new FormatException($"the entry \"{entry.Name}\" has more than one value");
        JsonElement v = typed.Value;
        return (typed.Name, v.ValueKind) switch
        {
            ("int", JsonValueKind.Number) => new PreferenceValue(PreferenceKind.Int, ReadInteger(entry.Name, v), 0, null),
            ("float", JsonValueKind.Number) => new PreferenceValue(PreferenceKind.Float, 0, ReadFloat(entry.Name, v), null),
            ("float", JsonValueKind.String) => new PreferenceValue(PreferenceKind.Float, 0, ParseNonFinite(entry.Name, v.GetString()), null),
            ("double", JsonValueKind.Number) => new PreferenceValue(PreferenceKind.Float, 0, ReadDouble(entry.Name, v), null),
            ("string", JsonValueKind.String) => PreferenceValue.Of(ReadText(entry.Name, v)),
            _ => throw new FormatException($"the entry \"{entry.Name}\" has an unknown value \"{typed.Name}\" of kind {v.ValueKind}"),
        };
    }

    private static long ReadInteger(string key, JsonElement number)
    {
        if (number.TryGetInt64(out long value)) return value;
        throw new FormatException($"the entry \"{key}\" holds {number.GetRawText()} under \"int\", which is not a whole number within the 64-bit range");
    }

    private static float ReadFloat(string key, JsonElement number)
    {
        if (number.TryGetSingle(out float value) && float.IsFinite(value)) return value;
        throw new FormatException($"the entry \"{key}\" holds {number.GetRawText()} under \"float\", which is outside the range of a float");
    }

    private static double ReadDouble(string key, JsonElement number)
    {
        if (number.TryGetDouble(out double value) && double.IsFinite(value)) return value;
        throw new FormatException($"the entry \"{key}\" holds {number.GetRawText()} under \"double\", which is outside the range of a double");
    }

    private static string ReadText(string key, JsonElement text)
    {
        try
        {
            return text.GetString() ?? string.Empty;
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException($"the entry \"{key}\" holds a text that is not valid Unicode ({e.Message})", e);
        }
    }

    private static double ParseNonFinite(string key, string? text)
    {
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double parsed) && !double.IsFinite(parsed))
        {
            return parsed;
        }

        throw new FormatException($"the entry \"{key}\" holds the text \"{text}\" where a float was expected");
    }
}
