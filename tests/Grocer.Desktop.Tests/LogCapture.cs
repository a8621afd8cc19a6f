using Grocer.Engine;

namespace Grocer.Desktop.Tests;

/// <summary>Collects the log lines written while a test runs.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> Warnings => Sink.At(LogLevel.Warning);

    public IEnumerable<string> Errors => Sink.At(LogLevel.Error);

    public void Dispose() => Log.RemoveSink(Sink);
}
