using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>
/// A cashier desk whose worker point is its own object; it keeps the customers it is given and,
/// like a real desk, credits the player with the bills lying at it when it is saved (a timed save
/// only reports them).
/// </summary>
public sealed class FakeCashierDesk : Behaviour, ICashierDesk
{
    public Transform workerSlot => transform;

    public List<Actor> Line { get; } = new();

    public int Bills { get; set; }

    public List<string>? SaveLog { get; set; }

    public bool IsUnlock() => gameObject.activeSelf && enabled;

    public void AddCheckList(Actor customer) => Line.Add(customer);

    public void SaveData()
    {
        SaveLog?.Add(name);
        if (Bills > 0) Player.inst?.AddMoney(Bills, false);
        Bills = 0;
    }

    public int SaveDataKeepingBills()
    {
        SaveLog?.Add(name);
        return Bills;
    }
}
