using Grocer.Engine;

namespace Grocer.Game.Tests.Support;

/// <summary>A facility that accepts goods, with a settable number of empty slots; it counts what it is told.</summary>
public class FakeTray : Behaviour, Placeable
{
    public PlaceableType MyType { get; set; } = PlaceableType.Machine;

    public ProductName NeedProductName { get; set; }

    public Transform ActorInputSlot => transform;

    public int EmptySlots { get; set; } = 1;

    public int WaitForPlaceCalls { get; private set; }

    public void PutProduct(object o)
    {
    }

    public void WaitForPlace() => WaitForPlaceCalls++;

    public int GetEmptySlotCount() => EmptySlots;
}
