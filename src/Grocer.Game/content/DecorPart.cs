using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>One shape of a market's decoration: its form, its centre, its size and its colour.</summary>
public readonly record struct DecorPart(MeshShape Shape, Vector3 At, Vector3 Size, Color Color);
