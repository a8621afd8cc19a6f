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
/// order. Lists and nested records are left out; loaders copy back only the fields they name.
/// A stored text that is not a JSON object counts as absent, with a warning.
/// </summary>
internal static class JsonRecord
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    /// <summary>Writes the record's public scalar fields as indented JSON.</summary>
    public static string Write(object record)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (FieldInfo field in ScalarFields(record.GetType()))
            {
                WriteField(writer, field.Name, field.GetValue(record));
            }

            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Stores the record under the key and commits the store.</summary>
    public static void Store(string key, object record)
    {
        Preferences.SetString(key, Write(record));
        Preferences.Save();
    }

    /// <summary>
    /// The stored record under the key as a parsed document, or null when the key is absent or its
    /// text is not a JSON object (then with a warning). The caller disposes the document.
    /// </summary>
    public static JsonDocument? Read(string key)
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

    /// <summary>Copies an integer field when the record holds one.</summary>
    public static void ReadInt(JsonElement root, string fieldName, ref int value)
    {
        if (root.TryGetProperty(fieldName, out JsonElement e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v)) value = v;
    }

    /// <summary>Copies a boolean field when the record holds one.</summary>
    public static void ReadBool(JsonElement root, string fieldName, ref bool value)
    {
        if (root.TryGetProperty(fieldName, out JsonElement e) && (e.ValueKind == JsonValueKind.True || e.ValueKind == JsonValueKind.False)) value = e.GetBoolean();
    }

    private static FieldInfo[] ScalarFields(Type type) => fieldCache.GetOrAdd(type, static t => t
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => IsScalar(f.FieldType))
        .OrderBy(f => f.MetadataToken)
        .ToArray());

    private static bool IsScalar(Type t)
        => t.IsEnum || t == typeof(int) || t == typeof(long) || t == typeof(bool) || t == typeof(string);

    private static void WriteField(Utf8JsonWriter writer, string name, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNull(name); break;
            case bool b: writer.WriteBoolean(name, b); break;
            case string s: writer.WriteString(name, s); break;
            case int i: writer.WriteNumber(name, i); break;
            case long l: writer.WriteNumber(name, l); break;
            case Enum e: writer.WriteNumber(name, Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }
}
