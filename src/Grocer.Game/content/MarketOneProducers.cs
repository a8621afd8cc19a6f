using System.Numerics;

namespace Grocer.Game;

/// <summary>
/// The places of market 1's producers, all hidden until their unlock spots are paid: along the back of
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

    /// <summary>The producers, in build order.</summary>
    public static ProducerPlace[] Places() => new[]
    {
        new ProducerPlace(TomatoBedName, ProducerKind.Bed, ProductName.Tomato, TomatoBedAt),
        new ProducerPlace(SauceMachineName, ProducerKind.Machine, ProductName.tomatoSauce, SauceMachineAt, ProductName.Tomato),
        new ProducerPlace(WheatBedName, ProducerKind.Bed, ProductName.wheat, WheatBedAt),
        new ProducerPlace(ChickenFarmName, ProducerKind.Farm, ProductName.egg, ChickenFarmAt, ProductName.wheat),
        new ProducerPlace(SecondTomatoBedName, ProducerKind.Bed, ProductName.Tomato, SecondTomatoBedAt),
    };

    /// <summary>Where a producer's unlock spot lies: on the floor in front of it, where its goods are picked up.</summary>
    public static Vector3 SpotOf(Vector3 producerAt) => MarketFacilities.ProducerSpotOf(producerAt);
}
