namespace Grocer.Game;

/// <summary>
/// The common wake of the hired staff (<see cref="Clerk"/>, <see cref="Chef"/>, <see cref="Farmer"/>,
/// <see cref="Cashier"/>): its kind's creation speeds are set before the base wakes (the agent
/// takes the turning speed and acceleration then), and its kind after. The start replaces the
/// walking speed with the table's or the stored one.
/// </summary>
public abstract class Worker : Actor
{
    /// <summary>Turning speed and acceleration every worker is created with.</summary>
    public const float CreationAngularSpeed = 320f, CreationAcceleration = 100f;

    private readonly ActorType kind;
    private readonly float creationSpeed;

    /// <summary>A worker of <paramref name="kind"/> created walking at <paramref name="creationSpeed"/>.</summary>
    protected Worker(ActorType kind, float creationSpeed)
    {
        this.kind = kind;
        this.creationSpeed = creationSpeed;
    }

    /// <inheritdoc />
    public sealed override ActorType Kind => kind;

    /// <inheritdoc />
    protected override void OnAwake()
    {
        curSpeed = creationSpeed;
        angularSpeed = CreationAngularSpeed;
        acceleration = CreationAcceleration;
        base.OnAwake();
        myType = kind;
    }
}
