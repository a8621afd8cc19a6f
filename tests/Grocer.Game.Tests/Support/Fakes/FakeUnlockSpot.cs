using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>An unlock spot that writes its name into a shared save log; its chain steps do nothing.</summary>
public sealed class FakeUnlockSpot : Behaviour, IUnlockSpot
{
    public GameObject? target { get; set; }

    public int cost { get; set; }

    public bool isUpgrade => false;

    public UpgradeType upgradeType => UpgradeType.None;

    public int upgradeNo => 0;

    public List<GameObject> nextUnlockList { get; } = new();

    public List<string>? SaveLog { get; set; }

    public void SaveData() => SaveLog?.Add(name);

    public void LoadData()
    {
    }

    public void DeleteData()
    {
    }

    public void Unlock()
    {
    }

    public void ShowNext()
    {
    }
}
