using Grocer.Engine;

namespace Grocer.Game;

/// <summary>The moving parts a machine's look hands to its model: what spins and what lights while it works.</summary>
public readonly record struct MachineParts(Transform? Spinner, MeshPart? Lamp);
