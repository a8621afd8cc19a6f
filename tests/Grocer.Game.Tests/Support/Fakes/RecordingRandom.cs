using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A seeded source that notes every integer range it is asked for.</summary>
public sealed class RecordingRandom : IRandomSource
{
    private readonly SeededRandom inner;

    public RecordingRandom(int seed) => inner = new SeededRandom(seed);

    /// <summary>The integer ranges drawn, in order.</summary>
    public List<(int Min, int Max)> IntDraws { get; } = new();

    /// <inheritdoc />
    public int Range(int minInclusive, int maxExclusive)
    {
        IntDraws.Add((minInclusive, maxExclusive));
        return inner.Range(minInclusive, maxExclusive);
    }

    /// <inheritdoc />
    public float Range(float minInclusive, float maxInclusive) => inner.Range(minInclusive, maxInclusive);

    /// <inheritdoc />
    public float Value() => inner.Value();
}
