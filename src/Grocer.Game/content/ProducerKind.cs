namespace Grocer.Game;

/// <summary>The models a producer is built from.</summary>
public enum ProducerKind
{
    /// <summary>A plant bed growing its goods with no input.</summary>
    Bed,

    /// <summary>A machine turning one unit from each of its trays into its goods.</summary>
    Machine,

    /// <summary>An animal farm fed one input.</summary>
    Farm,

    /// <summary>The model <see cref="ProducerLooks"/> has for its goods, with the inputs it names.</summary>
    Look,
}
