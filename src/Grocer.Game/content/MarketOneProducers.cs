using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The producers market 1 opens with, at the centre of the back of the floor: a tomato bed and,
/// to its right, the tomato-sauce machine fed with its tomatoes. Both are open from the start.
/// Their names are their rows of the machine table and their stored keys.
/// </summary>
public static class MarketOneProducers
{
    /// <summary>Object names (machine-table rows and stored keys).</summary>
    public const string TomatoBedName = "Farm_Tomato", SauceMachineName = "Machine_TomatoSauce";

    /// <summary>Where the two stand.</summary>
    public static readonly Vector3 TomatoBedAt = new(-4.2f, 0f, 10.5f), SauceMachineAt = new(2.6f, 0f, 10.5f);

    /// <summary>Builds both under the level controller's object and keeps characters out of them.</summary>
    public static void Build(World world, Transform controller)
    {
        Producer bed = PlantBedModel.Build(controller, TomatoBedName, ProductName.Tomato, TomatoBedAt);
        bed.gameObject.AddComponent<OpenAtStart>();
        ProducerParts.Block(world, TomatoBedAt, PlantBedModel.Width, PlantBedModel.Depth);

        Producer machine = MachineModel.Build(controller, SauceMachineName, ProductName.tomatoSauce, ProductName.Tomato, SauceMachineAt);
        machine.gameObject.AddComponent<OpenAtStart>();
        ProducerParts.Block(world, SauceMachineAt + new Vector3(0f, 0f, -0.1f), MachineModel.Width, MachineModel.Depth);
    }
}
