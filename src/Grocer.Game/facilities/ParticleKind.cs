namespace Grocer.Game;

/// <summary>The kinds of small bursts the world shows.</summary>
public enum ParticleKind
{
    /// <summary>A ring of coloured flakes thrown up round something unlocked.</summary>
    Confetti,

    /// <summary>Gold stars rising round a bought upgrade.</summary>
    Stars,

    /// <summary>A low grey puff where a part of an opening floor area appears.</summary>
    Dust,

    /// <summary>A few gold glints round money paid or collected.</summary>
    Sparkle,
}
