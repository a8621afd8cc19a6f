using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// One producer as a layout sees it: its default object name, its icon name, the goods it takes
/// (one tray each, none for a bed), the builder that makes it under a parent with a name at a
/// position, and its footprint (x by z round its position).
/// </summary>
public sealed record ProducerLook(string Name, string Icon, IReadOnlyList<ProductName> Inputs, Func<Transform, string, Vector3, Producer> Build, Vector2 Footprint);
