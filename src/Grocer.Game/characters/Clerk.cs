using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// A hired clerk: it stocks the shelves with the task machine of every worker, and each clerk
/// that starts raises the market's customer cap by "CustomerIncrementCount".
/// </summary>
public class Clerk : Worker
{
    /// <summary>Walking speed a clerk is created with.</summary>
    public const float CreationSpeed = 10f;

    /// <summary>A clerk, walking at <see cref="CreationSpeed"/> until it starts.</summary>
    public Clerk()
        : base(ActorType.Clerk, CreationSpeed)
    {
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
