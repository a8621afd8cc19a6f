using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Staff of market 1 placed as hired from the start: a clerk who stocks the two shelves from the
/// tomato bed and the sauce machine, a chef who feeds the machine with tomatoes, each with a rest
/// point near its work, and a trash bin on the right of the floor for the leftovers. Everything
/// lies in this one file and its call in <see cref="MarketOneScene.Build"/>.
/// </summary>
public static class MarketOneStaff
{
    /// <summary>Object names (the workers' stored keys).</summary>
    public const string ClerkName = "Clerk_1", ChefName = "Chef_1", TrashbinName = "Trashbin_1";

    /// <summary>Rest points of the clerk (between the shelves and the floor's centre) and of the chef (beside the machine), and the bin's place.</summary>
    public static readonly Vector3 ClerkRestAt = new(-3.5f, 0f, 1f), ChefRestAt = new(6f, 0f, 8f), TrashbinAt = new(9.5f, 0f, 10.5f);

    /// <summary>Builds the clerk, the chef, their rest points and the bin under the level controller's object.</summary>
    public static void Build(World world, Transform controller)
    {
        Transform clerkRest = WorkerObject.RestPoint(controller, "RestSlot_" + ClerkName, ClerkRestAt);
        WorkerObject.Build(controller, ActorType.Clerk, ClerkName, ClerkRestAt, 0f, clerkRest);
        Transform chefRest = WorkerObject.RestPoint(controller, "RestSlot_" + ChefName, ChefRestAt);
        WorkerObject.Build(controller, ActorType.Chef, ChefName, ChefRestAt, 0f, chefRest);

        TrashbinObject.Build(controller, TrashbinName, TrashbinAt);
        world.Navigation.Area?.AddObstacle(TrashbinObject.Footprint(controller.TransformPoint(TrashbinAt)));
    }
}
