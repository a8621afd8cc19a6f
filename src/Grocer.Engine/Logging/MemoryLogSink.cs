namespace Grocer.Engine;

/// <summary>Keeps log lines in memory so tests can assert on them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = new();

    /// <summary>Every line written so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    /// <summary>The messages written at the given level.</summary>
    public IEnumerable<string> At(LogLevel level) => lines.Where(l => l.Level == level).Select(l => l.Message);

    /// <summary>True when a line at the level contains the text.</summary>
    public bool Contains(LogLevel level, string text) => At(level).Any(m => m.Contains(text, StringComparison.Ordinal));

    /// <summary>Forgets every line.</summary>
    public void Clear() => lines.Clear();

    /// <inheritdoc />
    public void Write(LogLevel level, string message) => lines.Add((level, message));
}
