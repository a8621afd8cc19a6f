using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Opens a closed part of the store when its floor tile shows: the barrier and the bare floor
/// that marked the part as closed hide, and the floor there becomes walkable. Lives on the tile,
/// after its <see cref="StoreTile"/>.
/// </summary>
public sealed class AreaOpening : Behaviour
{
    /// <summary>What marks the part as closed (its bare floor and barrier).</summary>
    public GameObject? closure;

    /// <summary>The closed floor, in world space, kept out of the walkable area until the tile shows.</summary>
    public NavRect closedFloor;

    private bool open;

    /// <summary>Keeps the closed floor out of the walkable area; called once when the market is built.</summary>
    public void Close(World world)
    {
        world.Navigation.Area?.AddObstacle(closedFloor);
        open = false;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        closure?.SetActive(false);
        if (open) return;
        open = true;
        gameObject.World.Navigation.Area?.RemoveObstacle(closedFloor);
    }
}
