using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>An unlock spot that writes its name into a shared save log.</summary>
public sealed class FakeUnlockSpot : Behaviour, IUnlockSpot
{
    public GameObject? target { get; set; }

    public List<string>? SaveLog { get; set; }

    public void SaveData() => SaveLog?.Add(name);
}
