/*
 * Exercises a waiting line that keeps an ordered list of actors and, apart from it, the partner
 * whose turn it is. Fixed scenarios check what joining, leaving and taking the turn do to both,
 * and a seeded random run checks that the list and the membership answer stay in step. The workers
 * come from a character rig that is disposed with the test instance, and they serve here only as
 * distinct identities.
 */
using System.Numerics;
using Grocer.Game.Tests.Characters;

namespace Grocer.Game.Tests.Facilities;

public sealed class FacilityLineTests : IDisposable
{
    private readonly CharacterRig rig = CharacterRig.Create();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Joining_twice_keeps_one_place_and_the_back_is_reached_from_anywhere()
    {
        var line = new FacilityLine();
        (Actor a, Actor b, Actor c) = (Worker(), Worker(), Worker());

        line.Join(a);
        line.Join(b);
        line.Join(a);
        // The second Join of a changed nothing, so the line is a, b here. ToBack moves a behind b,
        // then adds c although it never joined, which gives b, a, c.
        line.ToBack(a);
        line.ToBack(c);

        Assert.Equal(new[] { b, a, c }, line.Waiting);
        line.SkipHead();
        Assert.Same(a, line.Head);
        Assert.Null(line.Partner);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_partner_leaving_hands_the_turn_to_the_head_who_stays_in_line_and_anyone_else_leaving_keeps_the_partner(bool partnerLeaves)
    {
        var line = new FacilityLine();
        (Actor partner, Actor head, Actor other) = (Worker(), Worker(), Worker());
        line.Partner = partner;
        line.Join(head);
        line.Join(other);

        line.Leave(partnerLeaves ? partner : other);

        // When the partner leaves, the head becomes partner but keeps its place in the list,
        // unlike HeadTakesTurn, which removes it.
        Assert.Same(partnerLeaves ? head : partner, line.Partner);
        Assert.Equal(partnerLeaves ? new[] { head, other } : new[] { head }, line.Waiting);
    }

    [Fact]
    public void The_head_taking_the_turn_leaves_the_line()
    {
        var line = new FacilityLine();
        (Actor head, Actor next) = (Worker(), Worker());
        line.Join(head);
        line.Join(next);

        line.HeadTakesTurn();

        Assert.Same(head, line.Partner);
        Assert.Equal(new[] { next }, line.Waiting);
    }

    // The line answers "does it wait?" from a set kept beside the ordered list (a crowd asks at
    // every step); after any run of changes the two must say the same.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Whether_a_character_waits_always_matches_the_line_after_any_run_of_changes(int seed)
    {
        var line = new FacilityLine();
        Actor[] cast = Enumerable.Range(0, 6).Select(_ => Worker()).ToArray();
        // A fixed seed makes a failing run repeatable. With only six actors, calls often meet one
        // that is already in line.
        var random = new Random(seed);
        for (int step = 0; step < 400; step++)
        {
            Actor a = cast[random.Next(cast.Length)];
            switch (random.Next(6))
            {
                case 0: line.Join(a); break;
                case 1: line.ToBack(a); break;
                case 2: line.Remove(a); break;
                case 3: line.SkipHead(); break;
                case 4: line.HeadTakesTurn(); break;
                default: line.Leave(a); break;
            }

            foreach (Actor c in cast) Assert.Equal(line.Waiting.Contains(c), line.Contains(c));
            // Contains can't tell one entry from two, so the distinct count is what catches an
            // actor listed twice.
            Assert.Equal(line.Waiting.Count, line.Waiting.Distinct().Count());
        }
    }

    private Actor Worker() => rig.Worker(Vector3.Zero, slotCount: 1);
}
