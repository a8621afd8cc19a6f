namespace Grocer.Engine;

/// <summary>
/// A sound the game can play: its name and length. Clips come from the audio backend
/// (<see cref="IAudioBackend.LoadClip"/>), which knows the length; the engine never decodes sound.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip; a length below zero (or NaN) becomes 0 with a warning.</summary>
    public AudioClip(string name, float lengthSeconds, string? resourcePath = null, object? backendData = null)
    {
        if (!(lengthSeconds >= 0) || float.IsInfinity(lengthSeconds))
        {
            Log.Warning($"Audio clip '{name}' has length {lengthSeconds}; pass seconds >= 0. Using 0.");
            lengthSeconds = 0f;
        }

        this.name = name ?? string.Empty;
        length = lengthSeconds;
        ResourcePath = resourcePath;
        BackendData = backendData;
    }

    /// <summary>The clip's name (the resource's file name without extension).</summary>
    public string name { get; }

    /// <summary>Length in seconds.</summary>
    public float length { get; }

    /// <summary>The resource path it was loaded from, if any.</summary>
    public string? ResourcePath { get; }

    /// <summary>Whatever the backend needs to play it (the engine never reads it).</summary>
    public object? BackendData { get; }

    /// <inheritdoc />
    public override string ToString() => name;
}
