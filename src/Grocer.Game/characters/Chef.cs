namespace Grocer.Game;

/// <summary>A hired chef: it feeds the machines' input trays with the task machine of every worker.</summary>
public class Chef : Actor
{
    /// <summary>Walking speed, turning speed and acceleration a chef is created with.</summary>
    public const float CreationSpeed = 10f, CreationAngularSpeed = 320f, CreationAcceleration = 100f;

    /// <inheritdoc />
    public override ActorType Kind => ActorType.Chef;

    /// <inheritdoc />
    protected override void OnAwake()
    {
        curSpeed = CreationSpeed;
        angularSpeed = CreationAngularSpeed;
        acceleration = CreationAcceleration;
        base.OnAwake();
        myType = ActorType.Chef;
    }
}
