/*
 * Checks the shipped data for mistakes that would otherwise appear only in play: missing pictures,
 * rows that point nowhere, lists of the wrong length and values out of range. The constructor adds
 * an XMLManager to a world on the shipped assets, and the tests then read rows through Table and
 * Rows or values through the ScenesManager getters. Cells that hold lists are split into integers
 * before their parts are compared. The two goods arrays are the fixed vocabulary the tables are
 * held to, so a new product needs an entry here as well as its data.
 */
using System.Globalization;
using Grocer.Engine;
using Grocer.Game.Tests.Support;

namespace Grocer.Game.Tests;

/// <summary>The tables the program ships, read as the program reads them, checked against each other and the scenes.</summary>
public sealed class ShippedContentTests : IDisposable
{
    // The goods vocabulary: every unit's tag and every Product row name.
    private static readonly string[] Goods =
    {
        "bread", "egg", "flourBag", "milk", "Tomato", "wheat", "tomatoSauce", "coffee", "carrot", "coffeeBag",
        "appleGreen", "juiceBox", "coffeeCup", "flower_Daisy", "flower_Rose", "flower_Tulip", "flowerBouquet", "orangeJuice", "orange", "pizzaSlice",
    };

    /// <summary>
    /// The Activity table must have exactly one row for each of these names.
    /// </summary>
    private static readonly string[] LoverMarketGoods = { "flower_Daisy", "flower_Rose", "flower_Tulip", "flowerBouquet" };

    private readonly GameTestWorld game = GameTestWorld.WithShippedContent();

    public ShippedContentTests()
    {
        // The component has to exist before any test body runs, since the lookups below go through
        // XMLManager's tables.
        new GameObject("XMLManager").AddComponent<XMLManager>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A missing table fails with its name here instead of as a null reference somewhere in a test.
    /// </summary>
    private static XMLTable Table(string name) => XMLManager.GetTable(name) ?? throw new Xunit.Sdk.XunitException($"table {name} is not shipped");

    private static IEnumerable<XMLTableRow> Rows(string name) => Table(name).rows;

    [Fact]
    public void Every_goods_and_the_checkout_have_the_sign_icon_a_customer_shows()
    {
        // A goods icon is named after its tag, so "flower_Daisy" needs "flower_DaisyIcon.png" in
        // the icon folder. The checkout and happy paths are complete apart from the extension.
        IEnumerable<string> pictures = Goods.Select(g => Customers.IconFolder + g + "Icon").Append(Customers.CashierIconPath).Append(Customers.HappyIconPath);
        Assert.All(pictures, p => Assert.True(File.Exists(Path.Combine(GameTestWorld.ShippedAssets, p + ".png")), p + ".png is not shipped"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_machine_of_a_market_has_the_picture_its_upgrade_row_shows(int market)
    {
        IEnumerable<string> icons = Rows("Machine_" + market).Select(r => PATH.UI_ICON + r.GetString("icon"));
        Assert.All(icons, p => Assert.True(File.Exists(Path.Combine(GameTestWorld.ShippedAssets, p + ".png")), p + ".png is not shipped"));
    }

    [Fact]
    public void Every_shipped_table_loads_without_an_error()
    {
        // Every XML file directly in the folder must become one table. A file that fails to load,
        // or two that share a table name, would leave the dictionary smaller than the file count.
        int files = Directory.GetFiles(Path.Combine(GameTestWorld.ShippedAssets, "XML"), "*.xml").Length;
        Assert.Empty(game.Errors);
        Assert.Equal(files, XMLManager.tableDic.Count);
        string[] shared = { "Settings", "Buff", "Market", "Fashion", "Activity", "Product", "Tutorial" };
        Assert.All(shared, name => Assert.NotNull(XMLManager.GetTable(name)));
    }

    [Fact]
    public void Every_getter_finds_its_row_and_a_usable_value()
    {
        // All getters run before the error log is checked, because a lookup that fails can report
        // itself there while still returning a number.
        int[] ints =
        {
            ScenesManager.GetStartMoney(), ScenesManager.GetWorkerSpeedStep(), ScenesManager.GetCustomerOriginCount(),
            ScenesManager.GetCustomerIncrement(), ScenesManager.GetFundMoney(), ScenesManager.GetFundInterval(),
            ScenesManager.GetLoginRewardTime(), ScenesManager.GetLoginMaxTime(), ScenesManager.GetCustomerMaxCount(),
            ScenesManager.GetNewMarketReward(), ScenesManager.GetBonusInterval(), ScenesManager.GetFillShelvesInterval(),
            ScenesManager.GetPlayerBuffCapacity(), ScenesManager.ATMReward(),
        };
        float[] floats =
        {
            ScenesManager.GetCustomerSpeed(), ScenesManager.GetThiefInterval(), ScenesManager.GetThiefSpeed(),
            ScenesManager.GetThiefStealRatio(), ScenesManager.GetMachineBuffPower(), ScenesManager.GetBuffInterval(),
            ScenesManager.GetBuffDuration(), ScenesManager.GetATMInterval(), ScenesManager.GetATMDuration(),
        };
        int[][] pairs =
        {
            ScenesManager.GetPlayerCapacity(), ScenesManager.GetWorkerCapacity(), ScenesManager.GetFarmerChefCapacity(),
            ScenesManager.GetPlayerSpeed(), ScenesManager.GetWorkerSpeed(),
        };

        Assert.Empty(game.Errors);
        Assert.All(ints, v => Assert.True(v > 0));
        Assert.All(floats, v => Assert.True(v > 0));
        // Each pair is a default followed by its maximum: [3, 10] and [4, 4] pass, [10, 3] and [0,
        // 5] fail.
        Assert.All(pairs, p => Assert.True(p[0] > 0 && p[0] <= p[1], $"[{p[0]}, {p[1]}] must be a default within its maximum"));
        // Together with the positive check above, this keeps the ratio above 0 and at most 1.
        Assert.InRange(ScenesManager.GetThiefStealRatio(), 0f, 1f);
        Assert.Equal(3, StringUtil.SplitToIntList(ScenesManager.GetDailyReward()).Count(v => v > 0));
        // A factor of 1 would pass the positive check yet change nothing.
        Assert.True(ScenesManager.GetMachineBuffPower() > 1f, "the machine boost must speed producers up");
    }

    [Fact]
    public void The_activity_window_reads_as_a_date_and_a_number_of_days()
    {
        XMLTable settings = Table("Settings");
        // The invariant culture keeps the result independent of the machine's regional settings,
        // and a date without an offset is taken as local time.
        Assert.True(DateTime.TryParse(settings.GetRowByName("ActivityStartTime")!.GetString("value"), CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out _));
        Assert.True(settings.GetRowByName("ActivityDays")!.GetInt("value") > 0);
    }

    [Fact]
    public void Every_goods_has_a_price_and_the_product_table_names_nothing_else()
    {
        Assert.All(Goods, g => Assert.True(ScenesManager.GetProductPrice(g) > 0, $"{g} has no price"));
        // Sorting both sides makes row order irrelevant, while a missing, extra or duplicated
        // product still breaks the comparison.
        Assert.Equal(Goods.Order(StringComparer.Ordinal), Rows("Product").Select(r => r.Name!).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Every_market_is_listed_in_id_order_with_its_scene_and_its_two_tables()
    {
        // The game is installed first so that its scenes are there for the Has checks below.
        GameSetup.Install(game.World);
        XMLTableRow[] markets = Rows("Market").ToArray();

        Assert.Equal(Enumerable.Range(1, markets.Length), markets.Select(r => r.ID));
        Assert.Equal(4, markets.Length);
        Assert.Equal(new[] { 1, 1, 1, 2 }, markets.Select(r => r.GetInt("type")));
        // Rows marked NotOpen are excused from having a scene and tables.
        foreach (XMLTableRow market in markets.Where(r => r.GetInt("type") != (int)MarketType.NotOpen))
        {
            Assert.True(game.World.Scenes.Has("Level" + market.ID), $"market {market.ID} has no scene");
            Assert.NotNull(XMLManager.GetTable("Machine_" + market.ID));
            Assert.NotNull(XMLManager.GetTable("MarketUnlock_" + market.ID));
        }

        // With four rows, "Level5" must not exist, so a scene added without its Market row fails
        // here.
        Assert.False(game.World.Scenes.Has("Level" + (markets.Length + 1)));
    }

    [Fact]
    public void Every_unlock_chain_starts_at_its_first_row_and_points_only_at_its_own_rows()
    {
        foreach (XMLTable chain in XMLManager.tableDic.Values.Where(t => t.tableName.StartsWith("MarketUnlock_", StringComparison.Ordinal)))
        {
            Assert.True(chain.Count > 0, chain.tableName);
            foreach (XMLTableRow row in chain.rows)
            {
                string where = $"{chain.tableName} row {row.ID}";
                Assert.True(row.ID > 0, where);
                Assert.True(row.GetInt("unlockPrice") > 0, where);
                // A row without a name is an upgrade: it needs a target and a two-number type such
                // as [2, 5], where the first is 2 or 3 and the second is positive. [1, 5] fails.
                if (string.IsNullOrEmpty(row.Name))
                {
                    List<int> upgrade = StringUtil.SplitToIntList(row.GetString("unlockType"));
                    Assert.False(string.IsNullOrEmpty(row.GetString("targetName")), where);
                    Assert.True(upgrade.Count == 2 && upgrade[0] is 2 or 3 && upgrade[1] > 0, where);
                }

                string next = row.GetString("nextStep");
                // An empty nextStep ends the chain. Otherwise it may list several ids, each of
                // which must be another row of the same table.
                if (next.Length == 0) continue;
                Assert.All(StringUtil.SplitToIntList(next), id => Assert.True(chain.GetRowByID(id) != null && id != row.ID, $"{where} points at {id}"));
            }
        }
    }

    [Fact]
    public void Every_machine_row_has_a_level_list_and_a_cost_for_each_level_up()
    {
        foreach (XMLTable machines in XMLManager.tableDic.Values.Where(t => t.tableName.StartsWith("Machine_", StringComparison.Ordinal)))
        {
            foreach (XMLTableRow row in machines.rows)
            {
                List<int> levels = StringUtil.SplitToIntList(row.GetString("capacity"));
                List<int> costs = StringUtil.SplitToIntList(row.GetString("price"));
                string where = $"{machines.tableName} {row.Name}";
                Assert.False(string.IsNullOrEmpty(row.Name), where);
                Assert.All(levels, v => Assert.True(v > 0, where));
                // Capacities are listed per level and prices per step between levels, so three
                // capacities need exactly two prices.
                Assert.Equal(levels.Count - 1, costs.Count);
                Assert.All(costs, v => Assert.True(v > 0, where));
            }
        }
    }

    [Fact]
    public void The_outfits_cover_all_four_ways_and_the_first_one_is_free()
    {
        XMLTableRow[] outfits = Rows("Fashion").ToArray();
        // The first number of each list is the way an outfit is obtained; for ways 1 and 2 the
        // second is its price.
        List<int>[] ways = outfits.Select(r => StringUtil.SplitToIntList(r.GetString("getway"))).ToArray();

        Assert.True(outfits.Length >= 6);
        Assert.Equal(outfits.Length, outfits.Select(r => r.ID).Distinct().Count());
        Assert.All(outfits, r => Assert.False(string.IsNullOrEmpty(r.GetString("nameCN")) || string.IsNullOrEmpty(r.GetString("icon"))));
        Assert.Equal(new[] { 1, 2, 3, 4 }, ways.Select(w => w[0]).Distinct().Order());
        // Skip(1) drops the first outfit, which the next assertion requires to be [1, 0], the free
        // one. It is the first match because it has way 1 and heads the table.
        Assert.All(ways.Where(w => w[0] is 1 or 2).Skip(1), w => Assert.True(w[1] > 0, "a bought or watched outfit needs a price"));
        Assert.Equal(new[] { 1, 0 }, ways[0]);
    }

    [Fact]
    public void Sign_in_and_activity_rewards_name_outfits_of_their_own_way()
    {
        // Maps each outfit id to its way. ToDictionary throws on a repeated id, which fails the
        // test too.
        Dictionary<int, int> wayById = Rows("Fashion").ToDictionary(r => r.ID, r => StringUtil.SplitToIntList(r.GetString("getway"))[0]);
        List<int> gifts = StringUtil.SplitToIntList(ScenesManager.GetLoginGift());

        Assert.True(gifts.Count % 2 == 0 && gifts.Count >= 14, "seven sign-in days of type|value");
        // The list is flat, with the type at even positions and its value right after, so i = 4 is
        // day 3.
        for (int i = 0; i < gifts.Count; i += 2)
        {
            Assert.True(gifts[i] is 1 or 2, $"day {i / 2 + 1}");
            Assert.True(gifts[i + 1] > 0, $"day {i / 2 + 1}");
            // Type 2 makes the value an outfit id, and that outfit must have way 3. An unknown id
            // yields 0 and fails the comparison instead of throwing.
            if (gifts[i] == 2) Assert.Equal(3, wayById.GetValueOrDefault(gifts[i + 1]));
        }

        foreach (XMLTableRow goal in Rows("Activity"))
        {
            List<int> reward = StringUtil.SplitToIntList(goal.GetString("reward"));
            Assert.Contains(goal.Name, LoverMarketGoods);
            Assert.True(goal.GetInt("needCount") > 0);
            // Unlike the sign-in list, a first number other than 1 is itself the outfit id, and
            // that outfit must have way 4. A leading 1 is followed by a positive amount.
            if (reward[0] == 1) Assert.True(reward[1] > 0);
            else Assert.Equal(4, wayById.GetValueOrDefault(reward[0]));
        }

        Assert.Equal(Rows("Activity").Count(), Rows("Activity").Select(r => r.Name).Distinct().Count());
        Assert.Equal(LoverMarketGoods.Order(StringComparer.Ordinal), Rows("Activity").Select(r => r.Name).Order(StringComparer.Ordinal));
        // Both kinds of reward must occur, so neither branch above goes unused by the data.
        List<int> kinds = Rows("Activity").Select(r => StringUtil.SplitToIntList(r.GetString("reward"))[0]).ToList();
        Assert.Contains(1, kinds);
        Assert.Contains(kinds, k => k != 1);
    }

    [Fact]
    public void The_tutorial_steps_are_numbered_from_one_with_known_conditions()
    {
        XMLTableRow[] steps = Rows("Tutorial").ToArray();
        Assert.Equal(Enumerable.Range(1, steps.Length), steps.Select(r => r.ID));
        Assert.All(steps, step =>
        {
            Assert.False(string.IsNullOrEmpty(step.GetString("target_name")));
            Assert.InRange(step.GetInt("condi_type"), 0, 2);
            // Only condition type 1 has its value checked as a goods tag, so a misspelt or renamed
            // product in a step is caught here.
            if (step.GetInt("condi_type") == 1) Assert.Contains(step.GetString("condi_value"), Goods);
            Assert.True(step.GetFloat("check_dis") > 0);
        });
    }
}
