namespace Grocer.Game;

/// <summary>The short sound effects the characters ask for (the audio controller fills this in).</summary>
public interface ISoundEffects
{
    /// <summary>The money has changed.</summary>
    void Play_Money();
}
