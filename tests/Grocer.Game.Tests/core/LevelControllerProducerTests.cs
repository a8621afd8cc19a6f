/*
 * Tests how LevelController builds producer records from the Machine_2 table and reacts to
 * level-up requests. The constructor writes the table, enters market 2 with five producers, then
 * calls Init and InitProducerData, so each test starts with records already built. The producers
 * list keeps scene order, and the tests rely on that order to match record ids 1 to 5.
 */
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

public sealed class LevelControllerProducerTests : IDisposable
{
    private readonly GameTestWorld game = GameTestWorld.WithTempAssets();
    private readonly List<FakeProducer> producers = new();
    private readonly LevelController controller;

    public LevelControllerProducerTests()
    {
        // Only Mill has a row here, so the other four producers show what a record holds without
        // one.
        game.WriteTable("Machine_2", Tables.Doc("Machine_2", "<property name=\"Mill\" nameCN=\"磨粉机\" icon=\"flourBag\" price=\"100|200\" capacity=\"4|6|8\" />"));
        controller = MarketFixture.Enter(game, 2, root =>
        {
            foreach ((string name, ProductName makes) in new[] { ("Mill", ProductName.flourBag), ("Field", ProductName.Tomato), ("Farm", ProductName.wheat), ("Cow", ProductName.milk), ("Oven", ProductName.bread) })
            {
                FakeProducer p = MarketFixture.Add<FakeProducer>(root, name);
                p.productName = makes;
                producers.Add(p);
            }
        });
        controller.Init();
        controller.InitProducerData();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_machine_cell_that_is_not_whole_numbers_is_reported_once_with_table_row_and_column()
    {
        // Swapping the static table after setup lets the same producers be read again from bad
        // cells.
        LevelController.curMachineTable = XMLTable.Parse(Tables.Doc("Machine_2", "<property name=\"Mill\" price=\"100|cheap\" capacity=\"four\" />"));

        controller.InitProducerData();
        // The second pass must add no warnings, which proves each bad cell is reported once and
        // not once per read.
        controller.InitProducerData();

        // A part that is not a whole number becomes 0 while its good neighbours stay: "100|cheap"
        // gives 100|0.
        Assert.Equal(new[] { "100|0", "0" }, new[] { producers[0].Data!.costList, producers[0].Data!.slotLevelList }.Select(l => string.Join("|", l)));
        Assert.Collection(game.Warnings.Where(w => w.StartsWith("Table '", StringComparison.Ordinal)),
            w => Assert.StartsWith("Table 'Machine_2', row \"Mill\", column \"price\" holds \"100|cheap\"", w),
            w => Assert.StartsWith("Table 'Machine_2', row \"Mill\", column \"capacity\" holds \"four\"", w));
    }

    [Fact]
    public void Producer_records_come_from_the_machine_table_with_the_fixed_levels_of_tomato_wheat_and_milk()
    {
        // Each record is flattened to id:name:icon:costs:slot levels:level index:unlocked. Without
        // a row, Tomato gets the single level 3, wheat the single level 1, and milk 4|6|8 starting
        // at index 1; bread gets the same list at index 0.
        IEnumerable<string> records = producers.Select(p => p.Data!).Select(d =>
            $"{d.id}:{d.name}:{d.icon}:{string.Join("|", d.costList)}:{string.Join("|", d.slotLevelList)}:{d.curSlotLevelIdx}:{d.isUnlock}");

        Assert.Equal(new[]
        {
            "1:磨粉机:flourBag:100|200:4|6|8:0:False",
            "2:::0:3:0:False",
            "3:::0:1:0:False",
            "4:::0:4|6|8:1:False",
            "5:::0:4|6|8:0:False",
        }, records);
        Assert.Equal(Enumerable.Range(1, 5), controller.producerDataDic.Keys.Order());
    }

    [Fact]
    public void A_machine_level_up_request_levels_known_machines_below_their_last_level_only()
    {
        var done = new EventRecorder(EventsName.MACHINE_LEVEL_UP_SUCCESS);

        // Id 1 has three levels and sits at the first, so it may rise. Id 2 has one level and is
        // already at its last, 9 matches no producer, and "1" is a string, not an int.
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP, 1);
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP, 2);
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP, 9);
        EventManager.Dispatch(EventsName.MACHINE_LEVEL_UP, "1");

        Assert.Equal(new[] { 1, 0 }, producers.Take(2).Select(p => p.LevelUps));
        // Success is announced once, with the id of the machine that rose.
        Assert.Equal(new object[] { 1 }, Assert.Single(done.Calls).Args);
    }
}
