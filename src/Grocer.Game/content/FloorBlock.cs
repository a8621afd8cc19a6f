using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Keeps characters off the floor a facility stands on only while it is shown, so a facility
/// still waiting for its unlock spot is no invisible wall.
/// </summary>
public sealed class FloorBlock : Behaviour
{
    /// <summary>The floor covered, in world space.</summary>
    public NavRect footprint;

    private bool blocking;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (blocking || gameObject.World.Navigation.Area is not { } area) return;
        area.AddObstacle(footprint);
        blocking = true;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (!blocking) return;
        gameObject.World.Navigation.Area?.RemoveObstacle(footprint);
        blocking = false;
    }
}
