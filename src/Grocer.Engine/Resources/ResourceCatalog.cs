using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Resources found by path: templates (factories that build an object), pictures (named
/// handles the renderer resolves) and text files read from the assets folder on disk.
/// Paths use '/' and are relative; a rooted path or one with ".." is refused, because names
/// come from data files.
/// </summary>
public sealed class ResourceCatalog
{
    private readonly World world;
    private readonly Dictionary<string, Action<GameObject>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);

    internal ResourceCatalog(World world, string assetsDirectory)
    {
        this.world = world;
        AssetsDirectory = assetsDirectory;
    }

    /// <summary>The folder that text files and pictures are read from.</summary>
    public string AssetsDirectory { get; set; }

    /// <summary>
    /// Registers a template: <paramref name="build"/> fills in a fresh root object named after the
    /// last part of the path. Its behaviours wake together once the build is complete.
    /// </summary>
    public void RegisterTemplate(string path, Action<GameObject> build) => templates[Normalize(path)] = build;

    /// <summary>True when a template is registered under the path.</summary>
    public bool HasTemplate(string path) => templates.ContainsKey(Normalize(path));

    /// <summary>The template paths under a folder (its own and nested), in ordinal order.</summary>
    public IReadOnlyList<string> TemplatesUnder(string folder)
    {
        string prefix = Normalize(folder).TrimEnd('/') + "/";
        return templates.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToList();
    }

    /// <summary>Builds an object from a template; null (with a warning) when there is none.</summary>
    public GameObject? Instantiate(string path, Transform? parent = null) => Build(path, parent, null);

    /// <summary>Builds an object from a template at a world position and rotation.</summary>
    public GameObject? Instantiate(string path, Vector3 position, Quaternion rotation, Transform? parent = null)
        => Build(path, parent, (position, rotation));

    /// <summary>The picture handle for a path (the same handle for the same path).</summary>
    public Picture Picture(string path)
    {
        string key = Normalize(path);
        if (!pictures.TryGetValue(key, out Picture? picture))
        {
            picture = new Picture(key);
            pictures[key] = picture;
        }

        return picture;
    }

    /// <summary>
    /// The full path of an asset file inside the assets folder, or null (with a warning) when the
    /// path is rooted or climbs out with "..".
    /// </summary>
    public string? ResolveFile(string relativePath)
    {
        if (!IsSafe(relativePath))
        {
            Log.Warning($"Resource path '{relativePath}' is refused: use a relative path inside the assets folder.");
            return null;
        }

        return Path.Combine(AssetsDirectory, Normalize(relativePath).Replace('/', Path.DirectorySeparatorChar));
    }

    /// <summary>Reads one text file of the assets folder; null when it is missing, refused or unreadable.</summary>
    public string? LoadText(string relativePath)
    {
        string? file = ResolveFile(relativePath);
        if (file == null) return null;
        if (!File.Exists(file))
        {
            Log.Warning($"LoadText: '{relativePath}' does not exist under {AssetsDirectory}.");
            return null;
        }

        return TryRead(file, out string text) ? text : null;
    }

    /// <summary>
    /// Every file of a folder of the assets, as (name without extension, text), in ordinal order
    /// of the name. Empty (with a warning) when the folder is missing; a file that cannot be read
    /// is left out with a warning.
    /// </summary>
    public IReadOnlyList<TextAsset> LoadAllTexts(string folder, string pattern = "*.xml")
    {
        var texts = new List<TextAsset>();
        foreach (string f in FilesIn(folder, pattern))
        {
            if (TryRead(f, out string text)) texts.Add(new TextAsset(Path.GetFileNameWithoutExtension(f), text));
        }

        return texts;
    }

    /// <summary>
    /// The same files as <see cref="LoadAllTexts"/>, in the same order, each read when the
    /// enumeration reaches it. A file that cannot be read (no access, a dangling link) throws there
    /// with the system's reason, which names the file, so a caller that must have every file can
    /// stop at it. Empty (with a warning) when the folder is missing.
    /// </summary>
    public IEnumerable<TextAsset> ReadAllTexts(string folder, string pattern = "*.xml")
    {
        foreach (string f in FilesIn(folder, pattern))
        {
            yield return new TextAsset(Path.GetFileNameWithoutExtension(f), File.ReadAllText(f));
        }
    }

    private IReadOnlyList<string> FilesIn(string folder, string pattern)
    {
        string? dir = ResolveFile(folder);
        if (dir == null) return Array.Empty<string>();
        if (!Directory.Exists(dir))
        {
            Log.Warning($"Text files: folder '{folder}' does not exist under {AssetsDirectory}.");
            return Array.Empty<string>();
        }

        return Directory.GetFiles(dir, pattern).OrderBy(f => Path.GetFileNameWithoutExtension(f), StringComparer.Ordinal).ToList();
    }

    /// <summary>True for a relative path that stays inside its root.</summary>
    public static bool IsSafe(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return false;
        if (Path.IsPathRooted(path) || path.StartsWith('/') || path.StartsWith('\\') || path.Contains(':')) return false;
        foreach (string part in path.Split('/', '\\'))
        {
            if (part == "..") return false;
        }

        return true;
    }

    private GameObject? Build(string path, Transform? parent, (Vector3 Position, Quaternion Rotation)? pose)
    {
        string key = Normalize(path);
        if (!templates.TryGetValue(key, out Action<GameObject>? build))
        {
            Log.Warning($"Instantiate: no template is registered under '{path}'.");
            return null;
        }

        int slash = key.LastIndexOf('/');
        using (BuildScope.Open(world))
        {
            var root = new GameObject(slash >= 0 ? key[(slash + 1)..] : key, world);
            if (parent != null) root.transform.SetParent(parent, false);
            try
            {
                build(root);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Building template '{path}'");
            }

            // Placed while the build is still open, so Awake and OnEnable already see where it stands.
            if (pose is { } p) root.transform.SetPositionAndRotation(p.Position, p.Rotation);
            return root;
        }
    }

    // A file held locked by another program, or one we may not read, must not stop the loader.
    private static bool TryRead(string file, out string text)
    {
        try
        {
            text = File.ReadAllText(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Reading '{file}' failed ({e.Message}); it is skipped.");
            text = string.Empty;
            return false;
        }
    }

    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
