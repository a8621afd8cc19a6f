namespace Grocer.Engine;

/// <summary>A requested scene load; done once the scene is built (or the request failed).</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    /// <summary>The scene asked for.</summary>
    public string SceneName { get; }

    /// <summary>True once the load finished or failed.</summary>
    public bool isDone { get; private set; }

    /// <summary>True when the load failed or was replaced by a later request.</summary>
    public bool Failed { get; private set; }

    /// <summary>Raised once when done.</summary>
    public event Action<SceneLoadOperation>? completed;

    internal void Complete()
    {
        isDone = true;
        Listeners.Raise(completed, this, $"Load of '{SceneName}' completed listener");
    }

    internal void Fail()
    {
        Failed = true;
        Complete();
    }
}
