namespace Grocer.Engine;

/// <summary>
/// Scenes registered by name as builders, and loading them. A load replaces every object of
/// the current scene except the kept ones; it runs at the end of the frame that asked for it
/// (the request is asynchronous), and <see cref="SceneLoaded"/> fires right after the build.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>The scene name of objects kept across loads.</summary>
    public const string KeptSceneName = "DontDestroyOnLoad";

    private readonly World world;
    private readonly Dictionary<string, Action<World>> builders = new(StringComparer.Ordinal);
    private SceneLoadOperation? pending;

    internal SceneLoader(World world) => this.world = world;

    /// <summary>The scene loaded last ("" before any).</summary>
    public string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>Raised with the scene's name after a scene was built.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>The scene that newly created objects join.</summary>
    internal string ObjectSceneName => ActiveSceneName;

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string sceneName, Action<World> build) => builders[sceneName] = build;

    /// <summary>True when a builder is registered under the name.</summary>
    public bool Has(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>The registered scene names, sorted.</summary>
    public IReadOnlyList<string> Names => builders.Keys.OrderBy(n => n, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Asks for a scene; it replaces the current one at the end of this frame. Asking again for
    /// the scene already asked for gives the same request; asking for another one replaces it.
    /// </summary>
    public SceneLoadOperation LoadAsync(string sceneName)
    {
        // Two callers asking for the same scene in one frame both get the load they wanted.
        if (pending != null && pending.SceneName == sceneName) return pending;
        var operation = new SceneLoadOperation(sceneName);
        if (!builders.ContainsKey(sceneName))
        {
            Log.Error($"LoadAsync: no scene is registered as '{sceneName}'; register a builder first.");
            operation.Fail();
            return operation;
        }

        pending?.Fail();
        pending = operation;
        return operation;
    }

    /// <summary>Loads a scene now (used for the boot scene).</summary>
    public bool Load(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
        {
            Log.Error($"Load: no scene is registered as '{sceneName}'.");
            return false;
        }

        Build(sceneName);
        return true;
    }

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void Keep(GameObject target)
    {
        GameObject root = target;
        while (root.transform.parent != null) root = root.transform.parent.gameObject;
        if (root != target) Log.Warning($"DontDestroyOnLoad: '{target.name}' is not a root object; keeping its root '{root.name}'.");
        World.SetSceneRecursive(root, KeptSceneName);
    }

    internal void RunPendingLoad()
    {
        if (pending == null) return;
        SceneLoadOperation operation = pending;
        pending = null;
        Build(operation.SceneName);
        operation.Complete();
    }

    private void Build(string sceneName)
    {
        world.DestroySceneObjects();
        world.Navigation.ClearForSceneLoad();
        ActiveSceneName = sceneName;
        world.Lifecycle.BeginBuild();
        try
        {
            builders[sceneName](world);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Building scene '{sceneName}'");
        }
        finally
        {
            world.Lifecycle.EndBuild();
        }

        Listeners.Raise(SceneLoaded, sceneName, $"SceneLoaded listener of '{sceneName}'");
    }
}
