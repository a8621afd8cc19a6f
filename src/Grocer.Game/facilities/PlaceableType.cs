namespace Grocer.Game;

/// <summary>
/// The kind of a facility that accepts goods; the level controller picks the worker by it:
/// a clerk for a shelf, a chef for a machine tray, a farmer for a farm tray.
/// </summary>
public enum PlaceableType
{
    /// <summary>A shelf, stocked by clerks.</summary>
    Shelf = 0,

    /// <summary>A machine's input tray, fed by chefs.</summary>
    Machine = 1,

    /// <summary>A farm's input tray, supplied by farmers.</summary>
    Farm = 2,
}
