using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A wing that opens later: the object name of its floor tile (its unlock target and stored
/// key), its floor in the controller's space, and the edges where it meets the open floor, which
/// carry the barrier while it is closed: a z line, and an x line unless the wing spans the floor's
/// width (a back wing).
/// </summary>
public readonly record struct WingPlace(string TileName, NavRect Floor, float? OpenEdgeX, float OpenEdgeZ);
