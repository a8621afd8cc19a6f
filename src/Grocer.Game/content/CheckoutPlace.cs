using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A market's checkout and its street: the desk's object name and place (its line on the -z
/// side), where shoppers appear and where paid shoppers walk to (the "Destination" volume of
/// <paramref name="DestinationSize"/> lies round it), and the walkable pavement in front of the
/// building with its colour.
/// </summary>
public sealed record CheckoutPlace(string DeskName, Vector3 DeskAt, IReadOnlyList<Vector3> SpawnPoints, Vector3 ExitPoint,
    Vector3 DestinationSize, NavRect Pavement, Color PavementColor);
