namespace Grocer.Game;

/// <summary>
/// The three kinds of producer. The kind follows from the trays: a machine's first tray is a
/// machine tray, a farm's a farm tray; a producer without trays grows its goods by itself.
/// </summary>
public enum ProducerType
{
    /// <summary>Turns inputs from its trays into goods; levelled up with money.</summary>
    Machine = 0,

    /// <summary>Turns inputs brought by farmers into goods.</summary>
    Farm = 1,

    /// <summary>Grows its goods out of nothing at a fixed pace.</summary>
    Plant = 2,
}
