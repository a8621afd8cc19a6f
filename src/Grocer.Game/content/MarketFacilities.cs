using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Builds a market's shelves, producers, staff and trash bin, all hidden until their unlock
/// spots are paid; each shelf, producer and the bin keeps characters off its floor only while it
/// is shown. Each worker is hired where it stands.
/// </summary>
public static class MarketFacilities
{
    /// <summary>Where a shelf's unlock spot lies: on the floor in front of it.</summary>
    public static Vector3 ShelfSpotOf(Vector3 shelfAt) => shelfAt + new Vector3(0f, 0f, -2.3f);

    /// <summary>Where a producer's unlock spot lies: on the floor in front of it, where its goods are picked up.</summary>
    public static Vector3 ProducerSpotOf(Vector3 producerAt) => producerAt + new Vector3(0f, 0f, -1.9f);

    /// <summary>Builds the layout's shelves under the controller.</summary>
    public static void BuildShelves(Transform controller, MarketLayout layout)
    {
        foreach (ShelfPlace place in layout.Shelves)
        {
            Shelf shelf = ShelfObject.Build(controller, place.Name, place.Goods, place.At, 0f, place.Accent);
            shelf.gameObject.AddComponent<FloorBlock>().footprint = ShelfObject.Footprint(controller.TransformPoint(place.At), 0f);
            UnlockSpotObject.HideTarget(shelf.gameObject);
        }
    }

    /// <summary>Builds the layout's producers under the controller.</summary>
    public static void BuildProducers(Transform controller, MarketLayout layout)
    {
        foreach (ProducerPlace place in layout.Producers)
        {
            (Producer? producer, float width, float depth, Vector3 offset) = place.Kind switch
            {
                ProducerKind.Bed => (PlantBedModel.Build(controller, place.Name, place.Goods, place.At), PlantBedModel.Width, PlantBedModel.Depth, Vector3.Zero),
                ProducerKind.Farm when place.Inputs.Length == 1
                    => (FarmModel.Build(controller, place.Name, place.Goods, place.Inputs[0], place.At), FarmModel.Width, FarmModel.Depth, Vector3.Zero),
                ProducerKind.Machine when place.Inputs.Length >= 1
                    => (MachineModel.Build(controller, place.Name, place.Goods, place.Inputs, place.At), MachineModel.WidthFor(place.Inputs.Length), MachineModel.Depth,
                        new Vector3(MachineModel.CentreXFor(place.Inputs.Length), 0f, -0.1f)),
                ProducerKind.Look when ProducerLooks.Of(place.Goods) is { } look && look.Inputs.SequenceEqual(place.Inputs)
                    => (ProducerLooks.Build(place.Goods, controller, place.At, place.Name), look.Footprint.X, look.Footprint.Y, Vector3.Zero),
                _ => ((Producer?)null, 0f, 0f, Vector3.Zero),
            };
            if (producer == null)
            {
                Log.Warning($"Market {layout.Id}: the producer '{place.Name}' ({place.Kind}) has {place.Inputs.Length} inputs; it is left out.");
                continue;
            }

            Vector3 at = controller.TransformPoint(producer.transform.localPosition + offset);
            producer.gameObject.AddComponent<FloorBlock>().footprint = NavRect.FromCenter(at, width, depth);
            UnlockSpotObject.HideTarget(producer.gameObject);
        }
    }

    /// <summary>Builds the layout's hidden workers, their rest points and the hidden bin under the controller.</summary>
    public static void BuildStaff(Transform controller, MarketLayout layout)
    {
        foreach (WorkerPlace place in layout.Workers)
        {
            Transform? rest = place.Rests ? WorkerObject.RestPoint(controller, "RestSlot_" + place.Name, place.At) : null;
            Actor worker = WorkerObject.Build(controller, place.Kind, place.Name, place.At, 0f, rest);
            UnlockSpotObject.HideTarget(worker.gameObject);
        }

        if (layout.Trashbin is not { } bin) return;
        Trashbin trashbin = TrashbinObject.Build(controller, bin.Name, bin.At);
        GameObject o = trashbin.transform.parent!.gameObject;
        // Its stored key says "bought", as a floor tile's does; the bin itself stores nothing.
        o.AddComponent<StoreTile>();
        o.AddComponent<FloorBlock>().footprint = TrashbinObject.Footprint(controller.TransformPoint(bin.At));
        UnlockSpotObject.HideTarget(o);
    }
}
