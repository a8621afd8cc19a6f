/*
 * Checks that a shelf stores its stock as a single number and puts that many units back on its
 * first slots. Stored values are written through the rig's beforeEnter hook, because the shelf
 * reads them while the market is being entered. Values outside 0 to 12 are brought to the nearest
 * end with a warning.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests.Facilities;

public sealed class ShelfSaveTests
{
    private const string Key = ShelfRig.ShelfName + "_Lv1";

    /// <summary>
    /// Each row gives a label, the stored value, the slots expected to be filled and whether a
    /// warning is due. 4294967301 is 2^32 + 5, so wrapping would fill 5 slots instead of 12;
    /// 4294967308 would wrap to 12, where just the warning tells the difference; -4294967294 would
    /// wrap to 2.
    /// </summary>
    public static TheoryData<string, object?, int[], bool> StoredValues => new()
    {
        { "absent", null, Array.Empty<int>(), false },
        { "zero", 0, Array.Empty<int>(), false },
        { "negative", -3, Array.Empty<int>(), true },
        { "four", 4, new[] { 0, 1, 2, 3 }, false },
        { "every slot", 12, Enumerable.Range(0, 12).ToArray(), false },
        { "more than the slots", 40, Enumerable.Range(0, 12).ToArray(), true },
        { "a number as text", "2", new[] { 0, 1 }, false },
        { "not a number", "lots", Array.Empty<int>(), true },

        // Values a damaged file may hold: never wrapped to 32 bits, never a quiet 0.
        { "wider than 32 bits", RawStore.Int(4294967301), Enumerable.Range(0, 12).ToArray(), true },
        { "wider than 32 bits, wrapping to the slots", RawStore.Int(4294967308), Enumerable.Range(0, 12).ToArray(), true },
        { "below the 32-bit range", RawStore.Int(-4294967294), Array.Empty<int>(), true },
        { "NaN", RawStore.Float(double.NaN), Array.Empty<int>(), true },
        { "infinity", RawStore.Float(double.PositiveInfinity), Enumerable.Range(0, 12).ToArray(), true },
        { "a fraction", RawStore.Float(2.5), new[] { 0, 1 }, true },
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_shelf_restores_its_stored_count_into_its_first_slots(string what, object? stored, int[] filled, bool warns)
    {
        using ShelfRig rig = ShelfRig.Create(() =>
        {
            if (stored is PreferenceValue raw) RawStore.Replace((Key, raw));
            else if (stored is int n) Preferences.SetInt(Key, n);
            else if (stored is string text) Preferences.SetString(Key, text);
        });

        Assert.True(filled.SequenceEqual(rig.FilledSlots()), what + ": " + string.Join(",", rig.FilledSlots()));
        Assert.All(rig.Shelf.slotAry, s => Assert.True(s.transform.childCount <= 1));
        Assert.Equal(warns ? 1 : 0, rig.Game.Warnings.Count(w => w.Contains(ShelfRig.ShelfName)));
        Assert.DoesNotContain(rig.Game.Errors, e => !e.StartsWith("Table '"));
        if (stored != null) Assert.True(Preferences.HasKey(Key), "the stored value is left for the next save to replace");

        // A unit sold, then the unlock spots' "LoadData" arriving as well: nothing is put back.
        if (filled.Length > 0) GameObject.DestroyImmediate(rig.Shelf.slotAry[0].Product!);
        // With four units stored and the first one sold, slots 1, 2 and 3 must stay as they are: a
        // second LoadData may not refill slot 0.
        rig.Shelf.gameObject.SendMessage("LoadData");
        Assert.True(filled.Skip(1).SequenceEqual(rig.FilledSlots()), what + " after a second restore");
    }

    [Fact]
    public void After_a_restart_the_shelf_holds_as_many_units_as_at_the_save_from_its_first_slot()
    {
        using ShelfRig rig = ShelfRig.Create();
        // Five units with gaps: the store holds a count and no positions, so after the restart
        // they stand on slots 0 to 4.
        rig.StockOnly(2, 3, 4, 8, 9);

        rig.SaveAndRestart();

        Assert.Equal(5, Preferences.GetInt(Key));
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, rig.FilledSlots());
        Assert.All(rig.Shelf.slotAry.Take(5), s => Assert.Equal("Tomato", s.Product!.tag));
        Assert.Contains(rig.Shelf, rig.Controller.unclockShelfList);
    }
}
