using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One shape of a market's decoration: its form, its centre, its size, its colour and its turn
/// (radians about x, y and z, applied in that order of pitch, yaw and roll).
/// </summary>
public readonly record struct DecorPart(MeshShape Shape, Vector3 At, Vector3 Size, Color Color, Vector3 Turn = default)
{
    /// <summary>The turn as a rotation.</summary>
    public Quaternion Rotation => Turn == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromYawPitchRoll(Turn.Y, Turn.X, Turn.Z);
}
