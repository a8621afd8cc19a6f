using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Stands in for the level controller's nearest-bin query until the controller answers it
/// itself: the controller's own method takes precedence over this one as soon as it exists.
/// Meanwhile no bin is ever found, so a worker holds its leftovers.
/// </summary>
internal static class LevelQueriesBridge
{
    /// <summary>No bin known yet.</summary>
    public static Transform? GetNearestTrashBinSlot(this LevelController controller, Vector3 target) => null;
}
