using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;

namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// A world for producer tests: the character rig (tables, floor, level configured) plus a plain
/// template for every goods, and a builder of producers with a row of closed output slots and
/// trays, given their level record. Frames are stepped by hand.
/// </summary>
internal sealed class ProducerRig : IDisposable
{
    public ProducerRig()
    {
        Characters = CharacterRig.Create();
        foreach (ProductName p in Enum.GetValues<ProductName>())
        {
            string tag = Actor.TagOf(p);
            World.Resources.RegisterTemplate(ProductPrefab.PathOf(p), o => o.tag = tag);
        }
    }

    public CharacterRig Characters { get; }

    public World World => Characters.World;

    public IEnumerable<string> Warnings => Characters.Game.Warnings;

    /// <summary>A producer of <paramref name="goods"/> with <paramref name="slots"/> output slots (and as many per tray), at the level index given.</summary>
    public Producer Build(string name, ProductName goods, int slots, int[] levels, (PlaceableType Type, ProductName Need)[]? trays = null, int levelIdx = 0, int[]? costs = null)
    {
        Producer producer;
        using (BuildScope.Open(World))
        {
            var root = new GameObject(name, World);
            Transform output = ProducerParts.SlotGrid(root.transform, new Vector3(2f, 1f, 0f), slots, 1, 0.4f);
            int i = 0;
            foreach ((PlaceableType type, ProductName need) in trays ?? Array.Empty<(PlaceableType, ProductName)>())
            {
                ProducerParts.Tray(root.transform, "Tray" + i, type, need, new Vector3(-2f, 1f, i++), slots, 1, 1f);
            }

            ProducerParts.Animate(root, 1f);
            producer = root.AddComponent<Producer>();
            producer.productName = goods;
            producer.slotRoot = output;
            producer.inputSlot = ProducerParts.Child(root.transform, ProducerParts.InputSlotName, new Vector3(0f, 1.5f, 0f));
            producer.interval = 4f;
        }

        producer.InitData(new ProducerData(1, name, "", levelIdx, false, (costs ?? new[] { 100, 200, 400 }).ToList(), levels.ToList()));
        return producer;
    }

    /// <summary>Puts <paramref name="count"/> units of <paramref name="goods"/> on the first empty slots.</summary>
    public static void Fill(IEnumerable<Slot> slots, ProductName goods, int count)
    {
        foreach (Slot s in slots.Where(s => s.IsEmpty).Take(count)) CharacterRig.Product(s, Actor.TagOf(goods));
    }

    /// <summary>Frames of <paramref name="dt"/> for <paramref name="seconds"/>.</summary>
    public void Run(float seconds, float dt = 0.05f) => World.RunSeconds(seconds, dt);

    public void Dispose() => Characters.Dispose();
}
