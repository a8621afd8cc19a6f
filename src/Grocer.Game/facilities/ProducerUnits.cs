using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game;

/// <summary>
/// Makes a producer's units from the goods template: new ones for its cycle or its growing
/// (spare ones from <see cref="GoodsPool"/> when they wait; its own template path when it has
/// one) and restored ones for its output slots.
/// </summary>
public sealed class ProducerUnits
{
    private readonly Producer producer;
    private bool warnedTemplate;

    /// <summary>The unit maker of <paramref name="producer"/>.</summary>
    public ProducerUnits(Producer producer) => this.producer = producer;

    /// <summary>A new unit under <paramref name="parent"/>, tagged with the goods, or null (warned once) without a template.</summary>
    public GameObject? Create(Transform parent)
    {
        Producer p = producer;
        bool own = !string.IsNullOrEmpty(p.myProduct);
        string path = own ? p.myProduct : ProductPrefab.PathOf(p.productName);
        GameObject? unit = own ? p.gameObject.World.Resources.Instantiate(path, parent) : GoodsPool.Take(p.productName, parent);
        if (unit == null)
        {
            if (!warnedTemplate) Log.Warning($"Producer '{p.name}': no template at \"{path}\"; it makes nothing. Register the goods template.");
            warnedTemplate = true;
            return null;
        }

        unit.tag = Actor.TagOf(p.productName);
        return unit;
    }

    /// <summary>A unit at the slot's position, scale 0, as a child of the producer.</summary>
    public GameObject? CreateAt(Slot slot)
    {
        GameObject? unit = Create(producer.transform);
        if (unit == null) return null;
        unit.transform.position = slot.transform.position;
        unit.transform.localScale = Vector3.Zero;
        return unit;
    }

    /// <summary>A restored unit in an empty <paramref name="slot"/>, with the given local rotation (degrees) or none.</summary>
    public void PlaceStored(Slot slot, Vector3? localRotation)
    {
        if (!slot.IsEmpty) return;
        Producer p = producer;
        GameObject? unit = p.gameObject.World.Resources.Instantiate(ProductPrefab.PathOf(p.productName), slot.transform);
        if (unit == null) return;
        unit.tag = Actor.TagOf(p.productName);
        unit.transform.localPosition = Vector3.Zero;
        unit.transform.localRotation = localRotation is { } r ? EulerAngles.ToQuaternion(r) : Quaternion.Identity;
    }
}
