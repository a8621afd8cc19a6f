using System.Numerics;

namespace Grocer.Game;

/// <summary>A worker: its kind, its object name (stored key and unlock target), where it stands and whether that is a rest point it returns to.</summary>
public readonly record struct WorkerPlace(ActorType Kind, string Name, Vector3 At, bool Rests = true);
