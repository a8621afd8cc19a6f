/*
 * Checks the queries that treat a list of slots as one row: counting, finding the first unit or
 * gap, searching by tag and opening slots from the start. Row turns a short drawing into real
 * slots on a worker, and each test compares the answers with what the drawing shows. The rule
 * running through them is that counts and gaps look at open slots, while a search for a unit also
 * sees locked ones.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;

namespace Grocer.Game.Tests.Facilities;

public sealed class SlotRowTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();

    public void Dispose() => rig.Dispose();

    // A row drawn slot by slot: '.' open and empty, 'o' open with a unit, '-' locked and empty, 'x' locked with a unit.
    [Theory]
    [InlineData("....", 4, 0, 4, -1, 0)]
    [InlineData("oo..", 2, 2, 4, 0, 2)]
    [InlineData("x.o-", 1, 1, 2, 0, 1)]
    [InlineData("--x.", 1, 0, 1, 2, 3)]
    [InlineData("----", 0, 0, 0, -1, -1)]
    public void A_row_counts_its_open_slots_and_finds_the_first_unit_in_any_slot_and_the_first_open_gap(
        string row, int empty, int filled, int open, int firstFilled, int firstEmpty)
    {
        List<Slot> slots = Row(row);

        Assert.Equal((empty, filled, open), (slots.EmptyCount(), slots.FilledCount(), slots.OpenCount()));
        // IndexOf gives -1 for null, so -1 in the data means that nothing was found. In "x.o-" the
        // first unit is the locked one at 0, though just one unit counts as filled.
        Assert.Equal(firstFilled, slots.IndexOf(slots.FirstFilled()!));
        Assert.Equal(firstFilled < 0, slots.AllEmpty());
        Assert.Equal(firstEmpty, slots.IndexOf(slots.FirstEmpty()!));
        // The list starts with a slot already in it, so the test fails unless CollectEmpty clears
        // what it is handed. In "...." a leftover would show as a duplicate.
        var gaps = new List<Slot> { slots[0] };
        slots.CollectEmpty(gaps);
        Assert.Equal(Enumerable.Range(0, row.Length).Where(i => row[i] == '.').Select(i => slots[i]), gaps);
    }

    [Fact]
    public void The_search_for_a_gap_passes_over_the_slots_ruled_out_and_the_search_for_a_unit_starts_where_asked()
    {
        List<Slot> slots = Row("..o.o");

        Assert.Same(slots[1], slots.FirstEmpty(s => s == slots[0]));
        Assert.Null(slots.FirstEmpty(_ => true));
        // Starting at 3 skips the unit at 2 and finds the one at 4. A start of 5, just past the
        // end, gives null and does not throw.
        Assert.Same(slots[4], slots.FirstFilled(3));
        Assert.Null(slots.FirstFilled(5));
    }

    [Fact]
    public void The_tag_queries_look_at_locked_slots_too_unless_told_to_pass_them_over()
    {
        List<Slot> slots = rig.Worker(Vector3.Zero, slotCount: 4).slots;
        GameObject bottom = CharacterRig.Product(slots[0], "egg");
        CharacterRig.Product(slots[1], "milk");
        GameObject top = CharacterRig.Product(slots[3], "egg");
        // Locked after it received its egg, so slot 3 has goods that only the queries covering
        // locked slots can see: two eggs in all, one in open slots.
        slots[3].IsUnlock = false;

        Assert.Equal(3, slots.Products().Count);
        Assert.Equal(new[] { top, bottom }, slots.ProductsByTagLastFirst("egg"));
        Assert.Equal((2, 1), (slots.CountTagged("egg", openOnly: false), slots.CountTagged("egg", openOnly: true)));
        Assert.True(slots.AnyTagged("milk"));
        Assert.False(slots.AnyTagged("bread"));
    }

    // Opening counts from the start of the row, never closes a slot, and a count beyond the row (or below 0) is no fault.
    [Theory]
    [InlineData("----", 2, "..--")]
    [InlineData("-.-.", 1, "..-.")]
    [InlineData("--", 5, "..")]
    [InlineData(".-", -1, ".-")]
    public void Opening_the_first_slots_of_a_row_leaves_the_others_as_they_were(string row, int count, string after)
    {
        List<Slot> slots = Row(row);

        // For "-.-." and a count of 1, slot 0 opens while slots 1 and 3 stay open. The count is a
        // position in the row, not a number of open slots to reach.
        slots.OpenFirst(count);

        Assert.Equal(after, string.Concat(slots.Select(s => s.IsUnlock ? '.' : '-')));
    }

    private List<Slot> Row(string row)
    {
        List<Slot> slots = rig.Worker(Vector3.Zero, slotCount: row.Length).slots;
        for (int i = 0; i < row.Length; i++)
        {
            // Lock state is written for each slot, so the row does not depend on how the worker's
            // slots start out.
            slots[i].IsUnlock = row[i] is '.' or 'o';
            if (row[i] is 'o' or 'x') CharacterRig.Product(slots[i], "milk");
        }

        return slots;
    }
}
