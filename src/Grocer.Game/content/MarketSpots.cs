using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a market's unlock spots, one per row of its MarketUnlock table, each pointed at its
/// target; the upgrade levels of one character share a group, so each level takes the place of
/// the one before, and the owner's upgrades join the controller's player spots.
/// </summary>
public static class MarketSpots
{
    /// <summary>Builds every spot of the layout below the controller.</summary>
    public static void Build(LevelController controller, MarketLayout layout)
    {
        Transform root = controller.transform;
        var groups = new Dictionary<string, Transform>();
        foreach (SpotPlace place in layout.Spots)
        {
            Transform parent = root;
            if (place.Group is { } g)
            {
                if (!groups.TryGetValue(g, out Transform? group))
                {
                    var o = new GameObject(g, root);
                    o.AddComponent<SceneObjectUnlockGroup>();
                    groups[g] = group = o.transform;
                }

                parent = group;
            }

            bool owner = place.Target == SpotPlace.PlayerTarget;
            GameObject? target = owner ? null : root.Find(place.Target)?.gameObject;
            if (!owner && target == null) Log.Warning($"Market {layout.Id}: the spot '{place.Name}' has no target '{place.Target}' in the scene.");
            SceneObjectUnlock spot = UnlockSpotObject.Build(parent, place.Name, target, place.At - (parent == root ? Vector3.Zero : parent.localPosition), place.Type, place.Level);
            if (owner) controller.playerUnlockAry.Add(spot);
        }
    }
}
