using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// The producers of market 1, all hidden until their unlock spots are paid: along the back of
/// the middle the tomato bed and, to its right, the tomato-sauce machine fed with its tomatoes;
/// in the right wing the wheat bed and the chicken farm that turns wheat into eggs; in the left
/// wing a second tomato bed. Their names are their rows of the machine table and their stored keys.
/// </summary>
public static class MarketOneProducers
{
    /// <summary>Object names (machine-table rows and stored keys).</summary>
    public const string TomatoBedName = "Farm_Tomato", SauceMachineName = "Machine_TomatoSauce", WheatBedName = "Farm_Wheat",
        ChickenFarmName = "Farm_Chicken", SecondTomatoBedName = "Farm_Tomato2";

    /// <summary>Where they stand, in the controller's space.</summary>
    public static readonly Vector3 TomatoBedAt = new(-4f, 0f, 8.5f), SauceMachineAt = new(2f, 0f, 8.5f), WheatBedAt = new(9.6f, 0f, 2f),
        ChickenFarmAt = new(8.6f, 0f, 8.5f), SecondTomatoBedAt = new(-9.8f, 0f, 8.5f);

    /// <summary>Builds them hidden under the level controller's object; each keeps characters off its floor while shown.</summary>
    public static void Build(Transform controller)
    {
        Hide(controller, PlantBedModel.Build(controller, TomatoBedName, ProductName.Tomato, TomatoBedAt), PlantBedModel.Width, PlantBedModel.Depth, Vector3.Zero);
        Hide(controller, MachineModel.Build(controller, SauceMachineName, ProductName.tomatoSauce, ProductName.Tomato, SauceMachineAt),
            MachineModel.Width, MachineModel.Depth, new Vector3(0f, 0f, -0.1f));
        Hide(controller, PlantBedModel.Build(controller, WheatBedName, ProductName.wheat, WheatBedAt), PlantBedModel.Width, PlantBedModel.Depth, Vector3.Zero);
        Hide(controller, FarmModel.Build(controller, ChickenFarmName, ProductName.egg, ProductName.wheat, ChickenFarmAt), FarmModel.Width, FarmModel.Depth, Vector3.Zero);
        Hide(controller, PlantBedModel.Build(controller, SecondTomatoBedName, ProductName.Tomato, SecondTomatoBedAt), PlantBedModel.Width, PlantBedModel.Depth, Vector3.Zero);
    }

    /// <summary>Where a producer's unlock spot lies: on the floor in front of it, where its goods are picked up.</summary>
    public static Vector3 SpotOf(Vector3 producerAt) => producerAt + new Vector3(0f, 0f, -1.9f);

    private static void Hide(Transform controller, Producer producer, float width, float depth, Vector3 offset)
    {
        Vector3 at = controller.TransformPoint(producer.transform.localPosition + offset);
        producer.gameObject.AddComponent<FloorBlock>().footprint = NavRect.FromCenter(at, width, depth);
        UnlockSpotObject.HideTarget(producer.gameObject);
    }
}
