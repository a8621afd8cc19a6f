namespace Grocer.Engine.Tests;

/// <summary>
/// Tests that count the bytes a steady loop allocates run on their own, not beside other tests: a
/// test running beside them can take a warmed object from a pool they share, and the loop then
/// makes a new one.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Allocation counts";
}
