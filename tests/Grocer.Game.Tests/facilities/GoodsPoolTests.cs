using System.Numerics;
using Grocer.Engine;

namespace Grocer.Game.Tests.Facilities;

/// <summary>
/// Goods packed for a shopper go back to the pool when the box is released, and the next unit of
/// that kind is the same object, as its template made it: a steady round of packing allocates
/// nothing, a spare unit carries none of its old pose or tweens, and anything that is not a plain
/// unit of goods, or a spare lost with a scene, is never handed out.
/// </summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class GoodsPoolTests
{
    private readonly World world = World.Boot();
    private readonly Transform shelf;
    private readonly PackagingBox box;
    private readonly List<GameObject> made = new();

    public GoodsPoolTests()
    {
        GameTemplates.RegisterAll(world);
        shelf = new GameObject("shelf", world).transform;
        box = world.Resources.Instantiate(PackagingBox.TemplatePath)!.GetComponent<PackagingBox>()!;
        // A box with a desk goes back to it on release rather than being destroyed.
        box.home = new GameObject("desk", world).AddComponent<CashierDesk>();
    }

    // Units put on the shelf, then packed into the box and gone with it.
    private void PackRound(int units)
    {
        made.Clear();
        for (int i = 0; i < units; i++) made.Add(ProductPrefab.Create(i % 2 == 0 ? ProductName.Tomato : ProductName.egg, shelf)!);
        foreach (GameObject u in made) u.transform.SetParent(box.transform, true);
        box.Release();
        world.Step(1f / 60f);
    }

    [Fact]
    public void Packing_rounds_in_steady_play_hand_the_same_units_out_again_and_allocate_nothing()
    {
        PackRound(8);
        var first = made.ToList();
        for (int i = 0; i < 3; i++) PackRound(8);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++) PackRound(8);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(first.ToHashSet(), made.ToHashSet());
        Assert.Equal(8, GoodsPool.SpareCount);
        Assert.DoesNotContain(box.transform.Children, t => t.gameObject.CompareTag("Tomato"));
    }

    [Fact]
    public void A_spare_unit_comes_back_at_the_template_pose_shown_and_free_of_its_old_tweens()
    {
        GameObject unit = ProductPrefab.Create(ProductName.Tomato, shelf)!;
        Transform t = unit.transform;
        t.SetParent(box.transform, false);
        t.localPosition = new Vector3(1f, 2f, 3f);
        t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        t.localScale = Vector3.Zero;
        t.TweenLocalMove(new Vector3(9f, 9f, 9f), 1f);
        float pulled = 0f;
        world.Tweens.Float(0f, 1f, 1f, v => pulled = v).BindTo(unit);
        unit.SetActive(false);
        world.Step(0.1f);

        box.Release();
        Transform shelf2 = new GameObject("shelf 2", world).transform;
        GameObject again = ProductPrefab.Create(ProductName.Tomato, shelf2)!;
        float pulledBefore = pulled;
        world.RunFrames(5, 0.1f);

        Assert.Same(unit, again);
        Assert.Same(shelf2, t.parent);
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (t.localPosition, t.localRotation, t.localScale));
        Assert.True(again.activeInHierarchy);
        Assert.Equal(pulledBefore, pulled);
    }

    public static TheoryData<string, Action<GameObject>> NotPlain => new()
    {
        { "a child of its own", u => new GameObject("sticker", u.transform) },
        { "a behaviour", u => u.AddComponent<Money>() },
        { "another tag", u => u.tag = "egg" },
    };

    [Theory]
    [MemberData(nameof(NotPlain))]
    public void A_unit_that_is_no_longer_as_its_template_made_it_is_destroyed_not_kept(string what, Action<GameObject> change)
    {
        GameObject unit = ProductPrefab.Create(ProductName.Tomato, box.transform)!;
        change(unit);

        box.Release();
        GameObject next = ProductPrefab.Create(ProductName.Tomato, shelf)!;

        Assert.True(unit.IsDestroyed, what);
        Assert.NotSame(unit, next);
        Assert.Equal(0, GoodsPool.SpareCount);
    }

    [Fact]
    public void Spares_destroyed_with_their_parent_are_never_handed_out_and_the_pool_starts_again()
    {
        GameObject unit = ProductPrefab.Create(ProductName.Tomato, box.transform)!;
        box.Release();
        GameObject.DestroyImmediate(unit.transform.parent!.gameObject);

        GameObject next = ProductPrefab.Create(ProductName.Tomato, box.transform)!;
        box.Release();

        Assert.True(unit.IsDestroyed);
        Assert.NotSame(unit, next);
        Assert.Same(next, ProductPrefab.Create(ProductName.Tomato, shelf));
        Assert.False(next.IsDestroyed);
        Assert.True(next.activeInHierarchy);
    }
}
