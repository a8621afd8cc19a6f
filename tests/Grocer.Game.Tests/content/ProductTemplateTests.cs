/*
 * Builds one unit of each product from its registered template and checks that it can be carried
 * and told apart. Templates are registered in the constructor, before the test asks for them.
 * Extent measures the unit from the boxes of its mesh parts, and the test compares that with the
 * slot's limits. A signature of the parts then catches two products that look alike.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class ProductTemplateTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();

    public ProductTemplateTests() => GameTemplates.RegisterAll(game.World);

    public void Dispose() => game.Dispose();

    // Lowest and highest point of the unit's parts in its own space (the corners of each part's box).
    private static (float Bottom, float Top, float Across) Extent(GameObject unit)
    {
        // The extremes start at the far ends of the float range, so the first corner replaces
        // both.
        float bottom = float.MaxValue, top = float.MinValue, across = 0f;
        foreach (MeshPart part in unit.GetComponents<MeshPart>())
        {
            for (int c = 0; c < 8; c++)
            {
                // The three low bits of c choose the side on x, y and z of a unit box. For c = 5
                // (binary 101) the corner is (0.5, -0.5, 0.5).
                var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
                Vector3 p = Vector3.Transform(corner, part.LocalMatrix);
                bottom = MathF.Min(bottom, p.Y);
                top = MathF.Max(top, p.Y);
                // This is the furthest reach along x or z alone, not the diagonal distance from
                // the centre.
                across = MathF.Max(across, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)));
            }
        }

        return (bottom, top, across);
    }

    [Fact]
    public void Every_kind_of_goods_has_a_template_tagged_with_its_name_that_fits_one_carry_slot()
    {
        var signatures = new Dictionary<string, ProductName>();
        var parent = new GameObject("Slot", game.World);
        foreach (ProductName p in Enum.GetValues<ProductName>())
        {
            Assert.True(game.World.Resources.HasTemplate("Prefabs/Product/" + p), $"no template for {p}");
            GameObject unit = ProductPrefab.Create(p, parent.transform)!;

            Assert.Equal(p.ToString(), unit.tag);
            Assert.Same(parent.transform, unit.transform.parent);
            (float bottom, float top, float across) = Extent(unit);
            // The small tolerances absorb rounding in the matrix products, so a part resting
            // exactly on the slot passes.
            Assert.True(bottom >= -0.01f && top <= ProductTemplates.MaxHeight + 1e-4f, $"{p} spans {bottom}..{top}");
            Assert.True(across <= 0.25f, $"{p} reaches {across} from its centre");

            // Two kinds built alike could not be told apart on a shelf.
            string signature = string.Join(";", unit.GetComponents<MeshPart>().Select(m => $"{m.Shape}{m.Color}{m.Size}"));
            // Position and rotation are not in the signature, so the same parts merely arranged
            // differently still count as alike.
            Assert.False(signatures.TryGetValue(signature, out ProductName twin), $"{p} looks the same as {twin}");
            signatures[signature] = p;
        }

        Assert.Empty(game.Warnings);
    }
}
