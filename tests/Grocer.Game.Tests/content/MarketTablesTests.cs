/*
 * Holds the unlock and machine tables of markets 1 to 4 against the scenes, in both directions.
 * The test enters the market, resolves each unlock row to a spot through LevelController, and
 * walks the spots' nextUnlockList from the first one. It then compares floor positions, the van,
 * machines, layout names and the names that key stored state. Later checks lean on earlier ones:
 * equal counts prove full coverage only because no spot may be matched twice. A change to a table
 * or a scene alone is meant to fail here.
 */
using System.Numerics;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class MarketTablesTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithFileStore(shippedContent: true);

    public void Dispose() => game.Dispose();

    private void Enter(int id)
    {
        // The other markets are reached by moving on from market 1; the assert makes sure the
        // checks run against the market asked for.
        MarketOneChain.Enter(game.World);
        if (id != 1) MarketChain.MoveTo(game.World, id);
        Assert.Equal(id, ScenesManager.CurMarketId);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_row_of_the_unlock_and_machine_tables_matches_an_object_of_the_market_and_every_stored_name_is_unique(int id)
    {
        Enter(id);
        MarketLayout layout = MarketScenes.Layout(id)!;
        LevelController controller = LevelController.inst!;
        XMLTable unlocks = XMLManager.GetTable("MarketUnlock_" + id)!;
        var ids = unlocks.rows.Select(r => r.ID).ToHashSet();
        var matched = new List<IUnlockSpot>();
        foreach (XMLTableRow row in unlocks.rows)
        {
            // The first number is cast to UpgradeType and the second, when there is one, is passed
            // along with it, else 0. This matters only for rows without a Name; a named row is
            // looked up by that name with None and -1.
            List<int> kind = StringUtil.SplitToIntList(row.GetString("unlockType"));
            IUnlockSpot? spot = string.IsNullOrEmpty(row.Name)
                ? controller.GetUnlockObj(row.GetString("targetName"), (UpgradeType)kind[0], kind.Count > 1 ? kind[1] : 0)
                : controller.GetUnlockObj(row.Name, UpgradeType.None, -1);
            Assert.True(spot != null, $"row {row.ID} matches no spot");
            Assert.Equal(row.GetInt("unlockPrice"), spot!.cost);
            // If two rows resolved to one spot, another spot could lack a row and the count
            // comparison below would still pass.
            Assert.DoesNotContain(spot, matched);
            matched.Add(spot);
            string next = row.GetString("nextStep");
            // An empty nextStep ends a branch; otherwise each number in it must be the ID of a row
            // in this table.
            if (next.Length > 0) Assert.All(StringUtil.SplitToIntList(next), n => Assert.Contains(n, ids));
        }

        // Every spot of the scene is a row, points at an object that exists, and is reached from the first row.
        Assert.Equal(controller.allSouAry.Count, matched.Count);
        // The pattern fails for null and also for an object that was destroyed but is still
        // referenced.
        Assert.All(controller.allSouAry, s => Assert.True(s.target is { IsDestroyed: false }, $"{s.gameObject.name} has no target"));
        var reached = new HashSet<IUnlockSpot>();
        // Walks the unlock graph depth first. Add returns false for a spot already seen, so
        // branches that join again, or a loop, are not followed twice.
        var open = new Stack<IUnlockSpot>(new[] { controller.firstUnlockObj!.GetComponent<IUnlockSpot>()! });
        while (open.Count > 0)
        {
            IUnlockSpot s = open.Pop();
            if (!reached.Add(s)) continue;
            foreach (GameObject n in s.nextUnlockList) open.Push(n.GetComponent<IUnlockSpot>()!);
        }

        // matched holds all spots by now, so equal counts mean that none is cut off from the first
        // spot.
        Assert.Equal(matched.Count, reached.Count);

        // The owner can stand on every spot: it lies on the floor, or in a wing its tile opens.
        foreach (IUnlockSpot s in controller.allSouAry)
        {
            Vector3 at = s.gameObject.transform.position;
            // A closed wing is not walkable yet, so a spot there is judged by the wing's floor
            // area instead of by navigation.
            bool inWing = layout.Wings.Any(w => w.Floor.Contains(at.X, at.Z));
            Assert.True(inWing || game.World.Navigation.IsWalkable(at), $"{s.gameObject.name} at {at} is off the floor");
        }

        // A chain ends with the van when the market has one, and a market without one has no van spot.
        var vanSpots = controller.allSouAry.Where(s => s.target!.CompareTag(SceneObjectUnlock.BusTag)).Select(s => s.target!.name).ToList();
        // Comparing whole lists also fails on a second van spot, and a layout without a van
        // expects an empty list.
        Assert.Equal(layout.Van is { } van ? new[] { van.Name } : Array.Empty<string>(), vanSpots);

        XMLTable machines = XMLManager.GetTable("Machine_" + id)!;
        Assert.All(machines.rows, row => Assert.Contains(controller.producerList, p => p.gameObject.name == row.Name));
        // The reverse of the line above: a producer that is a machine needs a row, while other
        // producers need none.
        Assert.All(controller.producerList.Cast<Producer>().Where(p => p.IsMachine()), p => Assert.NotNull(machines.GetRowByName(p.gameObject.name)));
        // Both sides are sorted, so only the names and how often each occurs are compared.
        Assert.Equal(layout.Producers.Select(p => p.Name).Order(), controller.producerList.Select(p => p.gameObject.name).Order());
        Assert.Equal(layout.Shelves.Select(p => p.Name).Order(), controller.shelfList.Select(p => p.gameObject.name).Order());

        // The names that key stored state: spots, facilities, tiles, the van and the workers.
        var stored = new List<string>();
        foreach (Component c in controller.gameObject.GetComponentsInChildren<Component>(true))
        {
            if (c is IUnlockSpot or IShelf or IProducer or ICashierDesk or IStoreTile or IBus || (c is Actor a && SceneObjectUnlock.IsWorker(a.gameObject)))
            {
                // The name comes from the answering behaviour's object when there is one, else
                // from the component's own. An object with two matching components adds its name
                // twice and would fail the uniqueness check.
                stored.Add(SceneObjectUnlock.AnsweringBehaviour(c.gameObject)?.gameObject.name ?? c.gameObject.name);
            }
        }

        Assert.Equal(stored.Count, stored.Distinct().Count());
        // A spot that only upgrades a worker does not count; each kind needs one that brings the
        // worker in.
        Assert.All(new[] { ActorType.Clerk, ActorType.Chef, ActorType.Farmer, ActorType.Cashier },
            k => Assert.Contains(controller.allSouAry, s => !s.isUpgrade && s.target!.GetComponent<Actor>()?.Kind == k));
        Assert.Contains(controller.allSouAry, s => s.isUpgrade && s.target != Player.inst!.gameObject);
        Assert.Equal(unlocks.rows.Count(r => r.GetString("targetName") == SpotPlace.PlayerTarget), controller.playerUnlockAry.Count);
        // Mismatches that the game only logs as warnings fail the test too; unrelated warnings are
        // let through.
        Assert.DoesNotContain(game.Warnings, w => w.Contains("matches no unlock spot", StringComparison.Ordinal) || w.Contains($"Market {id}:", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }
}
