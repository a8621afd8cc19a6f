/*
 * Stands in for the game's host and its sound effects at once and turns each supported call into a
 * counter that a test can read.
 */
namespace Grocer.Game.Tests.Characters;

/// <summary>Counts the vibrations, money sounds and unlock sounds the game asks for.</summary>
internal sealed class HostRecorder : IGameHost, ISoundEffects
{
    public int Vibrations { get; private set; }

    public int MoneySounds { get; private set; }

    public int AreaUnlockSounds { get; private set; }

    public int SmallUnlockSounds { get; private set; }

    public int SuccessSounds { get; private set; }

    public int CollectSounds { get; private set; }

    public static HostRecorder Install()
    {
        // One new recorder takes over both statics, so the counts start at zero with each Install.
        var recorder = new HostRecorder();
        GameHost.Current = recorder;
        GameSounds.Effects = recorder;
        return recorder;
    }

    public void Vibrate() => Vibrations++;

    /// <summary>
    /// A named host call has no counter, so it fails with the method's name instead of passing
    /// unnoticed.
    /// </summary>
    public object? Call(string method, params object?[] args) => throw new MissingMethodException(method);

    public void Play_Money() => MoneySounds++;

    public void Play_PoofUnlock_Area() => AreaUnlockSounds++;

    public void Play_PoofUnlock_Small() => SmallUnlockSounds++;

    public void Play_PoofUnlock_SmallSuccess() => SuccessSounds++;

    public void Play_Collect() => CollectSounds++;
}
