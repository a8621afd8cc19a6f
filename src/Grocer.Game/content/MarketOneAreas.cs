using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The places of the two wings of market 1 that open later: the left wing (a second tomato bed and the
/// next-market mat) and the right wing (the wheat bed and the chicken farm). Until its floor tile
/// is bought a wing shows bare concrete behind a striped barrier and nobody can walk in; the tile
/// lays a wooden floor over it and opens it, so the store visibly widens.
/// </summary>
public static class MarketOneAreas
{
    /// <summary>Object names of the tiles (unlock-table rows and stored keys).</summary>
    public const string LeftTileName = "StoreTile_Left", RightTileName = "StoreTile_Right";

    /// <summary>The wings' floors, in the controller's space: x from, z from, x to, z to.</summary>
    public static readonly NavRect LeftWing = new(-11.75f, -5f, -8f, 13.75f), RightWing = new(7.5f, -2f, 11.75f, 13.75f);

    /// <summary>The wings, left then right, each opening onto the middle floor along its inner and front edges.</summary>
    public static WingPlace[] Wings() => new[]
    {
        new WingPlace(LeftTileName, LeftWing, OpenEdgeX: LeftWing.MaxX, OpenEdgeZ: LeftWing.MinZ),
        new WingPlace(RightTileName, RightWing, OpenEdgeX: RightWing.MinX, OpenEdgeZ: RightWing.MinZ),
    };
}
