using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A wing that opens later: the object name of its floor tile (its unlock target and stored
/// key), its floor in the controller's space, and the two edges (an x line and a z line) where it
/// meets the open floor, which carry the barrier while it is closed.
/// </summary>
public readonly record struct WingPlace(string TileName, NavRect Floor, float OpenEdgeX, float OpenEdgeZ);
