using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A market's scene as data, for <see cref="MarketBuilder"/>: the floor's size and look, the
/// wings that open later, where every shelf, producer, worker, the bin, the desk, the door, the
/// cash machine, the next-market mat and the van stand, and the unlock spots of its
/// MarketUnlock table in chain order. Positions are in the level controller's space (the origin
/// at the floor's centre, the entrance on the -z side). Everything but the door, the cash
/// machine and the start money waits hidden for its spot.
/// </summary>
public sealed record MarketLayout
{
    /// <summary>The market's id (its row of the Market table and its tables' suffix).</summary>
    public required int Id { get; init; }

    /// <summary>Floor size, x by z.</summary>
    public required float Width { get; init; }

    /// <summary>Floor size, x by z.</summary>
    public required float Depth { get; init; }

    /// <summary>Where the owner arrives; the start money bobs a few steps ahead of it.</summary>
    public required Vector3 BornPoint { get; init; }

    /// <summary>Colours and decorations.</summary>
    public MarketLook Look { get; init; } = new();

    /// <summary>The wings that open later, each closed behind a barrier until its tile is bought.</summary>
    public IReadOnlyList<WingPlace> Wings { get; init; } = Array.Empty<WingPlace>();

    /// <summary>The shelves.</summary>
    public IReadOnlyList<ShelfPlace> Shelves { get; init; } = Array.Empty<ShelfPlace>();

    /// <summary>The producers.</summary>
    public IReadOnlyList<ProducerPlace> Producers { get; init; } = Array.Empty<ProducerPlace>();

    /// <summary>The staff.</summary>
    public IReadOnlyList<WorkerPlace> Workers { get; init; } = Array.Empty<WorkerPlace>();

    /// <summary>The trash bin's object name and place, or null for none.</summary>
    public (string Name, Vector3 At)? Trashbin { get; init; }

    /// <summary>The desk, the shoppers' way in and out and the pavement.</summary>
    public required CheckoutPlace Checkout { get; init; }

    /// <summary>Where a thief runs to; null for a market without thieves.</summary>
    public Vector3? ThiefRunTarget { get; init; }

    /// <summary>The sliding door's object name (it stands across the entrance).</summary>
    public string DoorName { get; init; } = "DoorSliding_Entrance";

    /// <summary>The cash machine's object name and place, or null for none.</summary>
    public (string Name, Vector3 At)? Atm { get; init; }

    /// <summary>Where the next-market mat lies, or null for none.</summary>
    public Vector3? MatAt { get; init; }

    /// <summary>The van's object name and place, or null for a market whose chain ends without one.</summary>
    public (string Name, Vector3 At)? Van { get; init; }

    /// <summary>Every unlock spot, in chain order.</summary>
    public IReadOnlyList<SpotPlace> Spots { get; init; } = Array.Empty<SpotPlace>();

    /// <summary>Anything the market adds once its scene stands (market 1's tutorial); may be null.</summary>
    public Action<World>? Finish { get; init; }

    /// <summary>Where the door stands: in the front wall's line, across the entrance.</summary>
    public Vector3 DoorAt => new(0f, 0f, -Depth / 2f + MarketShell.WallThickness / 2f);
}
