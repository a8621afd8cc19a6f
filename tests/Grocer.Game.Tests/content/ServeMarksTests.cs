/*
 * Checks the floor marks that show where a facility serves: their place in markets 1 to 4, and
 * their colour while someone stands on them. The market test goes through shelves, producers, the
 * desk, bins and vans, collects marks with MarksOf and measures them against the facility's
 * BoxCollider with AssertInside. The colour test needs no market: it builds one shelf in an
 * UnlockRig, adds its mark, and walks on and off it.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Facilities;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class ServeMarksTests
{
    /// <summary>
    /// Hidden children are included, because facilities that are not unlocked yet are inactive and
    /// their marks would be missed.
    /// </summary>
    private static List<ServeMark> MarksOf(GameObject facility) => facility.GetComponentsInChildren<ServeMark>(true).ToList();

    // The mark's corners, in the space of the trigger volume, must lie on the volume's floor.
    private static void AssertInside(ServeMark mark, BoxCollider volume, string what)
    {
        // A collider's size is its full extent, so it is halved here, while the mark's halfSize is
        // used as it is.
        Vector3 c = volume.center, h = volume.size / 2f;
        // The two loops take only -1 and 1, which gives the four corners: a halfSize of (1, 0.5)
        // yields X = ±1 and Z = ±0.5.
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                Vector3 corner = mark.transform.TransformPoint(new Vector3(sx * mark.halfSize.X, 0f, sz * mark.halfSize.Y));
                // Going through world space allows the mark and the volume to have different
                // transforms. The 1e-3 below absorbs rounding.
                Vector3 p = volume.transform.InverseTransformPoint(corner);
                Assert.True(MathF.Abs(p.X - c.X) <= h.X + 1e-3f && MathF.Abs(p.Z - c.Z) <= h.Z + 1e-3f, $"{what}: a corner of its mark lies at {p}, outside its volume");
            }
        }

        // The corner check ignores height, so the mark's level relative to its parent is checked
        // on its own.
        Assert.Equal(0f, mark.transform.localPosition.Y);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_facility_of_a_market_marks_where_it_serves_inside_its_own_volume(int id)
    {
        using GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);
        MarketOneChain.Enter(game.World);
        if (id != 1) MarketChain.MoveTo(game.World, id);
        Transform root = LevelController.inst!.transform;
        MarketLayout layout = MarketScenes.Layout(id)!;

        foreach (ShelfPlace place in layout.Shelves)
        {
            GameObject shelf = root.Find(place.Name)!.gameObject;
            AssertInside(Assert.Single(MarksOf(shelf)), shelf.GetComponent<BoxCollider>()!, place.Name);
        }

        foreach (Producer producer in root.gameObject.GetComponentsInChildren<Producer>(true))
        {
            List<ServeMark> marks = MarksOf(producer.gameObject);
            // One mark for each input and one more: a producer with two inputs needs three, one
            // without inputs needs one.
            Assert.Equal(producer.gameObject.GetComponentsInChildren<ProducerInput>(true).Count + 1, marks.Count);
            foreach (ServeMark m in marks) AssertInside(m, producer.GetComponent<BoxCollider>()!, producer.name);
            for (int i = 0; i < marks.Count; i++)
            {
                for (int j = i + 1; j < marks.Count; j++)
                {
                    // Only the distance along local X counts, so the marks must lie side by side.
                    // Half widths of 0.5 and 0.4 need centres 0.9 apart, less the tolerance.
                    float apart = MathF.Abs(marks[i].transform.localPosition.X - marks[j].transform.localPosition.X);
                    Assert.True(apart >= marks[i].halfSize.X + marks[j].halfSize.X - 1e-3f, $"{producer.name}: two of its marks overlap");
                }
            }
        }

        CashierDesk desk = root.gameObject.GetComponentsInChildren<CashierDesk>(true).Single();
        ServeMark serving = Assert.Single(MarksOf(desk.gameObject));
        AssertInside(serving, desk.GetComponent<BoxCollider>()!, desk.name);
        Vector3 cashier = desk.transform.Find(CashierDesk.CashierSlotName)!.position;
        Assert.True(Vector3.Distance(cashier, serving.transform.position) < 1e-3f, "the desk's mark is not under the cashier's place");

        foreach (Trashbin bin in root.gameObject.GetComponentsInChildren<Trashbin>(true))
        {
            // The search starts at the bin's parent, as the mark need not be below the bin itself,
            // while the volume is taken from the bin.
            AssertInside(Assert.Single(MarksOf(bin.transform.parent!.gameObject)), bin.GetComponent<BoxCollider>()!, bin.name);
        }

        // For a van the mark is only counted, below activateT; it is not measured against a
        // volume.
        foreach (Bus van in root.gameObject.GetComponentsInChildren<Bus>(true)) Assert.Single(MarksOf(van.activateT!.gameObject));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_mark_brightens_while_someone_stands_on_it_and_dims_when_they_leave()
    {
        var shelfAt = new Vector3(10f, 0f, 6f);
        using UnlockRig rig = UnlockRig.Create(addToScene: root =>
        {
            ShelfObject.Build(root, "Shelf_Open", ProductName.Tomato, shelfAt, 0f, Color.white);
            ServeMarks.Build(root);
        });
        ServeMark mark = Assert.Single(MarksOf(rig.Find("Shelf_Open")));
        Color idle = ServeMarks.IdleOf(ServeMarkKind.Shelf), bright = ServeMarks.ColorOf(ServeMarkKind.Shelf);
        // If both colours were the same, the checks below would pass without the mark ever
        // changing.
        Assert.NotEqual(idle, bright);
        Assert.All(mark.parts, p => Assert.Equal(idle, p.Color));

        // Stands 0.1 inside the mark's edge and not at its centre, so the mark must react close to
        // its border too.
        rig.Walk(mark.transform.position + new Vector3(mark.halfSize.X - 0.1f, 0f, 0f));
        Assert.True(mark.Busy);
        Assert.All(mark.parts, p => Assert.Equal(bright, p.Color));

        // Six units from the shelf along Z, which is off the mark.
        rig.Walk(shelfAt + new Vector3(0f, 0f, -6f));
        Assert.False(mark.Busy);
        Assert.All(mark.parts, p => Assert.Equal(idle, p.Color));
    }
}
