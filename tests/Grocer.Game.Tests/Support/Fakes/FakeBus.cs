using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A market bus that writes its name into a shared save log.</summary>
public sealed class FakeBus : Behaviour, IBus
{
    public List<string>? SaveLog { get; set; }

    public void SaveData() => SaveLog?.Add(name);
}
