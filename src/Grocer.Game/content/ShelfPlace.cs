using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>A shelf: its object name (unlock target and stored key), its goods, where it stands and its accent colour.</summary>
public readonly record struct ShelfPlace(string Name, ProductName Goods, Vector3 At, Color Accent);
