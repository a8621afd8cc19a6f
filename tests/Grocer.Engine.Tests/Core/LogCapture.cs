using Grocer.Engine;

namespace Grocer.Engine.Tests.Core;

/// <summary>Captures log lines for the lifetime of a test.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.AddSink(Sink);

    public MemoryLogSink Sink { get; } = new();

    public IEnumerable<string> Errors => Sink.At(LogLevel.Error);

    public void Dispose() => Log.RemoveSink(Sink);
}
