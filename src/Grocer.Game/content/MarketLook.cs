using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// How a market looks: the colours of its ground, floor, floor tiles, walls, entrance mat and
/// bought wings, and its decorations (plain shapes that stand in nobody's way). Looks only.
/// </summary>
public sealed record MarketLook
{
    /// <summary>The pavement round the building, the floor, the darker floor tiles and the entrance mat.</summary>
    public Color Ground { get; init; } = new(0.62f, 0.66f, 0.6f);

    /// <summary>The shop floor.</summary>
    public Color Floor { get; init; } = new(0.86f, 0.84f, 0.78f);

    /// <summary>The darker tiles of the chequered floor.</summary>
    public Color FloorTile { get; init; } = new(0.76f, 0.74f, 0.68f);

    /// <summary>The mat inside the entrance.</summary>
    public Color EntranceMat { get; init; } = new(0.36f, 0.55f, 0.42f);

    /// <summary>The tall back and side walls.</summary>
    public Color Wall { get; init; } = new(0.95f, 0.92f, 0.85f);

    /// <summary>The low front wall either side of the entrance.</summary>
    public Color FrontWall { get; init; } = new(0.72f, 0.52f, 0.36f);

    /// <summary>A bought wing's floor.</summary>
    public Color WingFloor { get; init; } = new(0.78f, 0.6f, 0.4f);

    /// <summary>The lines between a bought wing's planks.</summary>
    public Color WingPlank { get; init; } = new(0.66f, 0.48f, 0.3f);

    /// <summary>The stripe along the delivery van.</summary>
    public Color VanStripe { get; init; } = new(0.2f, 0.6f, 0.35f);

    /// <summary>Extra decorations, in the controller's space, shown with the store.</summary>
    public IReadOnlyList<DecorPart> Decorations { get; init; } = Array.Empty<DecorPart>();
}
