using System.Numerics;

namespace Grocer.Engine;

/// <summary>
/// Where a world point lands on screen: pixels (origin top-left, y down), the distance from the
/// camera (larger is farther) and whether it is in front of the camera at all.
/// </summary>
public readonly record struct ScreenProjection(Vector2 Position, float Depth, bool Visible);
