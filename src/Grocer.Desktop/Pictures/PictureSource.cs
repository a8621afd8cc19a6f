using Grocer.Engine;

namespace Grocer.Desktop;

/// <summary>
/// Finds the file behind a picture path: "UI/Icon/bread" is the PNG
/// &lt;assets&gt;/UI/Icon/bread.png. A missing file or a refused path (rooted, or climbing out
/// with "..", since names come from data files) resolves to a placeholder, with one warning per
/// path. Answers are remembered, so the disk is asked once per path. It touches no GPU.
/// </summary>
public sealed class PictureSource
{
    private readonly ResourceCatalog catalog;
    private readonly Dictionary<string, PictureResolution> resolved = new(StringComparer.Ordinal);

    /// <summary>Makes a source that looks in the catalog's assets folder.</summary>
    public PictureSource(ResourceCatalog catalog) => this.catalog = catalog;

    /// <summary>The file or placeholder for a picture path.</summary>
    public PictureResolution Resolve(string path)
    {
        path ??= string.Empty;
        if (resolved.TryGetValue(path, out PictureResolution? known)) return known;
        PictureResolution result = Find(path);
        resolved[path] = result;
        return result;
    }

    private PictureResolution Find(string path)
    {
        if (!ResourceCatalog.IsSafe(path))
        {
            Log.Warning($"Picture '{path}' is refused: use a relative path inside the assets folder. A placeholder is shown.");
            return new PictureResolution(path, null);
        }

        string relative = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : path + ".png";
        string? file = catalog.ResolveFile(relative);
        if (file != null && File.Exists(file)) return new PictureResolution(path, file);

        Log.Warning($"Picture '{path}' has no file {relative} under {catalog.AssetsDirectory}; a placeholder is shown.");
        return new PictureResolution(path, null);
    }
}
