namespace Grocer.Engine;

/// <summary>Shortcuts to the current world's random source (<see cref="World.Random"/>).</summary>
public static class Dice
{
    /// <summary>An integer in [min, max).</summary>
    public static int Range(int minInclusive, int maxExclusive) => World.Current.Random.Range(minInclusive, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) => World.Current.Random.Range(minInclusive, maxInclusive);

    /// <summary>A float in [0, 1).</summary>
    public static float Value => World.Current.Random.Value();
}
