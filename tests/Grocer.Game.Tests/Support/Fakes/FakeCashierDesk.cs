using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A cashier desk whose worker point is its own object; it keeps the customers it is given.</summary>
public sealed class FakeCashierDesk : Behaviour, ICashierDesk
{
    public Transform workerSlot => transform;

    public List<Actor> Line { get; } = new();

    public bool IsUnlock() => gameObject.activeSelf && enabled;

    public void AddCheckList(Actor customer) => Line.Add(customer);

    public void SaveData()
    {
    }
}
