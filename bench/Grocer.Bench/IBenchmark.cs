namespace Grocer.Bench;

/// <summary>One measured operation: set up once, then run many times.</summary>
public interface IBenchmark
{
    /// <summary>Name used on the command line.</summary>
    string Name { get; }

    /// <summary>What one iteration does, and the budget it must stay under.</summary>
    string Description { get; }

    /// <summary>Builds the fixture (not measured).</summary>
    void Setup();

    /// <summary>One measured iteration.</summary>
    void Run();
}
