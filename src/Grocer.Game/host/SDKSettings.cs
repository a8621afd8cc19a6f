using System.Text.Json;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The bridge's settings from the assets file "Settings/sdk.json": the analytics application key
/// and the remote asset address. A missing file, a file that is not JSON, or a value of the wrong
/// kind leaves that setting empty; nothing of the game reads them, so a bad file never stops it.
/// </summary>
public sealed record SDKSettings(string AnalyticsAppKey, string Url)
{
    /// <summary>The file's path inside the assets folder.</summary>
    public const string FilePath = "Settings/sdk.json";

    /// <summary>The settings of an absent or unreadable file.</summary>
    public static SDKSettings Empty => new(string.Empty, string.Empty);

    /// <summary>Reads the settings file of <paramref name="resources"/>.</summary>
    public static SDKSettings Read(ResourceCatalog resources)
    {
        string? file = resources.ResolveFile(FilePath);
        if (file == null || !File.Exists(file)) return Empty;
        string? text = resources.LoadText(FilePath);
        return text == null ? Empty : Parse(text);
    }

    /// <summary>The settings in a JSON text; empty settings (with a warning) when it cannot be read.</summary>
    public static SDKSettings Parse(string text)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"{FilePath}: expected an object of settings; the host settings stay empty.");
                return Empty;
            }

            return new SDKSettings(TextOf(document.RootElement, "analyticsAppKey"), TextOf(document.RootElement, "url"));
        }
        catch (JsonException e)
        {
            Log.Warning($"{FilePath} is not JSON ({e.Message}); the host settings stay empty.");
            return Empty;
        }
    }

    private static string TextOf(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out JsonElement value)) return string.Empty;
        if (value.ValueKind == JsonValueKind.String) return value.GetString() ?? string.Empty;
        Log.Warning($"{FilePath}: \"{name}\" is not a text; left empty.");
        return string.Empty;
    }
}
