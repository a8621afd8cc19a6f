namespace Grocer.Game;

/// <summary>How far a customer has got with paying; written by the customer and the cashier desk.</summary>
public enum CheckState
{
    /// <summary>In the desk's line, waiting for its turn.</summary>
    CheckQueue = 0,

    /// <summary>Finished shopping and queued; at the head of the line it can be served.</summary>
    ToCheck = 1,

    /// <summary>Being served at the counter.</summary>
    Checking = 2,

    /// <summary>Paid; walking out.</summary>
    CheckFinish = 3,

    /// <summary>Still shopping.</summary>
    None = 4,
}
