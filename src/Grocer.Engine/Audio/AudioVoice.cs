namespace Grocer.Engine;

/// <summary>A handle to one playback channel of an audio backend (one per audio source); 0 is none.</summary>
public readonly record struct AudioVoice(int Id)
{
    /// <summary>The handle that names no voice.</summary>
    public static AudioVoice None => default;

    /// <summary>True when the handle names a voice.</summary>
    public bool IsValid => Id > 0;
}
