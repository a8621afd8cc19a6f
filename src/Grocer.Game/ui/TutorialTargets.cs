using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Keeps the tutorial's target markers in step with what they stand for. Each marker has a
/// place function: a point while its thing is there to be visited (the marker is shown there),
/// none while it is not there yet (the marker is hidden, so its step waits). A thing that is
/// already done, such as a spot bought before its step came up, answers with the owner's own
/// position, so its step passes at once instead of waiting for ever.
/// Lives on the markers' root in the market's scene, which stays active while markers come and go.
/// </summary>
public sealed class TutorialTargets : Behaviour
{
    private readonly List<(Transform Marker, Func<Vector3?> Place)> markers = new();

    /// <summary>Adds a marker and the function that places it.</summary>
    public void Add(Transform marker, Func<Vector3?> place) => markers.Add((marker, place));

    /// <summary>The owner's floor point, for things already done; none without an owner.</summary>
    public static Vector3? AtOwner() => Player.inst is { IsDestroyed: false } p ? p.transform.position : null;

    protected override void Update()
    {
        // Only the market the markers belong to places them (a market being left may overlap the next for a frame).
        if (TutorialController.IsFinished || !LevelController.isInited || LevelController.inst is not { IsDestroyed: false } market || market.gameObject.SceneName != gameObject.SceneName) return;
        foreach ((Transform marker, Func<Vector3?> place) in markers)
        {
            if (marker.gameObject.IsDestroyed) continue;
            Vector3? at = place();
            if (at is { } p) marker.position = p;
            if (marker.gameObject.activeSelf != at.HasValue) marker.gameObject.SetActive(at.HasValue);
        }
    }
}
