using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// A producer: its object name (machine-table row and stored key), its model, its goods, where
/// it stands and its inputs (none for a bed, one for a farm, one per tray for a machine).
/// </summary>
public readonly record struct ProducerPlace(string Name, ProducerKind Kind, ProductName Goods, Vector3 At, params ProductName[] Inputs);
