namespace Grocer.Game;

/// <summary>The short sound effects the game asks for, played by whoever <see cref="GameSounds.Effects"/> names.</summary>
public interface ISoundEffects
{
    /// <summary>The money has changed.</summary>
    void Play_Money();

    /// <summary>An unlock spot opened a floor area.</summary>
    void Play_PoofUnlock_Area();

    /// <summary>An unlock spot opened anything else (a facility, a worker, the van).</summary>
    void Play_PoofUnlock_Small();

    /// <summary>A small success: an upgrade bought at an unlock spot.</summary>
    void Play_PoofUnlock_SmallSuccess();

    /// <summary>A producer hands a unit of goods to a character.</summary>
    void Play_Collect();
}
