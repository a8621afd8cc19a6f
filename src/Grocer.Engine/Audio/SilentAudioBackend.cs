namespace Grocer.Engine;

/// <summary>Plays nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
}
