using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Autoplay;

/// <summary>
/// A facility that takes goods from the owner: a shelf, or the tray of a machine or farm, with
/// the producer it belongs to (null for a shelf).
/// </summary>
public sealed class Consumer
{
    /// <summary>Wraps <paramref name="place"/>, found on <paramref name="component"/>.</summary>
    public Consumer(Placeable place, Component component, IProducer? owner)
    {
        Place = place;
        Component = component;
        Owner = owner;
    }

    /// <summary>The facility's role.</summary>
    public Placeable Place { get; }

    /// <summary>The component that plays the role.</summary>
    public Component Component { get; }

    /// <summary>The producer whose tray this is, or null for a shelf.</summary>
    public IProducer? Owner { get; }

    /// <summary>True for a shelf (shoppers take from it).</summary>
    public bool IsShelf => Place is IShelf;

    /// <summary>True while the facility is in the market and open.</summary>
    public bool IsOpen
    {
        get
        {
            if (Component.IsDestroyed || !Component.gameObject.activeInHierarchy) return false;
            if (Place is IShelf shelf) return shelf.IsUnlock();
            return Owner == null || Owner.IsUnlock();
        }
    }

    /// <summary>Empty open slots, or 0 when closed.</summary>
    public int Room => IsOpen ? Place.GetEmptySlotCount() : 0;
}
