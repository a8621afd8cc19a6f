using Grocer.Desktop;
using Grocer.Engine;
using Grocer.Game;

namespace Grocer.Desktop.Tests;

public sealed class GoodsVertexBudgetTests
{
    // Goods stand by the dozen on every shelf and in every carried stack, and on a portrait
    // screen a unit is a few pixels wide, so it is drawn at the coarsest level: a richer unit
    // multiplies the frame's vertices. The budget keeps a full shelf (twelve units) under 6,000.
    private const int Budget = 500;

    [Fact]
    public void Every_kind_of_goods_stays_within_its_vertex_budget_at_the_coarse_level()
    {
        World world = World.Boot();
        ProductTemplates.RegisterAll(world);
        var parent = new GameObject("Slot", world);
        int sphere = RoundGeometry.Sphere(MeshDetail.SphereRings[0], MeshDetail.Slices[0]).Positions.Count;
        int cylinder = RoundGeometry.Cylinder(MeshDetail.Slices[0]).Positions.Count;
        int dome = RoundGeometry.Dome(MeshDetail.DomeRings[0], MeshDetail.Slices[0]).Positions.Count;

        var over = new List<string>();
        foreach (ProductName p in Enum.GetValues<ProductName>())
        {
            GameObject unit = ProductPrefab.Create(p, parent.transform)!;
            int vertices = unit.GetComponents<MeshPart>().Sum(m => m.Shape switch
            {
                MeshShape.Box => 24,
                MeshShape.Plane => 4,
                MeshShape.Sphere => sphere,
                MeshShape.Cylinder => cylinder,
                MeshShape.Capsule => cylinder + 2 * dome,
                _ => 0,
            });
            if (vertices > Budget) over.Add($"{p}: {vertices}");
        }

        Assert.True(over.Count == 0, "over the budget: " + string.Join(", ", over));
    }
}
