namespace Grocer.Game;

/// <summary>The five sound effects, as the run report names them.</summary>
public enum SoundEffect
{
    /// <summary>The money changed.</summary>
    Money,

    /// <summary>Goods collected from a producer.</summary>
    Collect,

    /// <summary>A facility, worker or the van unlocked.</summary>
    PoofUnlockSmall,

    /// <summary>A floor area unlocked.</summary>
    PoofUnlockArea,

    /// <summary>An upgrade bought.</summary>
    SmallSuccess,
}
