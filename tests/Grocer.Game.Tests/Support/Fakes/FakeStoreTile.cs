using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A floor tile that writes its name into a shared save log.</summary>
public sealed class FakeStoreTile : Behaviour, IStoreTile
{
    public List<string>? SaveLog { get; set; }

    public void SaveData() => SaveLog?.Add(name);
}
