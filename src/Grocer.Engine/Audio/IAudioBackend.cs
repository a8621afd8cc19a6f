namespace Grocer.Engine;

/// <summary>Sound output, filled in by the program; headless runs use a silent one.</summary>
public interface IAudioBackend
{
}
