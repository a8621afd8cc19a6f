using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The stored form of the reward and outfit records: one indented JSON object holding the public
/// scalar fields of the record (integers, booleans, texts, enumerations as integers) in declaration
/// order. Lists and nested records are left out. <see cref="Write"/> and <see cref="Load"/> share
/// these field rules; a load copies back only the fields its caller names, the rest of the
/// record keeps what the tables gave it. A stored text that is not a JSON object counts as
/// absent, with a warning.
/// </summary>
internal static class JsonRecord
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();
    private static readonly ConcurrentDictionary<Type, Action<Utf8JsonWriter, object>[]> writerCache = new();
    private static JsonScratch? scratch;

    static JsonRecord() => World.Resetting += () => scratch = null;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>Writes the record's public scalar fields as indented JSON.</summary>
    public static string Write(object record) => new(Format(record));

    /// <summary>
    /// Stores the record under the key without a commit. It is written into reused buffers, and
    /// a record stored again unchanged keeps its text, so a timed save of it allocates nothing.
    /// </summary>
    public static void WriteTo(string key, object record) => Preferences.SetString(key, Format(record));

    /// <summary>Stores the record under the key and commits the store.</summary>
    public static void Store(string key, object record)
    {
        WriteTo(key, record);
        Preferences.Save();
    }

    // The record's text in the scratch buffers, valid until the next call.
    private static ReadOnlySpan<char> Format(object record)
    {
        JsonScratch s = scratch ??= new JsonScratch(WriterOptions);
        Utf8JsonWriter writer = s.Begin();
        writer.WriteStartObject();
        foreach (Action<Utf8JsonWriter, object> write in Writers(record.GetType())) write(writer, record);
        writer.WriteEndObject();
        return s.End();
    }

    /// <summary>
    /// Copies the named fields of the record stored under the key into <paramref name="record"/>;
    /// true when the key holds a record. Each name must be one of the record's stored fields. A
    /// field the stored record lacks keeps its value; so does one whose stored value is not of the
    /// field's type, with a warning naming the record and the field.
    /// </summary>
    public static bool Load(string key, object record, params ReadOnlySpan<string> fieldNames)
    {
        FieldInfo[] fields = Pick(record.GetType(), fieldNames);
        using JsonDocument? document = Parse(key);
        if (document == null) return false;
        foreach (FieldInfo field in fields)
        {
            if (document.RootElement.TryGetProperty(field.Name, out JsonElement stored)) CopyField(key, field, stored, record);
        }

        return true;
    }

    // The stored record under the key as a parsed object, or null when absent or not an object.
    private static JsonDocument? Parse(string key)
    {
        if (!Preferences.HasKey(key)) return null;
        string text = Preferences.GetString(key);
        try
        {
            JsonDocument document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document;
            document.Dispose();
        }
        catch (JsonException)
        {
        }

        Log.Warning($"Stored record '{key}' is not a JSON object; it is treated as absent.");
        return null;
    }

    // Names come from code, so one that is not a stored field is a fault of the caller.
    private static FieldInfo[] Pick(Type type, ReadOnlySpan<string> fieldNames)
    {
        FieldInfo[] stored = ScalarFields(type);
        var picked = new FieldInfo[fieldNames.Length];
        for (int i = 0; i < fieldNames.Length; i++)
        {
            string name = fieldNames[i];
            picked[i] = Array.Find(stored, f => f.Name == name)
                ?? throw new ArgumentException($"'{name}' is not a stored field of {type.Name}.", nameof(fieldNames));
        }

        return picked;
    }

    private static void CopyField(string key, FieldInfo field, JsonElement stored, object record)
    {
        if (ReadScalar(field.FieldType, stored) is { } value)
        {
            field.SetValue(record, value);
        }
        else if (!(stored.ValueKind == JsonValueKind.Null && field.FieldType == typeof(string)))
        {
            // A null text is what the writer stores for a null string; anything else is damage.
            string raw = stored.GetRawText();
            if (raw.Length > 40) raw = raw[..40] + "...";
            Log.Warning($"Stored record '{key}': the field \"{field.Name}\" holds {raw}, which is not {KindName(field.FieldType)}; it keeps {field.GetValue(record)}.");
        }
    }

    private static object? ReadScalar(Type type, JsonElement e)
    {
        if (type == typeof(bool)) return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : null;
        if (type == typeof(string)) return e.ValueKind == JsonValueKind.String ? e.GetString() : null;
        if (e.ValueKind != JsonValueKind.Number) return null;
        if (type == typeof(int)) return e.TryGetInt32(out int i) ? i : null;
        if (type == typeof(long)) return e.TryGetInt64(out long l) ? l : null;
        if (!e.TryGetInt64(out long number)) return null;
        object member = Enum.ToObject(type, number);
        bool fits = Convert.ToDecimal(member, System.Globalization.CultureInfo.InvariantCulture) == number;
        return fits && Enum.IsDefined(type, member) ? member : null;
    }

    private static string KindName(Type type)
        => type == typeof(bool) ? "true or false"
        : type == typeof(string) ? "a text"
        : type == typeof(int) ? "a whole number within the 32-bit range"
        : type == typeof(long) ? "a whole number within the 64-bit range"
        : $"a value of {type.Name}";

    private static FieldInfo[] ScalarFields(Type type) => fieldCache.GetOrAdd(type, static t => t
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => IsScalar(f.FieldType))
        .OrderBy(f => f.MetadataToken)
        .ToArray());

    private static bool IsScalar(Type t)
        => t.IsEnum || t == typeof(int) || t == typeof(long) || t == typeof(bool) || t == typeof(string);

    private static Action<Utf8JsonWriter, object>[] Writers(Type type)
        => writerCache.GetOrAdd(type, static t => Array.ConvertAll(ScalarFields(t), f => FieldWriters.For(t, f)));
}
