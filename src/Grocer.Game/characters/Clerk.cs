using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A hired clerk: it stocks the shelves with the task machine of every worker, and each clerk
/// that starts raises the market's customer cap by "CustomerIncrementCount".
/// </summary>
public class Clerk : Actor
{
    /// <summary>Walking speed, turning speed and acceleration a clerk is created with.</summary>
    public const float CreationSpeed = 10f, CreationAngularSpeed = 320f, CreationAcceleration = 100f;

    /// <inheritdoc />
    public override ActorType Kind => ActorType.Clerk;

    /// <inheritdoc />
    protected override void OnAwake()
    {
        curSpeed = CreationSpeed;
        angularSpeed = CreationAngularSpeed;
        acceleration = CreationAcceleration;
        base.OnAwake();
        myType = ActorType.Clerk;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        base.OnStart();
        ICustomerGenerator? generator = LevelController.Exists ? LevelController.inst!.CustomerGenerator : null;
        if (generator == null)
        {
            Log.Warning($"Clerk '{name}': market {ScenesManager.CurMarketId} has no customer spawner; the clerk brings no extra customers.");
            return;
        }

        generator.SetExtraCustomerCount(ScenesManager.GetCustomerIncrement());
    }
}
