/*
 * Walks characters in and out of a trash bin's volume and checks what it swallows, how many units
 * it keeps and whom it asks for goods. Entering asks a carrier once, after which the head of
 * actorList is asked on each physics step. Customers only make the label show. Units go in from
 * the top of the stack, and those beyond five return to a pool of spares.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Characters;

namespace Grocer.Game.Tests.Facilities;

/// <summary>The trash bin as market 1 builds it, with characters walked into its volume by hand.</summary>
[Collection(Grocer.Game.Tests.AllocationCollection.Name)]
public sealed class TrashbinTests : IDisposable
{
    /// <summary>
    /// The bin stands at the origin, so moving between these two points is what makes a character
    /// enter or leave its volume.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 0f, -1f), Outside = new(0f, 0f, -8f);
    private readonly CharacterRig rig = CharacterRig.Create();
    private readonly Trashbin bin;

    public TrashbinTests()
    {
        // The build scope is closed again before the first step runs.
        using (BuildScope.Open(rig.World)) bin = TrashbinObject.Build(rig.World.CreateObject("Market", Vector3.Zero).transform, "Trashbin_1", Vector3.Zero);
        rig.Step();
    }

    public void Dispose() => rig.Dispose();

    private GameObject Label => bin.myUI!;

    // A character noticed by volumes, standing outside the bin's.
    private T Carrier<T>(string name, ActorType type, int slots = 8) where T : Actor, new()
    {
        // The character is created outside and gets its type before the step, so its first entry
        // happens in Walk with the right role.
        T a = rig.Character<T>(name, Outside, slots);
        a.gameObject.AddComponent<BoxCollider>().size = new Vector3(0.9f, 1.8f, 0.9f);
        a.myType = type;
        rig.Step();
        return a;
    }

    /// <summary>
    /// Setting the position alone changes nothing for the volume. The step afterwards lets it
    /// notice the entry or exit.
    /// </summary>
    private void Walk(Actor a, Vector3 to)
    {
        a.transform.position = to;
        rig.Step();
    }

    [Fact]
    public void A_player_with_eight_mixed_units_loses_them_all_and_the_bin_settles_at_its_five_newest()
    {
        Player player = Carrier<Player>("Player", ActorType.Player);
        // The raised count takes effect on the slots through UpdateUnlockSlot, and all eight are
        // needed for the stack.
        player.curUnlockSlotCount = 8;
        player.UpdateUnlockSlot();
        string[] tags = { "bread", "egg", "Tomato", "milk" };
        List<GameObject> units = new();
        for (int i = 0; i < 8; i++) units.Add(CharacterRig.Product(player.slots[i], tags[i % tags.Length]));

        Walk(player, Inside);
        Assert.Empty(player.GetProducts());
        Assert.Equal(7, bin.transform.childCount); // all eight went in; the frame's trim took the oldest
        Assert.True(Label.activeSelf);
        Assert.False(player.isTweening);

        rig.World.RunSeconds(0.9f, 1f / 60f); // the last unit starts 0.24 s in and drops for 0.5 s
        List<GameObject> kept = units.Where(u => u.transform.parent == bin.transform).ToList();
        // Units 7, 6 and 5 went in first and were trimmed, which leaves units 0 to 4 and three
        // spares.
        Assert.Equal(units.Take(5), kept); // the top of the stack went in first and was trimmed first
        // The trimmed units wait as spares for the next goods made, not destroyed.
        Assert.Equal(3, GoodsPool.SpareCount);
        // The tags repeat every four, so unit 7 is milk (7 % 4 = 3) and the only milk among the
        // spares. Asking for milk must hand back that very object. The spare count is read first
        // because this call takes one.
        Assert.Same(units[7], ProductPrefab.Create(ProductName.milk, player.slots[0].transform));
        Assert.All(kept, u => Assert.Same(bin.transform, u.transform.parent));
        Assert.Equal(Vector3.Zero, kept[0].transform.localPosition);
    }

    // The bin gathers what it swallows into a list of its own rather than a new one per unload.
    [Fact]
    public void An_unload_allocates_nothing_once_the_bin_has_taken_one()
    {
        Player player = Carrier<Player>("Player", ActorType.Player);
        // Rounds 0 and 1 warm up and the four rounds from 2 to 5 are counted. The put is called
        // directly on a player standing outside, so no entry or label work falls between the two
        // readings.
        long allocated = 0;
        for (int round = 0; round < 6; round++)
        {
            for (int i = 0; i < 3; i++) CharacterRig.Product(player.slots[i], "egg");
            long before = GC.GetAllocatedBytesForCurrentThread();
            bin.PutProduct(player);
            if (round >= 2) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Empty(player.GetProducts());
            // Lets the three units land and the surplus go back to the pool before the next round.
            rig.World.RunSeconds(0.9f, 1f / 60f);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_customer_shows_the_label_while_inside_but_is_never_asked_to_put()
    {
        Actor customer = Carrier<Actor>("Customer", ActorType.Customer);
        CharacterRig.Give(customer, 2, "bread");

        Walk(customer, Inside);
        rig.Run(0.5f);
        Assert.True(Label.activeSelf);
        Assert.Equal(2, customer.GetProducts().Count);
        // The label follows anyone inside, while the line takes only those who may be asked, so a
        // customer is missing here.
        Assert.Empty(bin.actorList);

        Walk(customer, Outside);
        rig.Step();
        Assert.False(Label.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_head_of_the_line_is_asked_once_per_physics_step_however_many_stand_inside(int inside)
    {
        var asks = bin.gameObject.AddComponent<PutCounter>();
        for (int i = 0; i < inside; i++) Walk(Carrier<Actor>("Clerk" + i, ActorType.Clerk), Inside + new Vector3(0.3f * i, 0f, 0f));
        rig.Step();
        // Entering asks each carrier as well. Those calls are cleared so that only the repeated
        // asking is counted.
        asks.Calls = 0;
        double from = rig.World.Time.FixedSeconds;

        rig.World.RunSeconds(0.5f, 1f / 60f);

        // Rounded because dividing two doubles may miss the whole number by a hair. The check that
        // follows makes sure that steps were really taken, as 0 calls in 0 steps would prove
        // nothing.
        int steps = (int)Math.Round((rig.World.Time.FixedSeconds - from) / GameTime.FixedStepSeconds);
        Assert.True(steps > 10);
        Assert.Equal(steps, asks.Calls);
    }

    [Fact]
    public void Two_carriers_are_each_asked_on_entry_then_only_the_first_in_until_it_leaves()
    {
        Actor first = Carrier<Actor>("First", ActorType.Clerk), second = Carrier<Actor>("Second", ActorType.Clerk);
        CharacterRig.Give(first, 2, "egg");
        CharacterRig.Give(second, 2, "egg");
        Walk(first, Inside);
        Walk(second, Inside + new Vector3(0.5f, 0f, 0f));
        Assert.True(first.IsEmpty() && second.IsEmpty(), "each is asked once as it enters");

        // The second carrier gets its milk before the first does, so the order of giving cannot
        // explain why the first is emptied.
        CharacterRig.Give(second, 1, "milk");
        CharacterRig.Give(first, 1, "milk");
        rig.Run(0.3f);
        Assert.True(first.IsEmpty(), "the first in is asked every physics step");
        Assert.Single(second.GetProducts());

        Walk(first, Outside);
        rig.Run(0.2f);
        Assert.True(second.IsEmpty(), "the second is served once the first has left");
        Assert.Equal(new[] { second }, bin.actorList);
        Assert.True(Label.activeSelf);
    }

    // Hears every "PutProduct" the bin's object is sent, beside the bin itself.
    private sealed class PutCounter : Behaviour
    {
        public int Calls { get; set; }

        public void PutProduct(object o) => Calls++;
    }
}
