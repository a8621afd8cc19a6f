namespace Grocer.Game.Tests.Support;

/// <summary>A shelf that counts fills, clears, saves and "ServePlayer" messages; its save can be made to fail.</summary>
public sealed class FakeShelf : FakeTray, IShelf
{
    public FakeShelf() => MyType = PlaceableType.Shelf;

    public int Fills { get; private set; }

    public int Clears { get; private set; }

    public int Saves { get; private set; }

    public List<bool> ServePlayerCalls { get; } = new();

    public List<string>? SaveLog { get; set; }

    public bool SaveFails { get; set; }

    public bool IsUnlock() => gameObject.activeSelf && enabled;

    public void Fill() => Fills++;

    public void Clear() => Clears++;

    public void SaveData()
    {
        if (SaveFails) throw new InvalidOperationException(name + " cannot store its slots");
        Saves++;
        SaveLog?.Add(name);
    }

    public void ServePlayer(bool b) => ServePlayerCalls.Add(b);
}
