using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A group of unlock spots that replace each other in view (the upgrade levels of one character):
/// when one is bought the others are hidden, and the bought one's next spots take its place.
/// </summary>
public sealed class SceneObjectUnlockGroup : Behaviour
{
    /// <summary>Every spot under the group, hidden ones included.</summary>
    public List<SceneObjectUnlock> items = new();

    /// <summary>Hides every spot of the group except <paramref name="item"/>.</summary>
    public void SwitchVisibleItem(SceneObjectUnlock item)
    {
        if (items.Count == 0) Collect();
        foreach (SceneObjectUnlock other in items)
        {
            if (other != item && !other.IsDestroyed) other.gameObject.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void Start() => Collect();

    private void Collect() => items = gameObject.GetComponentsInChildren<SceneObjectUnlock>(true);
}
