namespace Grocer.Engine;

/// <summary>
/// A named operation called on the animator's object when its clip passes a time
/// (sent like a message, with the optional argument).
/// </summary>
public readonly struct AnimationEvent
{
    internal AnimationEvent(float timeSeconds, string operationName, object? argument)
    {
        TimeSeconds = timeSeconds;
        OperationName = operationName;
        Argument = argument;
    }

    /// <summary>Clip time of the event, in seconds from the clip's start (0..clip length).</summary>
    public float TimeSeconds { get; }

    /// <summary>The operation called on every component of the animator's object that has one.</summary>
    public string OperationName { get; }

    /// <summary>Passed to the operation when it takes one parameter.</summary>
    public object? Argument { get; }
}
