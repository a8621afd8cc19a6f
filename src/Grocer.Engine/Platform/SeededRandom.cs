namespace Grocer.Engine;

/// <summary>A repeatable random source for a seed.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    /// <summary>Starts the sequence of the seed.</summary>
    public SeededRandom(int seed) => random = new Random(seed);

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive)
        => maxInclusive <= minInclusive ? minInclusive : minInclusive + (float)random.NextDouble() * (maxInclusive - minInclusive);

    /// <inheritdoc />
    public float Value() => (float)random.NextDouble();
}
