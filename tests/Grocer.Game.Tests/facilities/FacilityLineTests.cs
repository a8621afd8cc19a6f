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

    [Fact]
    public void Asking_about_each_of_a_long_line_does_not_search_it()
    {
        // A crowd standing in a shelf's volume asks at every step, for each of its shoppers,
        // whether it waits: a search of the line would make that step the crowd squared.
        var line = new FacilityLine();
        Actor outsider = Worker();
        Actor[] crowd = Enumerable.Range(0, 20_000).Select(_ => rig.World.CreateObject("c", Vector3.Zero).AddComponent<Actor>()).ToArray();
        foreach (Actor a in crowd) line.Join(a);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        int found = 0;
        for (int i = 0; i < crowd.Length; i++)
        {
            if (line.Contains(crowd[i])) found++;
            if (line.Contains(outsider)) found--;
            line.Join(crowd[i]);
        }

        watch.Stop();
        Assert.Equal(crowd.Length, found);
        Assert.Equal(crowd.Length, line.Waiting.Count);
        Assert.True(watch.ElapsedMilliseconds < 100, $"{crowd.Length} shoppers took {watch.ElapsedMilliseconds} ms");
    }

    private Actor Worker() => rig.Worker(Vector3.Zero, slotCount: 1);
}
